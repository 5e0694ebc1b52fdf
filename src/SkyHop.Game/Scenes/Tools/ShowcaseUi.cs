using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>
/// The showcase's interface, kept to the screen's edges so the aircraft stay in view: the title at the top left and,
/// along the bottom, the volume card, the look buttons with a replay of the blast, and a loading bar.
/// </summary>
public static class ShowcaseUi
{
    public const string Title = "SKY HOP • SHOWCASE";
    public const string Hint = "1 2 3 or the buttons switch the look  •  Tab and Enter work too";

    /// <summary>The title's rectangle, pinned to the top left: inset from the corner and size, canvas units.</summary>
    public static readonly Vector2 TitleInset = new(44, 28), TitleSize = new(700, 80);

    /// <summary>The key hint's pill under the title: gap below the title and size, canvas units.</summary>
    public const float HintGap = 6f;
    public static readonly Vector2 HintSize = new(830, 46);

    /// <summary>The cards along the bottom: inset from the bottom edge and height, canvas units.</summary>
    public const float BarInset = 24f, BarHeight = 124f;

    /// <summary>The look buttons' size and the gap between them, canvas units.</summary>
    public static readonly Vector2 ButtonSize = new(200, 84);
    public const float ButtonGap = 20f;

    public static readonly string[] ButtonNames = ["Day", "Night", "Rain", "Boom"];

    private static readonly Color CardColor = UiTheme.Card with { A = 0.72f };

    public static void Build(Engine engine, StageLookSwitcher switcher, ShowcaseExplosionLoop blast)
    {
        var canvas = UiBuilder.Canvas(engine, "Showcase UI").Object;
        BuildTitle(canvas);
        BuildVolume(engine, canvas);
        BuildLookButtons(engine, canvas, switcher, blast);
        BuildLoading(engine, canvas);
        engine.Ui.ClickSound = engine.CreateObject("Click").AddComponent<AudioSource>(s => s.Clip = ClipLibrary.ButtonClick);
    }

    private static void BuildTitle(SceneObject canvas)
    {
        var title = UiBuilder.Label(canvas, "Title", Title, 60, FontStyle.Bold, TextAnchor.MiddleLeft);
        title.RectTransform.Place(UiAnchor.TopLeft, TitleInset, TitleSize);
        // The hint sits on its own pill: over the snowy peaks a bare soft label would be lost.
        var pill = UiBuilder.Image(canvas, "Hint", CardColor, 22);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(UiAnchor.TopLeft, new Vector2(TitleInset.X, TitleInset.Y + TitleSize.Y + HintGap), HintSize);
        var hint = UiBuilder.Label(pill.Object, "Text", Hint, 27, FontStyle.Regular, TextAnchor.MiddleCenter);
        hint.Color = UiTheme.TextSoft;
        hint.RectTransform.Stretch(8);
    }

    private static void BuildVolume(Engine engine, SceneObject canvas)
    {
        var card = Card(canvas, "Volume", UiAnchor.BottomLeft, 440);
        var label = UiBuilder.Label(card, "Label", "", 32, FontStyle.Bold, TextAnchor.MiddleLeft);
        label.RectTransform.Place(UiAnchor.TopLeft, new Vector2(30, 12), new Vector2(380, 50));
        var slider = UiBuilder.Slider(card, "Volume slider", 0f, 1f, 1f);
        slider.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(40, 30), new Vector2(360, 26));
        engine.CreateObject("Volume").AddComponent<ShowcaseVolume>(v => { v.slider = slider; v.label = label; });
    }

    private static void BuildLookButtons(Engine engine, SceneObject canvas, StageLookSwitcher switcher, ShowcaseExplosionLoop blast)
    {
        int count = ButtonNames.Length;
        float width = count * ButtonSize.X + (count + 1) * ButtonGap;
        var dock = Card(canvas, "Looks", UiAnchor.Bottom, width);
        Action[] actions = [switcher.ShowDay, switcher.ShowNight, switcher.ShowRain, blast.Blast];
        var looks = engine.CreateObject("Look buttons").AddComponent<ShowcaseLookButtons>(l => l.switcher = switcher);
        for (int i = 0; i < count; i++)
        {
            var color = i == count - 1 ? UiTheme.Danger : UiTheme.Secondary;
            var button = UiBuilder.Button(dock, ButtonNames[i] + " button", ButtonNames[i].ToUpperInvariant(), actions[i], color);
            button.RectTransform.Place(UiAnchor.Left, new Vector2(ButtonGap + i * (ButtonSize.X + ButtonGap), 0), ButtonSize);
            if (i < looks.buttons.Length) looks.buttons[i] = button.GetComponent<Image>();
        }
    }

    private static void BuildLoading(Engine engine, SceneObject canvas)
    {
        var card = Card(canvas, "Loading", UiAnchor.BottomRight, 440);
        var caption = UiBuilder.Label(card, "Caption", "Loading", 32, FontStyle.Bold, TextAnchor.MiddleLeft);
        caption.RectTransform.Place(UiAnchor.TopLeft, new Vector2(30, 12), new Vector2(380, 50));
        var fill = UiBuilder.FillBar(card, "Bar");
        fill.Object.Parent!.GetComponent<RectTransform>()!.Place(UiAnchor.BottomLeft, new Vector2(30, 28), new Vector2(380, 30));
        fill.FillAmount = 0f;
        engine.CreateObject("Loading bar").AddComponent<ShowcaseLoadingBar>(b => b.fill = fill);
    }

    /// <summary>A translucent rounded card of the given width standing on the bottom edge.</summary>
    private static SceneObject Card(SceneObject canvas, string name, UiAnchor anchor, float width)
    {
        var card = UiBuilder.Image(canvas, name, CardColor, 30);
        card.ShadowColor = UiTheme.Shadow;
        card.ShadowOffset = new Vector2(0, -6);
        card.OutlineColor = UiTheme.CardEdge;
        card.RectTransform.Place(anchor, new Vector2(anchor == UiAnchor.Bottom ? 0 : BarInset, BarInset), new Vector2(width, BarHeight));
        return card.Object;
    }
}
