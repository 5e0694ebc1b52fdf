namespace SkyHop.Platform.UI;

/// <summary>Where a rectangle is pinned inside its parent: anchor and pivot at the same corner, edge middle or centre.</summary>
public enum UiAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
