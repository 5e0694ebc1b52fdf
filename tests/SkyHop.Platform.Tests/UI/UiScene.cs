using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

/// <summary>A test engine with one canvas, a window size, and a scripted pointer and keyboard.</summary>
public sealed class UiScene : IDisposable
{
    private readonly TestEngine _test;

    public UiScene(Action<Engine, SceneObject> build, int width = 1920, int height = 1080)
    {
        _test = TestEngine.WithScene(e =>
        {
            var canvas = UiBuilder.Canvas(e, "Canvas");
            build(e, canvas.Object);
        });
        Resize(width, height);
        Engine.Tick(0.016f);
    }

    public Engine Engine => _test.Engine;
    public ScriptedInputSource Input => _test.Input;

    public void Resize(int width, int height)
    {
        Input.State.ScreenWidth = width;
        Input.State.ScreenHeight = height;
    }

    public void Frame() => Engine.Tick(0.016f);

    public void PointerTo(Vector2 at, bool down)
    {
        Input.SetPointer(at, down);
        Frame();
    }

    /// <summary>Presses and releases the primary button at a window pixel, one frame each.</summary>
    public void Click(Vector2 at)
    {
        PointerTo(at, true);
        PointerTo(at, false);
    }

    public void Tap(Key key)
    {
        Input.Tap(key);
        Frame();
    }

    public static Vector2 CentreOf(Component c) => c.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Dispose() => _test.Dispose();
}
