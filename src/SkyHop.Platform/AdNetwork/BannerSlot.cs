using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.AdNetwork;

/// <summary>Where one banner view is drawn: a creative card at its edge or corner, shown while the view is on screen.</summary>
internal sealed class BannerSlot
{
    /// <summary>The banner strip, canvas units: a centred creative rather than the full width, so the corners stay free.</summary>
    public static readonly Vector2 BannerSize = new(760, 68);

    /// <summary>The medium rectangle, canvas units.</summary>
    public static readonly Vector2 RectangleSize = new(420, 350);

    private readonly SceneObject _root;
    private readonly AdCreativeCard _card;

    public BannerSlot(SceneObject canvas, BannerView view)
    {
        bool rectangle = view.Size == AdSize.MediumRectangle;
        var frame = UiBuilder.Image(canvas, rectangle ? "Rectangle Banner" : "Banner", new Rendering.Color(0, 0, 0, 0), 0);
        var (anchor, offset) = view.Position switch
        {
            AdPosition.Top => (UiAnchor.Top, new Vector2(0, 4)),
            AdPosition.Bottom => (UiAnchor.Bottom, new Vector2(0, 4)),
            AdPosition.TopLeft => (UiAnchor.TopLeft, new Vector2(30, 30)),
            _ => (UiAnchor.BottomLeft, new Vector2(30, 30)),
        };
        frame.RectTransform.Place(anchor, offset, rectangle ? RectangleSize : BannerSize);
        _root = frame.Object;
        _card = AdCreativeCard.Build(_root, rectangle ? AdCreativeLayout.Rectangle : AdCreativeLayout.Banner);
        _root.SetActive(false);
    }

    public bool Visible => _root.ActiveSelf;

    /// <summary>The slot's rectangle, for pointer hits.</summary>
    public RectTransform Rect => _root.GetComponent<RectTransform>()!;

    /// <summary>Follows the view: drawn while it is shown and filled; changes the scene graph only when that changes.</summary>
    public void Sync(BannerView view)
    {
        bool on = view.IsOnScreen;
        if (on) _card.Apply(view.Creative!);
        if (on == _root.ActiveSelf) return;
        _root.SetActive(on);
        if (on) view.ReportOnScreen();
    }

    public void Remove() => _root.Engine.Remove(_root);
}
