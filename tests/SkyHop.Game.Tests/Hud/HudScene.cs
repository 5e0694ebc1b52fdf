using SkyHop.Game.Ads;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

/// <summary>
/// The game's own flying scene on a level, as its builders make it, standing on the runway: the HUD's panels are read
/// from the level manager's fields and its buttons found by name on their panel, as a player finds them by caption.
/// Class-wide ad and level state is reset first.
/// </summary>
internal sealed class HudScene : IDisposable
{
    public HudScene(int width = 1280, int height = 720, int level = 3, string scene = SceneNames.Day)
    {
        // The rating not yet asked, as on a first play, so a complete panel can bring it up.
        Test = TestEngine.WithLevel(scene, level, prefs => prefs.SetInt("rate", 0));
        Input.State.ScreenWidth = width;
        Input.State.ScreenHeight = height;
        Engine.Tick(0f);
        Manager = Engine.Find(PanalManager.ObjectName)!.GetComponent<PanalManager>()!;
    }

    public TestEngine Test { get; }
    public Engine Engine => Test.Engine;
    public ScriptedInputSource Input => Test.Input;
    public PanalManager Manager { get; }
    public SmoothFollow Camera => Manager.cam!;
    public SceneObject Aircraft => Manager.aircraft!;
    public AdsManager Ads => AdsManager.Instance(Engine);
    public SceneObject Root => Test.Get("Flying HUD");
    public Scrollbar Throttle => Test.Get("Throttle").GetComponent<Scrollbar>()!;

    /// <summary>The one <typeparamref name="T"/> of the HUD, shown or not.</summary>
    public T Part<T>() where T : Component => Root.GetComponentsInChildren<T>(includeInactive: true).Single();

    /// <summary>The button named <paramref name="name"/> on <paramref name="panel"/>, shown or not.</summary>
    public Button Button(SceneObject? panel, string name) =>
        panel!.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name);

    /// <summary>Clicks a button with the mouse, as the player would: press over its centre, release, one frame each.</summary>
    public void Click(Button button)
    {
        var rect = button.RectTransform;
        var centre = rect.Canvas!.CanvasToScreen(rect.CanvasRect.Center);
        Input.SetPointer(centre, primaryDown: false);
        Engine.Tick(0.02f);
        Input.SetPointer(centre, primaryDown: true);
        Engine.Tick(0.02f);
        Input.SetPointer(centre, primaryDown: false);
        Engine.Tick(0.02f);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Press(Key key)
    {
        Input.Hold(key);
        Engine.Tick(0.02f);
        Input.Release(key);
        Engine.Tick(0.02f);
    }

    public void Dispose() => Test.Dispose();
}
