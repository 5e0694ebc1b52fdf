using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Fades a HUD element out of the way of the target: the nearer the next ring's frame comes to the element, the fainter
/// it is drawn, and over the frame it is not drawn at all, so the ring behind it stays in sight. It comes back over a
/// moment once the frame has moved on. Colours that other components set (a warning's face, a fading popup) are taken
/// as the element's own and faded from there.
/// </summary>
public sealed class ClearOfTarget : Component
{
    /// <summary>Canvas units between the element and the frame over which the element fades from full to nothing.</summary>
    public float fadeMargin = 32f;

    /// <summary>Seconds the element takes to come back to full once the frame is clear of it.</summary>
    public float fadeInSeconds = 0.35f;

    /// <summary>Set by whoever lays the element out to keep it off the screen for now (a tip with no room left).</summary>
    public bool suppressed;

    /// <summary>How strongly the element is drawn: 1 full, 0 not at all.</summary>
    public float Alpha { get; private set; } = 1f;

    private Graphic[]? _graphics;
    private RectTransform? _rect;
    private Shade[] _own = [];
    private Shade[] _written = [];

    private record struct Shade(Color Face, Color Outline, Color Shadow);

    // Every graphic under the element, shown or not.
    private Graphic[] Collect()
    {
        _graphics = Object.GetComponentsInChildren<Graphic>(includeInactive: true).ToArray();
        _own = new Shade[_graphics.Length];
        _written = new Shade[_graphics.Length];
        for (int i = 0; i < _graphics.Length; i++)
        {
            var g = _graphics[i];
            _own[i] = _written[i] = new Shade(g.Color, g.OutlineColor, g.ShadowColor);
        }
        return _graphics;
    }

    /// <summary>Fades the element for this frame against <paramref name="area"/>, the frame's canvas rectangle (none: nothing to keep clear).</summary>
    public void Keep(UiRect? area, float seconds)
    {
        // Gathered the first time the HUD is laid out, hidden or not, so showing it later builds nothing.
        _graphics ??= Collect();
        if (!Object.ActiveInHierarchy) return;
        _rect ??= GetComponent<RectTransform>();
        float wanted = suppressed ? 0f : area is { } a && _rect is not null ? MathF.Min(1f, Gap(_rect.CanvasRect, a) / fadeMargin) : 1f;
        // Out of the way at once; back gently, so a frame that comes and goes does not make it flicker.
        Alpha = wanted <= Alpha ? wanted : MathF.Min(wanted, Alpha + seconds / MathF.Max(1e-3f, fadeInSeconds));
        Paint();
    }

    private void Paint()
    {
        var graphics = _graphics!;
        for (int i = 0; i < graphics.Length; i++)
        {
            var g = graphics[i];
            var now = new Shade(g.Color, g.OutlineColor, g.ShadowColor);
            if (now.Face != _written[i].Face) _own[i].Face = now.Face;
            if (now.Outline != _written[i].Outline) _own[i].Outline = now.Outline;
            if (now.Shadow != _written[i].Shadow) _own[i].Shadow = now.Shadow;
            var own = _own[i];
            var faded = new Shade(Faded(own.Face), Faded(own.Outline), Faded(own.Shadow));
            (g.Color, g.OutlineColor, g.ShadowColor) = (faded.Face, faded.Outline, faded.Shadow);
            _written[i] = faded;
        }
    }

    private Color Faded(Color c) => c.WithAlpha(c.A * Alpha);

    /// <summary>Canvas units between two rectangles; 0 when they touch or overlap.</summary>
    public static float Gap(UiRect a, UiRect b)
    {
        float dx = MathF.Max(0f, MathF.Max(a.X - (b.X + b.Width), b.X - (a.X + a.Width)));
        float dy = MathF.Max(0f, MathF.Max(a.Y - (b.Y + b.Height), b.Y - (a.Y + a.Height)));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
