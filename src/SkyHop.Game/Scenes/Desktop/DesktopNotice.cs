using SkyHop.Game.FrontEnd;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Desktop;

/// <summary>
/// The one notice line of the desktop window (a screenshot saved, or why not), made on first use and kept across
/// scene loads, above the game and its ads.
/// </summary>
public static class DesktopNotice
{
    public const string ObjectName = "DesktopNotice";

    /// <summary>Above the ad network's overlay, so a screenshot of an ad is acknowledged too.</summary>
    public const int SortOrder = 31000;

    public static void Show(Engine engine, string text) => Find(engine).Show(text);

    /// <summary>Takes the line off the screen at once (before a screenshot, so one notice is not in the next picture).</summary>
    public static void Hide(Engine engine)
    {
        foreach (var o in engine.Objects)
            if (o.Name == ObjectName && !o.IsRemoved && o.GetComponent<TimedNotice>() is { } notice) notice.Hide();
    }

    private static TimedNotice Find(Engine engine)
    {
        foreach (var o in engine.Objects)
            if (o.Name == ObjectName && !o.IsRemoved && o.GetComponent<TimedNotice>() is { } found) return found;
        var canvas = UiBuilder.Canvas(engine, ObjectName, SortOrder);
        engine.KeepAcrossLoads(canvas.Object);
        // Nearly opaque: it passes over the HUD's own lines and must read clearly for its three seconds.
        var pill = HudUi.Box("Pill", canvas.Object, Spot.At(UiAnchor.Bottom, 0, 60, 1500, 64), HudPalette.Glass with { A = 0.94f }, 32);
        pill.OutlineColor = HudPalette.Gold.WithAlpha(0.8f);
        pill.OutlineWidth = 2f;
        var label = HudUi.Label("Text", pill.Object, Spot.Fill(8), "", 30, color: HudPalette.Text);
        pill.Object.SetActive(false);
        return canvas.Object.AddComponent<TimedNotice>(n =>
        {
            n.pill = pill.Object;
            n.label = label;
        });
    }
}
