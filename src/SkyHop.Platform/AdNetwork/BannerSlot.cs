using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// Where a banner view is drawn: a creative card of the banner or the rectangle size, placed at the view's edge or
/// corner. The overlay lends one to a view while it is on screen and takes it back after, so views made and replaced
/// do not pile up cards, and a banner coming on screen in flight builds nothing.
/// </summary>
internal sealed class BannerSlot
{
    /// <summary>The banner strip, canvas units: a centred creative rather than the full width, so the corners stay free.</summary>
    public static readonly Vector2 BannerSize = new(760, 68);

    /// <summary>The medium rectangle, canvas units.</summary>
    public static readonly Vector2 RectangleSize = new(420, 350);

    private readonly SceneObject _root;
    private readonly RectTransform _rect;
    private readonly AdCreativeCard _card;

    public BannerSlot(SceneObject canvas, bool rectangle)
    {
        IsRectangle = rectangle;
        var frame = UiBuilder.Image(canvas, rectangle ? "Rectangle Banner" : "Banner", new Rendering.Color(0, 0, 0, 0), 0);
        _root = frame.Object;
        _rect = frame.RectTransform;
        _card = AdCreativeCard.Build(_root, rectangle ? AdCreativeLayout.Rectangle : AdCreativeLayout.Banner);
        _root.SetActive(false);
    }

    /// <summary>Holds the medium rectangle's card rather than the banner strip's.</summary>
    public bool IsRectangle { get; }

    public bool Visible => _root.ActiveSelf;

    /// <summary>The slot's rectangle, for pointer hits.</summary>
    public RectTransform Rect => _rect;

    /// <summary>Puts the card at <paramref name="position"/>.</summary>
    public void Place(AdPosition position)
    {
        var (anchor, offset) = position switch
        {
            AdPosition.Top => (UiAnchor.Top, new Vector2(0, 4)),
            AdPosition.Bottom => (UiAnchor.Bottom, new Vector2(0, 4)),
            AdPosition.TopLeft => (UiAnchor.TopLeft, new Vector2(30, 30)),
            _ => (UiAnchor.BottomLeft, new Vector2(30, 30)),
        };
        _rect.Place(anchor, offset, IsRectangle ? RectangleSize : BannerSize);
    }

    /// <summary>Draws <paramref name="view"/>'s creative; the first frame it appears counts as the view's impression.</summary>
    public void Show(BannerView view)
    {
        _card.Apply(view.Creative!);
        if (_root.ActiveSelf) return;
        _root.SetActive(true);
        view.ReportOnScreen();
    }

    public void Hide() => _root.SetActive(false);
}
