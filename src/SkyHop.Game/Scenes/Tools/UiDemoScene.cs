/*
 * Lays out a gallery of widgets in two layers, a HUD canvas and a settings panel on a canvas of
 * its own, and lets one UiDemoAnimator bring part of the panel to life. Build creates the animator
 * early and hands it widgets as they are made; it reads the slider and the focus target when it
 * starts, so those must be set by then. The music slider is wired twice: the animator keeps its
 * percent label, and a listener added here passes its value to the music source.
 */
using System.Numerics;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>A look at every interface widget on one screen: a HUD strip, a settings card, bars, a ring and a throttle.</summary>
public static class UiDemoScene
{
    public const string Name = "ui-demo";

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build(Engine engine)
    {
        engine.Render.SkyColor = new Vector3(0.36f, 0.62f, 0.9f);
        var hud = UiBuilder.Canvas(engine, "HUD").Object;
        BuildHud(hud);

        var dialogs = UiBuilder.Canvas(engine, "Dialogs", sortOrder: 10).Object;
        var panel = UiBuilder.Panel(dialogs, "Settings", new Vector2(1100, 760), "Settings");
        var card = panel.Content!;
        var animator = engine.CreateObject("Demo").AddComponent<UiDemoAnimator>();

        Row(card, "Music", 190, out var musicSlider, out var musicLabel);
        // Set before this code or the animator listens to the slider. The label still says 0%
        // here; the animator writes 57% when it starts.
        musicSlider.Value = 0.57f;
        animator.slider = musicSlider;
        animator.sliderLabel = musicLabel;
        Row(card, "Sound", 280, out var soundSlider, out var soundLabel);
        soundSlider.Value = 0.8f;
        // Written by hand to match 0.8, since the animator follows a single slider and that is the
        // music one.
        soundLabel.Content = "80%";

        var caption = UiBuilder.Label(card, "LoadingCaption", "Loading", UiTheme.BodySize, FontStyle.Regular, TextAnchor.MiddleLeft);
        caption.Color = UiTheme.TextSoft;
        caption.RectTransform.Place(UiAnchor.TopLeft, new Vector2(80, 385), new Vector2(300, 60));
        var bar = UiBuilder.FillBar(card, "LoadingBar");
        // FillBar returns the inner fill, whose FillAmount the animator changes; the track around
        // it is its parent, and that is what has to be placed.
        bar.Object.Parent!.GetComponent<RectTransform>()!.Place(UiAnchor.TopLeft, new Vector2(80, 455), new Vector2(640, 40));
        animator.bar = bar;

        var ring = UiBuilder.RadialFill(card, "Countdown", 170, 22, UiTheme.Primary);
        ring.RectTransform.Place(UiAnchor.TopRight, new Vector2(120, 350), new Vector2(170, 170));
        var ringLabel = UiBuilder.Label(ring.Object, "Percent", "0%", 40, FontStyle.Bold);
        ringLabel.RectTransform.Stretch();
        animator.ring = ring;
        animator.ringLabel = ringLabel;

        var back = UiBuilder.Button(card, "Back", "BACK", panel.Hide, UiTheme.Secondary);
        // The three buttons are 300 wide with centres 360 apart, which leaves gaps of 60 and makes
        // a row of 1020 in the 1100 wide panel.
        back.RectTransform.Place(UiAnchor.Bottom, new Vector2(-360, 60), new Vector2(300, 110));
        var garage = UiBuilder.Button(card, "Garage", "GARAGE", null, UiTheme.Success);
        garage.RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 60), new Vector2(300, 110));
        garage.Interactable = false;
        var play = UiBuilder.Button(card, "Play", "PLAY", null);
        play.RectTransform.Place(UiAnchor.Bottom, new Vector2(360, 60), new Vector2(300, 110));
        animator.firstFocus = play;

        var music = engine.CreateObject("Music").AddComponent<AudioSource>(s =>
        {
            s.Clip = ClipLibrary.MusicLoop;
            s.Loop = true;
            // Takes the slider's present value because the listener below hears only later
            // changes.
            s.Volume = musicSlider.Value;
            s.PlayOnActivate = true;
        });
        musicSlider.OnValueChanged.AddListener(v => music.Volume = v);
        engine.Ui.ClickSound = engine.CreateObject("Click").AddComponent<AudioSource>(s => s.Clip = ClipLibrary.ButtonClick);
    }

    /// <summary>
    /// Places sample widgets with fixed texts; none is handed to the animator, so the amount and
    /// the clock stand still. Round shapes come from a corner radius of half the size: 28 for the
    /// 56 unit coin, 50 for the pause button, 150 for the 300 unit pad.
    /// </summary>
    private static void BuildHud(SceneObject hud)
    {
        var coins = UiBuilder.Image(hud, "Coins", new Color(0f, 0f, 0f, 0.35f), 40);
        coins.RectTransform.Place(UiAnchor.TopLeft, new Vector2(40, 40), new Vector2(300, 80));
        var coin = UiBuilder.Image(coins.Object, "Coin", Color.FromBytes(255, 200, 40), 28);
        coin.RectTransform.Place(UiAnchor.Left, new Vector2(12, 0), new Vector2(56, 56));
        coin.OutlineColor = Color.FromBytes(200, 130, 10);
        coin.OutlineWidth = 5;
        UiBuilder.Label(coins.Object, "Amount", "1250", 44, FontStyle.Bold, TextAnchor.MiddleLeft)
            .RectTransform.Place(UiAnchor.Left, new Vector2(90, 0), new Vector2(200, 70));

        var timer = UiBuilder.Label(hud, "Timer", "01:29", 72, FontStyle.Bold);
        timer.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        timer.OutlineWidth = 3;
        timer.RectTransform.Place(UiAnchor.Top, new Vector2(0, 30), new Vector2(400, 100));

        var pause = UiBuilder.Button(hud, "Pause", "II", null, UiTheme.Secondary);
        pause.RectTransform.Place(UiAnchor.TopRight, new Vector2(40, 40), new Vector2(100, 100));
        pause.GetComponent<Image>()!.CornerRadius = 50;

        var throttle = UiBuilder.Scrollbar(hud, ObjectNames.Throttle);
        throttle.RectTransform.Place(UiAnchor.BottomRight, new Vector2(60, 60), new Vector2(90, 420));
        throttle.Value = 0.6f;

        var pad = UiBuilder.Image(hud, "Joystick", new Color(1f, 1f, 1f, 0.18f), 150);
        pad.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(60, 60), new Vector2(300, 300));
        pad.OutlineColor = new Color(1f, 1f, 1f, 0.4f);
        pad.OutlineWidth = 4;
        // Offset from the pad's centre, so the stick looks pushed to one side.
        UiBuilder.Image(pad.Object, "Knob", new Color(1f, 1f, 1f, 0.85f), 60).RectTransform.Place(UiAnchor.Center, new Vector2(30, 20), new Vector2(120, 120));
    }

    /// <summary>
    /// Adds one settings line, its top edge the given distance below the card's. Slider and
    /// percentage both start at zero and are not linked here, so the caller sets the value and sees
    /// to the label.
    /// </summary>
    private static void Row(SceneObject card, string name, float top, out Slider slider, out Text percent)
    {
        var label = UiBuilder.Label(card, name + "Label", name, UiTheme.BodySize, FontStyle.Regular, TextAnchor.MiddleLeft);
        label.RectTransform.Place(UiAnchor.TopLeft, new Vector2(80, top), new Vector2(220, 70));
        slider = UiBuilder.Slider(card, name + "Slider", 0f, 1f, 0f);
        // Centres the 28 high slider on the 70 high label: (70 - 28) / 2 = 21, so with top at 190
        // both have their middle at 225.
        slider.RectTransform.Place(UiAnchor.TopLeft, new Vector2(320, top + 21), new Vector2(560, 28));
        percent = UiBuilder.Label(card, name + "Percent", "0%", UiTheme.BodySize, FontStyle.Bold, TextAnchor.MiddleRight);
        percent.RectTransform.Place(UiAnchor.TopRight, new Vector2(80, top), new Vector2(140, 70));
    }
}
