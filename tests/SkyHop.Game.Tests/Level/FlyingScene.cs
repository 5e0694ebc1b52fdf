using System.Numerics;
using SkyHop.Game.Ads;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using Timer = SkyHop.Game.Level.Timer;

namespace SkyHop.Game.Tests.Level;

/// <summary>
/// The game's own roster (0 start-up, 1 "MainMenu", 2 to 4 the Day, Night and Rain flying scenes) with the level
/// manager as the flying scenes' builders wire it; what a test varies (<see cref="FlyingSceneOptions"/>) is set on the
/// built components before they first run. Class-wide ad and level state is reset first; the references below are
/// those of the latest load.
/// </summary>
internal sealed class FlyingScene : IDisposable
{
    public static int DayIndex => Modes.Day.BuildIndex;

    /// <summary>
    /// Kept for the life of the scene because Build reads it on each load, so a reloaded scene gets
    /// the same set-up as the first.
    /// </summary>
    private readonly FlyingSceneOptions _options;

    public FlyingScene(FlyingSceneOptions? options = null)
    {
        ClassWideState.Reset();
        _options = options ?? new FlyingSceneOptions();
        var roster = new SceneRoster();
        foreach (var scene in GameScenes.CreateRoster().BuildScenes)
            roster.Add(Modes.FindScene(scene.Name) is null ? scene : scene with { Build = e => { scene.Build(e); Tune(e); } });
        Test = new TestEngine(roster);
        Prefs.SetInt("fromtelt", _options.FromTelt);
    }

    public TestEngine Test { get; }
    public Engine Engine => Test.Engine;
    public Platform.Storage.PreferenceStore Prefs => Engine.Prefs;
    public AdsManager Ads => AdsManager.Instance(Engine);
    public PanalManager M => Engine.FindIncludingInactive(PanalManager.ObjectName)!.GetComponent<PanalManager>()!;
    public Timer Timer => M.gameTime!;
    public SceneObject Cargo => M.Cargo!;
    public SceneObject White => M.White!;
    public SceneObject Blue => M.Blue!;
    public SkyMaterial?[] Skies => [M.skybox1, M.skybox2, M.skybox3];
    /// <summary>The bar on the loading overlay: the restart bar, or the play bar a test asked for.</summary>
    public LevelLoadingBar OverlayBar => M.LoadingImage!.Components.OfType<LevelLoadingBar>().Single(b => b.Enabled);
    public NextLoadingBar MenuBar => M.nextBar!;

    /// <summary>Loads the Day scene (or another index) and runs its first frame of zero length: activation and start.</summary>
    public FlyingScene Start(int buildIndex = -1)
    {
        Engine.Scenes.Load(buildIndex < 0 ? DayIndex : buildIndex);
        Engine.Tick(0f);
        return this;
    }

    /// <summary>
    /// Advances until the flying scene was loaded anew and its new manager started; the game seconds until the load
    /// (null when it never came within <paramref name="maxSeconds"/>).
    /// </summary>
    public float? AdvanceUntilReloaded(float maxSeconds = 5f)
    {
        var old = M;
        float? took = Test.AdvanceUntil(() => Engine.Find(PanalManager.ObjectName) is { } o && o.GetComponent<PanalManager>() != old, maxSeconds);
        Engine.Tick(0f);
        return took;
    }

    /// <summary>Ads calls made since <paramref name="from"/> calls had been made.</summary>
    public string[] CallsSince(int from) => Ads.Calls.Skip(from).ToArray();

    /// <summary>Level <paramref name="k"/>'s start point as the scene placed it: the aircraft's pose on that level.</summary>
    public Transform StartPoint(int k) => (new[] { M.position, M.position2, M.position3, M.position4, M.position5, M.position6, M.position7, M.position8 })[k - 1]!;

    /// <summary>The sky and the ambient light the scene was built with, before a level dressed it.</summary>
    public SkyMaterial? BuiltSky { get; private set; }
    public Vector3 BuiltAmbient { get; private set; }

    /// <summary>Where the scene builds the aircraft: level 1's start, which has no start point of its own.</summary>
    public Vector3 SceneAircraftPosition => Modes.FindScene(Engine.Scenes.Active.Name)!.Courses.Levels[0].StartPosition;

    // The test's settings on the components the builders made, before any of them runs.
    private void Tune(Engine e)
    {
        (BuiltSky, BuiltAmbient) = (e.Render.Skybox, e.Render.AmbientLight);
        var m = M;
        m.stage = _options.Stage;
        if (_options.TimeLimit is { } limit) m.gameTime!.gameTimer = limit;
        m.gameTime!.TotalTime = _options.TotalTime;
        foreach (var bar in e.FindComponents<LevelLoadingBar>(includeInactive: true)) bar.loadingTime = _options.LoadingTime;
        if (_options.PlayBarStage is { } stageNo)
        {
            var restart = m.LoadingImage!.GetComponent<RestartLoadingBar>()!;
            restart.Enabled = false;
            m.LoadingImage.AddComponent<PlayLoadingBar>(b => (b.stageno, b.loadingBar, b.percent, b.loadingTime) = (stageNo, restart.loadingBar, restart.percent, restart.loadingTime));
        }
        if (_options.SceneryOn is { } on) foreach (var s in new[] { m.offkrnahaina, m.ground, m.rain }) s!.SetActive(on);
    }

    public void Dispose() => Test.Dispose();
}
