using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// A HUD element drawn over a point of the world: once the main camera is placed for the frame, it is handed the
/// camera's view and places itself in canvas units (origin bottom-left, Y up) on its canvas.
/// </summary>
public abstract class ScreenOverlay : Component
{
    private Camera? _camera;
    private CameraPose? _pose;
    private Action? _placed;

    private bool _started;

    /// <summary>The canvas this overlay is placed on.</summary>
    protected Canvas? Canvas { get; private set; }

    protected override void OnStart()
    {
        _started = true;
        Hook();
    }

    protected override void OnActivated()
    {
        if (_started) Hook();
    }

    protected override void OnDeactivated() => _pose?.Unsubscribe(_placed!);

    private void Hook()
    {
        Canvas ??= Object.GetComponentInParent<Canvas>();
        var cameraObject = Engine.FindWithTag(Tags.MainCamera);
        _camera = cameraObject?.GetComponent<Camera>();
        _pose = cameraObject?.GetComponent<CameraPose>();
        _placed ??= Placed;
        _pose?.Subscribe(_placed);
    }

    private void Placed()
    {
        if (_camera is null || Canvas is null) return;
        var screen = Engine.Ui.ScreenSize;
        var view = _camera.ViewFor(screen.X / screen.Y);
        Place(view, Canvas, screen);
    }

    /// <summary>Places the element for this frame's view.</summary>
    protected abstract void Place(in ViewProjection view, Canvas canvas, Vector2 screen);

    /// <summary>
    /// The canvas point of a world point and whether it is ahead of the camera. A point behind the camera is mirrored,
    /// so its direction from the screen's centre still says which way to turn.
    /// </summary>
    protected static bool ToCanvas(in ViewProjection view, Canvas canvas, Vector2 screen, Vector3 world, out Vector2 point)
    {
        var local = Vector3.Transform(world - view.Position, Quaternion.Inverse(view.Rotation));
        bool ahead = local.Z > 0.1f;
        var seen = ahead ? world : view.Position + Vector3.Transform(local with { Z = MathF.Max(0.1f, -local.Z) }, view.Rotation);
        view.WorldToScreen(seen, screen.X, screen.Y, out var pixel);
        point = canvas.ScreenToCanvas(pixel);
        return ahead;
    }
}
