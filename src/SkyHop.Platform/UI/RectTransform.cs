using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.UI;

/// <summary>
/// A user-interface rectangle, laid out inside the rectangle of the nearest parent object that has one (or the canvas).
/// Anchors are fractions of the parent rectangle (0,0 bottom-left, 1,1 top-right); the pivot is a fraction of this
/// rectangle; the anchored position moves the pivot away from the anchor point; the size delta is added to the anchors' span.
/// All values are canvas units with Y up.
/// </summary>
public sealed class RectTransform : Component
{
    // What this rectangle is laid out in: its own canvas, else the nearest ancestor with a canvas or a rectangle.
    // Looked up again only after the scene graph changed, since hit tests and drawing ask every frame.
    private Canvas? _ownCanvas, _parentCanvas;
    private RectTransform? _parentRect;
    private int _layoutParentsVersion;
    private bool _layoutParentsKnown;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pivot offset from the anchor reference point, canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors, canvas units (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The point of this rectangle that sits at the anchored position, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The canvas this rectangle is drawn on, or null when it is not under one.</summary>
    public Canvas? Canvas => Object.GetComponentInParent<Canvas>();

    /// <summary>This rectangle relative to its own pivot (so the pivot is 0,0), canvas units.</summary>
    public UiRect Rect
    {
        get
        {
            var r = CanvasRect;
            return new UiRect(-Pivot.X * r.Width, -Pivot.Y * r.Height, r.Width, r.Height);
        }
    }

    /// <summary>Width and height, canvas units.</summary>
    public Vector2 Size => CanvasRect.Size;

    /// <summary>This rectangle in its canvas, canvas units, origin bottom-left.</summary>
    public UiRect CanvasRect
    {
        get
        {
            ResolveLayoutParents();
            if (_ownCanvas is not null) return _ownCanvas.Rect;
            var parent = ParentRect();
            var aMin = parent.Min + parent.Size * AnchorMin;
            var aMax = parent.Min + parent.Size * AnchorMax;
            var size = aMax - aMin + SizeDelta;
            var pivotAt = Vector2.Lerp(aMin, aMax, Pivot) + AnchoredPosition;
            var min = pivotAt - size * Pivot;
            return new UiRect(min.X, min.Y, System.Math.Max(0f, size.X), System.Math.Max(0f, size.Y));
        }
    }

    /// <summary>This rectangle in window pixels, origin top-left (what the renderer draws).</summary>
    public UiRect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            return canvas is null ? CanvasRect : canvas.CanvasToScreen(CanvasRect);
        }
    }

    /// <summary>Window pixel (origin top-left) to canvas units; unchanged when not under a canvas.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint) => Canvas?.ScreenToCanvas(screenPoint) ?? screenPoint;

    /// <summary>
    /// Converts a window pixel into this rectangle's local point: canvas units from the pivot, Y up.
    /// False (and zero) only when the rectangle is not under a canvas.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        var canvas = Canvas;
        if (canvas is null)
        {
            localPoint = Vector2.Zero;
            return false;
        }
        var r = CanvasRect;
        var pivotAt = r.Min + r.Size * Pivot;
        localPoint = canvas.ScreenToCanvas(screenPoint) - pivotAt;
        return true;
    }

    /// <summary>True when the window pixel lies inside this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => CanvasRect.Contains(ScreenToCanvasPoint(screenPoint));

    /// <summary>Pins the rectangle at a corner, edge middle or centre of its parent, offset inwards-positive by <paramref name="offset"/>.</summary>
    public RectTransform Place(UiAnchor anchor, Vector2 offset, Vector2 size)
    {
        var a = AnchorPoint(anchor);
        AnchorMin = a;
        AnchorMax = a;
        Pivot = a;
        // Offsets point away from the pinned edge, so (40, 40) at BottomRight means 40 units in from both edges.
        AnchoredPosition = new Vector2(a.X > 0.5f ? -offset.X : offset.X, a.Y > 0.5f ? -offset.Y : offset.Y);
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent rectangle, leaving <paramref name="inset"/> canvas units free on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>The anchor fraction of a preset: (0,0) bottom-left … (1,1) top-right.</summary>
    public static Vector2 AnchorPoint(UiAnchor anchor)
    {
        int i = (int)anchor;
        return new Vector2((i % 3) * 0.5f, 1f - (i / 3) * 0.5f);
    }

    private UiRect ParentRect()
    {
        ResolveLayoutParents();
        if (_parentCanvas is not null) return _parentCanvas.Rect;
        if (_parentRect is not null) return _parentRect.CanvasRect;
        return new UiRect(0, 0, 1920, 1080);
    }

    private void ResolveLayoutParents()
    {
        int version = Engine.SceneGraph.Version;
        if (_layoutParentsKnown && version == _layoutParentsVersion) return;
        _ownCanvas = Object.GetComponent<Canvas>();
        _parentCanvas = null;
        _parentRect = null;
        for (var p = Object.Parent; p is not null; p = p.Parent)
        {
            _parentCanvas = p.GetComponent<Canvas>();
            if (_parentCanvas is not null) break;
            _parentRect = p.GetComponent<RectTransform>();
            if (_parentRect is not null) break;
        }
        _layoutParentsVersion = version;
        _layoutParentsKnown = true;
    }
}
