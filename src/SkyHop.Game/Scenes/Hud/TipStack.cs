using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Lays out the HUD's tips and its warning banner in the band under the middle third of the screen, where the ring
/// seldom is: the tips shown stack up from just over the key help, in their order; a tip with no room left under the
/// middle third waits, unseen. The warning takes the next place up when it is free and clear of the target; otherwise
/// it moves to its place under the top read-outs, and when the target is there too it takes a tip's place. It keeps
/// off the flight-path marker the same way: the player steers by it, and a warning is when that matters most.
/// </summary>
public sealed class TipStack : Component
{
    /// <summary>The tips from the bottom up; each is pinned to the bottom of the screen by its middle.</summary>
    public readonly List<RectTransform> tips = new();
    public RectTransform? warning;

    /// <summary>Canvas units from the screen's bottom to the lowest tip.</summary>
    public float floor = 124f;
    /// <summary>Canvas units from the screen's bottom that no tip may pass: where the middle third begins.</summary>
    public float ceilingShare = 1f / 3f;
    public float gap = 6f;
    /// <summary>Canvas units from the screen's top to the warning's upper place, under the speed and height row.</summary>
    public float highPlace = 362f;

    private readonly List<ClearOfTarget?> _faders = new();
    private bool _high;
    private UiRect? _steering;

    /// <summary>True while the warning stands in its upper place.</summary>
    public bool WarningHigh => _high;

    /// <summary>
    /// Places the tips and the warning for this frame, clear of <paramref name="area"/> (the target's frame) where they
    /// can be, and the warning clear of <paramref name="steering"/> (the flight-path marker) too.
    /// </summary>
    public void Arrange(UiRect? area, Vector2 canvasSize, UiRect? steering = null)
    {
        _steering = steering;
        if (_faders.Count != tips.Count) Gather();
        float ceiling = canvasSize.Y * ceilingShare;
        float y = floor;
        int stacked = 0;
        for (int i = 0; i < tips.Count; i++)
        {
            var tip = tips[i];
            if (!tip.Object.ActiveInHierarchy) continue;
            float h = tip.SizeDelta.Y;
            bool fits = y + h <= ceiling;
            Hold(i, !fits);
            if (!fits) continue;
            Stand(tip, UiAnchor.Bottom, y);
            y += h + gap;
            stacked = i + 1;
        }
        if (warning is { Object.ActiveInHierarchy: true } w) PlaceWarning(w, area, canvasSize, y, stacked);
    }

    private void PlaceWarning(RectTransform w, UiRect? area, Vector2 canvasSize, float y, int stacked)
    {
        float h = w.SizeDelta.Y;
        float ceiling = canvasSize.Y * ceilingShare;
        var high = Rect(w, canvasSize, canvasSize.Y - highPlace - h);
        bool highClear = Clear(high, area);
        // Where it stood stays good while it is clear, so the banner does not hop about with the frame's edge.
        if (_high && highClear) return;
        if (y + h <= ceiling && Clear(Rect(w, canvasSize, y), area))
        {
            Low(w, y);
            return;
        }
        if (highClear || area is null && _steering is null)
        {
            High(w);
            return;
        }
        // The target covers both places: the warning matters more than a tip, so the top tips give up theirs.
        for (int i = stacked - 1; i >= 0; i--)
        {
            if (!tips[i].Object.ActiveInHierarchy) continue;
            Hold(i, true);
            y = tips[i].AnchoredPosition.Y;
            if (Clear(Rect(w, canvasSize, y), area))
            {
                Low(w, y);
                return;
            }
        }
        High(w);
    }

    private void Low(RectTransform w, float y)
    {
        _high = false;
        Stand(w, UiAnchor.Bottom, y);
    }

    private void High(RectTransform w)
    {
        _high = true;
        Stand(w, UiAnchor.Top, highPlace);
    }

    private static void Stand(RectTransform r, UiAnchor anchor, float fromEdge) => r.Place(anchor, new Vector2(0f, fromEdge), r.SizeDelta);

    private static UiRect Rect(RectTransform r, Vector2 canvasSize, float bottom) =>
        new((canvasSize.X - r.SizeDelta.X) * 0.5f, bottom, r.SizeDelta.X, r.SizeDelta.Y);

    private bool Clear(UiRect place, UiRect? area) => Apart(place, area) && Apart(place, _steering);

    private static bool Apart(UiRect place, UiRect? area) => area is not { } a || ClearOfTarget.Gap(place, a) > 0f;

    private void Hold(int tip, bool waiting)
    {
        if (_faders[tip] is { } f) f.suppressed = waiting;
    }

    private void Gather()
    {
        _faders.Clear();
        foreach (var t in tips) _faders.Add(t.GetComponent<ClearOfTarget>());
    }
}
