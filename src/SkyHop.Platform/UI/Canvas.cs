using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.UI;

/// <summary>
/// The root of a user-interface tree. It is laid out in canvas units: the reference resolution scaled so that it
/// fits the window, stretched along the longer side, so children anchored to an edge sit on the real screen edge.
/// Canvas units have their origin at the bottom-left with Y pointing up.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order; the higher one is on top and gets the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            Engine.SceneGraph.Changed();
        }
    }

    private int _sortOrder;

    /// <summary>The layout size the screens are designed at, canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ShrinkToFit;

    /// <summary>0 follows the width, 1 the height (only for <see cref="CanvasScaleMode.MatchWidthOrHeight"/>), 0..1.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Window size in pixels, as the input layer reports it (at least 1×1).</summary>
    public Vector2 ScreenSize => Engine.Ui.ScreenSize;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            var reference = ReferenceResolution;
            var mode = ScaleMode;
            float match = MatchWidthOrHeight;
            // Every rectangle's layout asks for it, many times a frame; the window and the settings seldom change.
            if (screen != _scaledScreen || reference != _scaledReference || mode != _scaledMode || !match.Equals(_scaledMatch))
            {
                _scale = ComputeScale(screen, reference, mode, match);
                (_scaledScreen, _scaledReference, _scaledMode, _scaledMatch) = (screen, reference, mode, match);
            }
            return _scale;
        }
    }

    private float _scale = float.NaN;
    private Vector2 _scaledScreen = new(float.NaN);
    private Vector2 _scaledReference;
    private CanvasScaleMode _scaledMode;
    private float _scaledMatch;

    /// <summary>The canvas's own size in canvas units: the window divided by the scale.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>The whole canvas, canvas units.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(0, 0, size.X, size.Y);
        }
    }

    /// <summary>Canvas point (Y up) to window pixel (Y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        float s = ScaleFactor;
        return new Vector2(canvasPoint.X * s, ScreenSize.Y - canvasPoint.Y * s);
    }

    /// <summary>Window pixel (Y down) to canvas point (Y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        float s = ScaleFactor;
        return new Vector2(screenPoint.X / s, (ScreenSize.Y - screenPoint.Y) / s);
    }

    /// <summary>A canvas rectangle in window pixels, top-left origin, for drawing.</summary>
    public UiRect CanvasToScreen(UiRect r)
    {
        float s = ScaleFactor;
        return new UiRect(r.X * s, ScreenSize.Y - (r.Y + r.Height) * s, r.Width * s, r.Height * s);
    }

    internal static float ComputeScale(Vector2 screen, Vector2 reference, CanvasScaleMode mode, float match)
    {
        float fx = screen.X / System.Math.Max(1f, reference.X);
        float fy = screen.Y / System.Math.Max(1f, reference.Y);
        float s = mode == CanvasScaleMode.ShrinkToFit
            ? MathF.Min(fx, fy)
            : MathF.Pow(2f, float.Lerp(MathF.Log2(fx), MathF.Log2(fy), System.Math.Clamp(match, 0f, 1f)));
        return float.IsFinite(s) && s > 1e-4f ? s : 1e-4f;
    }

    protected internal override void OnActivated() => Engine.Ui.Register(this);

    protected internal override void OnDeactivated() => Engine.Ui.Unregister(this);
}
