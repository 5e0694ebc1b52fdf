using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.TestSupport;

/// <summary>
/// The game's own Day scene (or another flying scene) on a level, started and run headless: the flown aircraft, its
/// body and the HUD's parts, found as a player's view would have them. Class-wide ad and level state is reset first.
/// </summary>
public sealed class DaySceneRun : IDisposable
{
    /// <param name="dataDirectory">A data folder of the test's own, kept after the run (a fresh one, removed after, when null).</param>
    /// <param name="prepare">Called with the store before the scene loads, to lay saved state down.</param>
    public DaySceneRun(int level, int aircraft = 1, bool autopilot = false, string scene = SceneNames.Day, string? dataDirectory = null,
        Action<Platform.Storage.PreferenceStore>? prepare = null)
    {
        ClassWideState.Reset();
        Test = new TestEngine(GameScenes.CreateRoster(new GameOptions { Autopilot = autopilot }), dataDirectory);
        var prefs = Test.Engine.Prefs;
        prefs.SetInt("level", level);
        prefs.SetInt("fromtelt", 1);
        prefs.SetInt("rate", 1);
        prefs.SetInt("truckSelected", aircraft);
        prepare?.Invoke(prefs);
        prepare?.Invoke(prefs);
        Assert.True(Test.Engine.Scenes.Load(scene));
        Test.Engine.Tick(0f);
        Test.Engine.Tick(1f / 60f);
    }

    public TestEngine Test { get; }
    public Engine Engine => Test.Engine;
    public SceneObject Plane => Engine.FindWithTag("Player")!;
    public Rigidbody Body => Plane.GetComponent<Rigidbody>()!;
    public SceneObject Camera => Engine.FindWithTag("MainCamera")!;

    public T Hud<T>() where T : class => Engine.FindComponents<T>(includeInactive: true).First();

    public string? FailReason => Hud<LevelFailReason>().Reason;

    /// <summary>Opens the throttle a little, so the contact rules hand the body to physics.</summary>
    public void Release()
    {
        Engine.Find("Throttle")!.GetComponent<Scrollbar>()!.Value = 0.5f;
        Engine.Tick(1f / 60f);
        Assert.False(Body.IsKinematic);
    }

    /// <summary>Puts the released aircraft at a world pose with a velocity, as if it had flown there.</summary>
    public void Place(Vector3 position, Vector3 velocity, float heading = 0f)
    {
        var rotation = Platform.Math.Rotation.FromEuler(0f, heading, 0f);
        Body.Position = position;
        Body.Rotation = rotation;
        Body.Velocity = velocity;
        Plane.Transform.Position = position;
        Plane.Transform.Rotation = rotation;
    }

    public bool Shown(string name) => Engine.Find(name) is not null;

    /// <summary>One frame of 1/60 s as the window runs it: the tick, then the draw list and the labels laid out for drawing.</summary>
    public void FrameAsWindowDrawsIt()
    {
        Engine.Tick(1f / 60f);
        Engine.Ui.RefreshDrawList();
        var list = Engine.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Graphic is Text t) t.GetLines(out _);
    }

    public void Dispose() => Test.Dispose();
}
