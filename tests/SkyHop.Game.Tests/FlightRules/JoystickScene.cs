using System.Numerics;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FlightRules;

/// <summary>
/// A 1920×1080 window over a canvas of the same size (one canvas unit per pixel) with one widget built by the test,
/// a scripted mouse and keyboard, and frames of 1/50 s.
/// </summary>
internal sealed class JoystickScene : IDisposable
{
    public static readonly Vector2 ScreenCentre = new(960f, 540f);

    public JoystickScene(Action<Engine, SceneObject> build)
    {
        Test = TestEngine.WithScene(e => build(e, e.CreateObject("Canvas").AddComponent<Canvas>().Object));
        Input.State.ScreenWidth = 1920;
        Input.State.ScreenHeight = 1080;
        Frame();
    }

    public TestEngine Test { get; }
    public Engine Engine => Test.Engine;
    public ScriptedInputSource Input => Test.Input;

    public void Frame() => Engine.Tick(0.02f);

    /// <summary>Moves the mouse to a canvas offset from the screen centre (Y up) with the primary button held or not.</summary>
    public void Pointer(Vector2 fromCentre, bool down)
    {
        Input.SetPointer(ScreenCentre + new Vector2(fromCentre.X, -fromCentre.Y), down);
        Frame();
    }

    /// <summary>The named axes as the aircraft reads them in the frame after the widget wrote them.</summary>
    public Vector2 AxesNextFrame()
    {
        Frame();
        return new Vector2(Engine.Input.GetAxis(InputNames.Horizontal), Engine.Input.GetAxis(InputNames.Vertical));
    }

    public void Dispose() => Test.Dispose();
}
