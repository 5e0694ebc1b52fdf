using SkyHop.Game.Ads;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

/// <summary>
/// A flying scene holding the HUD and, unless told otherwise, a real level manager bound to it, with the few objects
/// the manager needs to start (one aircraft, background audio, engine sound, a camera follow). Class-wide ad and level
/// state is reset first.
/// </summary>
internal sealed class HudScene : IDisposable
{
    public HudScene(bool withManager = true, int width = 1280, int height = 720, int level = 3, int stage = 1)
    {
        ClassWideState.Reset();
        Test = new TestEngine(new SceneRoster()
            .Add(new SceneDefinition("Startup", _ => { }))
            .Add(new SceneDefinition("MainMenu", _ => { }))
            .Add(new SceneDefinition("Day", e => Build(e, withManager, stage))));
        Input.State.ScreenWidth = width;
        Input.State.ScreenHeight = height;
        Engine.Prefs.SetInt("fromtelt", 1);
        Engine.Prefs.SetInt("level", level);
        Engine.Scenes.Load(2);
        Engine.Tick(0f);
    }

    public TestEngine Test { get; }
    public Engine Engine => Test.Engine;
    public ScriptedInputSource Input => Test.Input;
    public FlyingHudRefs Hud { get; private set; } = null!;
    public PanalManager Manager { get; private set; } = null!;
    public SmoothFollow Camera { get; private set; } = null!;
    public SceneObject Aircraft { get; private set; } = null!;
    public AdsManager Ads => AdsManager.Instance(Engine);

    private void Build(Engine e, bool withManager, int stage)
    {
        Hud = FlyingHud.Build(e, new HudOptions { Stage = stage });
        if (!withManager) return;
        Aircraft = e.CreateObject("Cargo");
        // The stick mapping only carries the scheme flag here; without a flight model it must not step.
        Aircraft.AddComponent<AeroplaneUserControl4Axis>(c => c.Enabled = false);
        Aircraft.AddComponent<Platform.Physics.Rigidbody>(b => b.IsKinematic = true);
        var music = e.CreateObject("Music").AddComponent<AudioSource>();
        var hum = e.CreateObject("Engine Sound").AddComponent<EngineHum>();
        var cameraObject = e.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        Camera = cameraObject.AddComponent<SmoothFollow>(f => f.Enabled = false);
        SceneObject Spare(string name)
        {
            var o = e.CreateObject(name);
            o.SetActive(false);
            return o;
        }
        Manager = e.CreateObject(PanalManager.ObjectName).AddComponent<PanalManager>(m =>
        {
            m.stage = 1;
            m.Cargo = Aircraft;
            (m.White, m.Blue, m.crft) = (Spare("White"), Spare("Blue"), Aircraft);
            (m.level_1, m.level_2, m.level_3, m.level_4, m.level_5) = (Spare("L1"), Spare("L2"), Spare("L3"), Spare("L4"), Spare("L5"));
            (m.level_6, m.level_7, m.level_8, m.level_9, m.level_10) = (Spare("L6"), Spare("L7"), Spare("L8"), Spare("L9"), Spare("L10"));
            m.aircraft = Aircraft;
            m.source = music;
            m.planeAudio = hum;
            m.cam = Camera;
        });
        FlyingHud.Bind(Hud, Manager);
    }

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
