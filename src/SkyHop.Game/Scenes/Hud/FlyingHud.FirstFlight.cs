/*
 * Builds the first-flight lesson card for the Day stage and hands its parts to the
 * FirstFlightPrompts component that runs it. BuildFirstFlight needs the course guide, throttle and
 * joystick to exist already, because it copies their references. The ring and path markers are
 * built later, so WatchForFirstFlight supplies them afterwards.
 */
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    // The first flight's lessons: Day's HUD only, on a tip card over the gear hint.
    private static void BuildFirstFlight(Engine e, SceneObject play, FlyingHudRefs r, HudOptions options)
    {
        // On other stages FirstFlight and its card are never set here, which is why the code that
        // uses them tests for null.
        if (options.Stage != StageNumbers.Day) return;
        var card = HudUi.Card("First Flight", play, Tip(1000), HudPalette.Card);
        card.OutlineColor = HudPalette.Gold;
        HudUi.Label("Caption", card.Object, Spot.At(UiAnchor.TopLeft, 28, 12, 150, 28), "FIRST FLIGHT", 20, bold: true,
            color: HudPalette.MutedText, alignment: TextAnchor.MiddleLeft);
        var count = HudUi.Label("Step", card.Object, Spot.At(UiAnchor.BottomLeft, 28, 10, 150, 48), "1 / 9", 40, bold: true,
            color: HudPalette.Gold, alignment: TextAnchor.MiddleLeft);
        // The prompt spans 190 to 780 of the card's 1000 units; SKIP starts at 1000 - 24 - 170 =
        // 806.
        var caption = HudUi.Label("Prompt", card.Object, Spot.At(UiAnchor.Left, 190, 0, 590, 84), "", 34,
            bold: true, alignment: TextAnchor.MiddleLeft);
        var skip = HudUi.Button("Skip", card.Object, Spot.At(UiAnchor.TopRight, 24, 10, 170, 52), "SKIP", HudPalette.Neutral, 30);
        HudUi.Label("Skip Key", card.Object, Spot.At(UiAnchor.BottomRight, 24, 6, 170, 26), "BACKSPACE", 18, bold: true,
            color: HudPalette.MutedText);
        // The component sits on the panel, not on the card, which is switched off below.
        r.FirstFlight = play.AddComponent<FirstFlightPrompts>(p =>
        {
            (p.guide, p.throttle, p.joystickControls, p.manager) = (r.Guide, r.Throttle, r.Manager.joystick, r.Manager);
            (p.card, p.caption, p.count) = (card.Object, caption, count);
        });
        skip.OnClick.AddListener(r.FirstFlight.Skip);
        r.FirstFlightCard = card.Object;
        card.Object.SetActive(false);
    }

    // What the lessons watch that is built after them: the markers (drawn over every card).
    private static void WatchForFirstFlight(FlyingHudRefs r)
    {
        if (r.FirstFlight is { } lessons) (lessons.ringMarker, lessons.pathMarker) = (r.RingMarker, r.PathMarker);
    }
}
