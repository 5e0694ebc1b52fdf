using System.Numerics;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Widgets;

/// <summary>Where a HUD element sits in its parent: pinned to an anchor with an inward offset and a size, or stretched.</summary>
public readonly record struct Spot(UiAnchor Anchor, Vector2 Offset, Vector2 Size, bool Fills = false, float Inset = 0f)
{
    public static Spot At(UiAnchor anchor, float x, float y, float width, float height) =>
        new(anchor, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Centred in the parent, moved by (x, y) canvas units (Y up).</summary>
    public static Spot Centre(float x, float y, float width, float height) => At(UiAnchor.Center, x, y, width, height);

    public static Spot Fill(float inset = 0f) => new(UiAnchor.Center, Vector2.Zero, Vector2.Zero, Fills: true, Inset: inset);

    public void Apply(RectTransform rect)
    {
        if (Fills) rect.Stretch(Inset);
        else rect.Place(Anchor, Offset, Size);
    }
}
