using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.UI;

/// <summary>Something drawn on a canvas: an image or a label. Graphics are also what the pointer hits.</summary>
public abstract class Graphic : UiComponent
{
    /// <summary>Base colour, multiplied by the tint of a widget that uses this graphic as its look.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so press, hover, and count as "over the interface").</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drop shadow colour; fully transparent for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Drop shadow offset, canvas units (Y up, so a negative Y drops it below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -6);

    /// <summary>Outline colour; fully transparent for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline width, canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>The widget whose state tints this graphic, if any.</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>The colour to draw with: <see cref="Color"/> times the widget's state tint.</summary>
    public Color DrawColor
    {
        get
        {
            var t = TintSource is { IsActiveAndEnabled: true } s ? s.CurrentTint : DisabledOwnerTint();
            return new Color(Color.R * t.R, Color.G * t.G, Color.B * t.B, Color.A * t.A);
        }
    }

    /// <summary>A caption or icon inside a disabled widget fades with it.</summary>
    private Color DisabledOwnerTint() =>
        Object.Parent?.GetComponent<Selectable>() is { Interactable: false } owner ? Color.White.WithAlpha(owner.Colors.Disabled.A) : Color.White;

    /// <summary>True when a canvas point hits this graphic.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => RectTransform.CanvasRect.Contains(canvasPoint);
}
