/*
 * Builds the panel seen while flying: buttons, timer, coins, read-outs, warnings, steering,
 * throttle, tips and markers. BuildPlayPanel calls one method per group, and these share their
 * results through the refs object and its Manager, so a group that reads a reference must come
 * after the group that stores it. Build order is also drawing order, which is why the guidance
 * markers come last. Tips and the warning banner share a place above the key help, and the tip
 * stack later arranges them.
 */
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    /// <summary>
    /// To add an element, build it before KeepClearOfTarget, and after whatever it reads from the
    /// refs object.
    /// </summary>
    private static void BuildPlayPanel(Engine e, FlyingHudRefs r, HudOptions options)
    {
        var m = r.Manager;
        var play = HudUi.Group(e, "Play_panal", r.HudCanvas.Object, Spot.Fill());
        m.Play_panal = play;
        // Created before the groups below because BuildWarnings and BuildFirstFlight copy this
        // reference while they build.
        r.Guide = r.Root.AddComponent<Level.CourseGuide>();

        // The three round buttons step by 136 units, 116 of width and a gap of 20: 40, 176, 312.
        // The view caption takes the next step, 448.
        r.PauseButton = HudUi.IconButton("Pause", play, Spot.At(UiAnchor.TopLeft, 40, 36, 116, 116), HudPalette.Sky, HudIcons.Pause);
        On(r.PauseButton, m.OnPause);
        r.CameraButton = HudUi.IconButton("Camera View", play, Spot.At(UiAnchor.TopLeft, 176, 36, 116, 116), HudPalette.Neutral, HudIcons.Camera);
        var controls = HudUi.IconButton("Controls", play, Spot.At(UiAnchor.TopLeft, 312, 36, 116, 116), HudPalette.Neutral, HudIcons.Stick);
        // The lambda looks up control_panel when pressed, not now, so that panel may be assigned
        // after this one is built.
        On(controls, () => m.control_panel!.SetActive(true));
        // Beside the view button that changes it, between the buttons and the timer.
        var view = HudUi.Label("View Caption", play, Spot.At(UiAnchor.TopLeft, 448, 66, 300, 56), "", 36, bold: true,
            alignment: TextAnchor.MiddleLeft);
        play.AddComponent<ViewCaption>(c => c.label = view);

        BuildTimer(e, play, r, options);
        BuildRingSplit(e, play, r);
        BuildCoins(e, play, r);
        BuildSpeed(e, play, r);
        BuildHeadingTape(e, play, r);
        BuildCourseMap(e, play, r);
        BuildWindArrow(e, play, r);
        BuildGearPrompt(e, play, r);
        BuildWarnings(e, play, r);
        // The throttle follows the scheme shown, so the steering widgets come first.
        BuildSteering(e, play, r);
        BuildThrottle(e, play, r);
        BuildGearHint(e, play, r);
        BuildTiltHint(e, play, r);
        // Copies the throttle and the joystick pad, so it has to follow BuildSteering and
        // BuildThrottle.
        BuildFirstFlight(e, play, r, options);

        var brake = HudUi.Button("Brake", play, Spot.At(UiAnchor.BottomLeft, 40, 40, 200, 110), "BRAKE", HudPalette.Danger, 40);
        // BRAKE gets no click operation, since a brake is held rather than clicked; this component
        // is its link to the controls.
        brake.Object.AddComponent<HoldButtonFeed>();

        // Just above the bottom banner, between BRAKE and the tilt gauge, on a dark plate of its own: bare, the grey
        // letters were lost over a runway's white stripes.
        var plate = HudUi.Box("Keys Plate", play, Spot.At(UiAnchor.Bottom, 0, KeysLine - 3, 1200, 42), HudPalette.Inset, 21);
        plate.OutlineColor = HudPalette.CardEdge;
        // The label covers heights 80 to 116 and its plate 77 to 119, a margin of 3 above and
        // below. The banner strip ends at 4 + 68 = 72, so the plate clears it by 5.
        var hint = HudUi.Label("Keys", play, Spot.At(UiAnchor.Bottom, 0, KeysLine, 1200, 36), ControlsHint.TiltKeys, 26, color: HudPalette.MutedText);
        play.AddComponent<ControlsHint>(h => { h.label = hint; h.plate = plate; h.joystickControls = m.joystick; });
        // Last, so the markers are drawn over every card of the panel.
        BuildGuidance(e, play, r);
        // Runs after everything else because it goes through the panel's children as they are now:
        // an element added later would not be registered to fade over the ring's frame. It also
        // reads the warnings, the tips and both markers, which must exist by then.
        KeepClearOfTarget(play, r);
    }

    // The key help's height from the bottom: clear of the banner strip (68 high, 4 up).
    private const float KeysLine = 80;

    private static void BuildTimer(Engine e, SceneObject play, FlyingHudRefs r, HudOptions options)
    {
        var pill = HudUi.Card("Timer", play, Spot.At(UiAnchor.Top, 0, 36, 380, 116), HudPalette.Glass, 58);
        pill.Object.Tag = Tags.Timer;
        HudIcons.Clock(HudUi.Group(e, "Icon", pill.Object, Spot.At(UiAnchor.Left, 30, 0, 70, 70)), 70);
        // The label and the countdown below start from the same limit, so the text is right before
        // the timer first updates it.
        var left = HudUi.Label("Time Left", pill.Object, Spot.At(UiAnchor.Right, 30, 0, 240, 100), Level.Timer.Format(options.TimeLimit), 80, bold: true);
        // A time-up that fails the level is the level manager's check, so the timer's own stop switch stays off.
        r.Manager.gameTime = pill.Object.AddComponent<Level.Timer>(t =>
        {
            t.gameTimerText = left;
            t.gameTimer = options.TimeLimit;
            t.manager = r.Manager;
        });
    }

    private static void BuildCoins(Engine e, SceneObject play, FlyingHudRefs r)
    {
        // Inside the 340 wide pill the icon ends at 28 + 72 = 100 and the count starts at 340 - 34
        // - 200 = 106. The count is right-aligned, so more digits grow toward the coin.
        var pill = HudUi.Card("Coins", play, Spot.At(UiAnchor.TopRight, 40, 36, 340, 116), HudPalette.Glass, 58);
        r.CoinsPill = pill.RectTransform;
        HudIcons.Coin(HudUi.Group(e, "Icon", pill.Object, Spot.At(UiAnchor.Left, 28, 0, 72, 72)), 72);
        r.Manager.ScoreTextplay = HudUi.Label("Coin Count", pill.Object, Spot.At(UiAnchor.Right, 34, 0, 200, 100), "0", 80,
            bold: true, alignment: TextAnchor.MiddleRight);
    }

    // Speed and height are always up: a pilot reads them all the way round, not only on the final approach.
    private static void BuildSpeed(Engine e, SceneObject play, FlyingHudRefs r)
    {
        // The timer above ends at 36 + 116 = 152, which leaves a gap of 18.
        var pill = HudUi.Card("Speed", play, Spot.At(UiAnchor.Top, 0, 170, 600, 96), HudPalette.Glass, 48);
        // The reference is to the whole pill, not the number, so whoever switches speed_text
        // switches the height read-out with it.
        r.speed_text = pill.Object;
        var speed = HudUi.Label("Value", pill.Object, Spot.At(UiAnchor.Left, 20, 0, 150, 84), "0", 64,
            bold: true, alignment: TextAnchor.MiddleRight);
        HudUi.Label("Unit", pill.Object, Spot.At(UiAnchor.Left, 180, -4, 100, 50), "KM/H", 30, bold: true, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleLeft);
        // Only the label is known here; the body whose speed is shown is set by BindPilot.
        pill.Object.AddComponent<SpeedReadout>(s => s.label = speed);
        HudUi.Box("Divider", pill.Object, Spot.Centre(0, 0, 4, 60), HudPalette.MutedText.WithAlpha(0.5f), 2);
        HudUi.Label("Height Caption", pill.Object, Spot.At(UiAnchor.Left, 320, -4, 80, 50), "ALT", 30, bold: true, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleLeft);
        var height = HudUi.Label("Height", pill.Object, Spot.At(UiAnchor.Right, 70, 0, 140, 84), "0", 64,
            bold: true, alignment: TextAnchor.MiddleRight);
        HudUi.Label("Height Unit", pill.Object, Spot.At(UiAnchor.Right, 20, -4, 46, 50), "M", 30, bold: true, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleLeft);
        pill.Object.AddComponent<AltitudeReadout>(a => a.label = height);
    }

    private static void BuildGearPrompt(Engine e, SceneObject play, FlyingHudRefs r)
    {
        var banner = HudUi.Card("Gear Down", play, Tip(860), HudPalette.Warning, 48);
        HudIcons.Gear(HudUi.Group(e, "Icon", banner.Object, Spot.At(UiAnchor.Left, 36, 0, 70, 70)), 70);
        var caption = HudUi.Label("Caption", banner.Object, Spot.At(UiAnchor.Right, 40, 0, 700, 80), GearPromptCaption.LowerIt, 44,
            bold: true, color: HudUi.TextOn(HudPalette.Warning));
        banner.Object.AddComponent<GearPromptCaption>(c => c.label = caption);
        r.gear_down = banner.Object;
        // Starts hidden; the pilot's contact rules receive this object through BindPilot.
        banner.Object.SetActive(false);
    }

    /// <summary>A tip's place: pinned to the bottom by its middle; the tip stack sets its height from the bottom.</summary>
    private static Spot Tip(float width) => Spot.At(UiAnchor.Bottom, 0, KeysLine + 44, width, TipHeight);

    /// <summary>
    /// A tip starts at 80 + 44 = 124, 5 above the top of the keys plate, and ends at 220.
    /// </summary>
    private const float TipHeight = 96f;

    /// <summary>
    /// The line break matters to the layout: two lines at size 34 are why this card is 128 high and
    /// not TipHeight.
    /// </summary>
    public const string GearHintText = "Press G to lower the landing gear\nbefore you touch down.";

    private static void BuildWarnings(Engine e, SceneObject play, FlyingHudRefs r)
    {
        var banner = HudUi.Card("Warning", play, Tip(900), HudPalette.Danger, 48);
        // The banner is for reading only, so touches pass through it to the controls.
        banner.RaycastTarget = false;
        var caption = HudUi.Label("Caption", banner.Object, Spot.At(UiAnchor.Left, 40, 0, 700, 80), "", 44, bold: true,
            alignment: TextAnchor.MiddleLeft);
        // The 8 is a placeholder: FlightWarnings writes the real count before it shows this label.
        // The caption ends at 740 and the seconds start at 900 - 36 - 120 = 744, so the two stay
        // apart.
        var seconds = HudUi.Label("Seconds", banner.Object, Spot.At(UiAnchor.Right, 36, 0, 120, 84), "8", 64, bold: true);
        // The source sits on the banner, which is hidden at first. FlightWarnings shows the banner
        // before it calls Play, and that order must stay. Looping lets one Play last until the
        // warning ends and Stop is called.
        var beep = banner.Object.AddComponent<Platform.Audio.AudioSource>(a => { a.Clip = Platform.Audio.ClipLibrary.WarningBeep; a.Loop = true; a.Volume = 0.6f; });
        banner.Object.SetActive(false);
        // The warnings watch from the panel, which stays up while the banner comes and goes.
        r.Warnings = play.AddComponent<FlightWarnings>(w =>
        {
            (w.guide, w.banner, w.face, w.caption, w.seconds, w.beep) = (r.Guide, banner.Object, banner, caption, seconds, beep);
        });
    }

    private static void BuildThrottle(Engine e, SceneObject play, FlyingHudRefs r)
    {
        // The column's 620 units hold the caption (0 to 40), the track (50 to 550) and the
        // percentage (564 to 620).
        var column = HudUi.Group(e, "Throttle Column", play, Spot.At(UiAnchor.Left, 48, 10, 150, 620));
        HudUi.Label("Caption", column, Spot.At(UiAnchor.Top, 0, 0, 150, 40), "THROTTLE", 28, bold: true, color: HudPalette.MutedText);
        var track = HudUi.Card(ObjectNames.Throttle, column, Spot.At(UiAnchor.Top, 0, 50, 100, 500), HudPalette.Inset, 50);
        // The inset of 8 matches the corners: the track's radius of 50 less 8 gives the fill's 42,
        // so the two curves run parallel.
        var fillArea = HudUi.Group(e, "Fill Area", track.Object, Spot.Fill(8));
        var fill = HudUi.Box("Fill", fillArea, Spot.Fill(), HudPalette.Sky, 42);
        var handle = HudUi.Box("Handle", track.Object, Spot.Fill(), HudPalette.Text, 30);
        handle.ShadowColor = HudPalette.Shadow;
        var percent = HudUi.Label("Percent", column, Spot.At(UiAnchor.Bottom, 0, 0, 150, 56), "0%", 40, bold: true);
        r.Throttle = track.Object.AddComponent<Scrollbar>(s =>
        {
            s.Direction = AxisDirection.BottomToTop;
            s.HandleRect = handle.RectTransform;
            // The handle's share of the track: 0.14 of 500 is 70 units. The scrollbar sets the
            // handle's extent from this, so the Fill spot above is just a start.
            s.Size = 0.14f;
            s.TargetGraphic = handle;
            s.Colors = HudUi.PressLook;
        });
        // The joystick reference is copied now; before BuildSteering it would still be null and
        // the lever could not tell which scheme is shown.
        track.Object.AddComponent<ThrottleLever>(t => { t.fill = fill; t.percent = percent; t.joystickControls = r.Manager.joystick; });
    }

    /// <summary>
    /// Builds both steering widgets in the same corner. They overlap, so one must be hidden
    /// whenever the other is shown; the tilt gauge is the one visible at the start.
    /// </summary>
    private static void BuildSteering(Engine e, SceneObject play, FlyingHudRefs r)
    {
        var tilt = HudUi.Card("tilt", play, Spot.At(UiAnchor.BottomRight, 60, 70, 300, 300), HudPalette.Glass, 150);
        // The gauge only displays, so touches go through it. The joystick pad keeps its raycast
        // target, since a drag has to start on it.
        tilt.RaycastTarget = false;
        HudUi.Box("Horizon", tilt.Object, Spot.Centre(0, 0, 220, 10), HudPalette.MutedText, 5);
        HudUi.Box("Mast", tilt.Object, Spot.Centre(0, 0, 10, 220), HudPalette.MutedText.WithAlpha(0.5f), 5);
        var dot = HudUi.Box("Dot", tilt.Object, Spot.Centre(0, 0, 56, 56), HudPalette.Gold, 28);
        HudUi.Label("Caption", tilt.Object, Spot.At(UiAnchor.Bottom, 0, 30, 240, 36), "TILT", 28, bold: true, color: HudPalette.MutedText);
        tilt.Object.AddComponent<TiltIndicator>(t => t.dot = dot.RectTransform);
        r.Manager.tilt = tilt.Object;

        // The pad's pivot sits on its corner, which is what the drag joystick's arithmetic expects.
        var pad = HudUi.Card("joystick", play, Spot.At(UiAnchor.BottomRight, 60, 70, 320, 320), HudPalette.Glass, 160);
        var knob = HudUi.Box("Knob", pad.Object, Spot.Centre(0, 0, 132, 132), HudPalette.Sky, 66);
        knob.ShadowColor = HudPalette.Shadow;
        knob.OutlineColor = HudPalette.Text;
        knob.OutlineWidth = 5f;
        r.Manager.joystick = pad.Object;
        pad.Object.AddComponent<VJHandler>();
        // Hidden until the joystick scheme is chosen. The object also serves as the sign of the
        // active scheme: the throttle, key help and lessons are each handed it as
        // joystickControls.
        pad.Object.SetActive(false);
    }

    private static void BuildGearHint(Engine e, SceneObject play, FlyingHudRefs r)
    {
        // Shares the tips' starting height but not Tip itself, because it is taller, from 124 to
        // 252, and holds a button.
        var card = HudUi.Card("gear_indicates", play, Spot.At(UiAnchor.Bottom, 0, KeysLine + 44, 900, 128));
        HudIcons.Gear(HudUi.Group(e, "Icon", card.Object, Spot.At(UiAnchor.Left, 36, 0, 72, 72)), 72);
        HudUi.Label("Caption", card.Object, Spot.At(UiAnchor.Left, 140, 0, 540, 100),
            GearHintText, 34, alignment: TextAnchor.MiddleLeft);
        var ok = HudUi.Button("OK", card.Object, Spot.At(UiAnchor.Right, 28, 0, 160, 88), "OK", HudPalette.Go, 44);
        On(ok, r.Manager.gear_ok);
        r.Manager.gear_indicates = card.Object;
        // Pairs the card with its OK button, the one thing on it that can be pressed.
        r.KeyboardDefaults.Add((card.Object, ok));
    }

    // Shown for a few seconds by the hint volume after take-off; it asks nothing, so it lets every touch through.
    private static void BuildTiltHint(Engine e, SceneObject play, FlyingHudRefs r)
    {
        var card = HudUi.Card("tilttt", play, Tip(900));
        card.RaycastTarget = false;
        HudIcons.Stick(HudUi.Group(e, "Icon", card.Object, Spot.At(UiAnchor.Left, 36, 0, 72, 72)));
        HudUi.Label("Caption", card.Object, Spot.At(UiAnchor.Left, 140, 0, 720, 84), TiltHintText, 34, alignment: TextAnchor.MiddleLeft);
        r.tilttt = card.Object;
        // Hidden at first, but already stored in the refs, so the tip stack can list it while it
        // is inactive.
        card.Object.SetActive(false);
    }

    /// <summary>
    /// Kept to one line, since the card has the standard tip height and its label is 720 wide.
    /// </summary>
    public const string TiltHintText = "Tilt to steer: arrow keys or left stick.";

    /// <summary>The caption label of a button.</summary>
    internal static Text CaptionOf(Button button) => button.Object.GetComponentInChildren<Text>(includeInactive: true)!;
}
