using System.Numerics;
using SkyHop.Game.Ads;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;
using Timer = SkyHop.Game.Level.Timer;

namespace SkyHop.Game.Tests.Level;

/// <summary>
/// A flying scene with a level manager and everything it refers to, in a roster shaped like the game's:
/// 0 start-up, 1 "MainMenu", 2 to 4 the Day, Night and Rain flying scenes (all three built here).
/// Class-wide ad and level state is reset first; the references below are those of the latest load.
/// </summary>
internal sealed class FlyingScene : IDisposable
{
    public const int DayIndex = 2;

    private readonly FlyingSceneOptions _options;

    public FlyingScene(FlyingSceneOptions? options = null)
    {
        ClassWideState.Reset();
        _options = options ?? new FlyingSceneOptions();
        var roster = new SceneRoster()
            .Add(new SceneDefinition("Startup", _ => { }))
            .Add(new SceneDefinition("MainMenu", _ => { }))
            .Add(new SceneDefinition("Day", Build))
            .Add(new SceneDefinition("Night", Build))
            .Add(new SceneDefinition("Rain", Build));
        Test = new TestEngine(roster);
        Prefs.SetInt("fromtelt", _options.FromTelt);
    }

    public TestEngine Test { get; }
    public Engine Engine => Test.Engine;
    public Platform.Storage.PreferenceStore Prefs => Engine.Prefs;
    public AdsManager Ads => AdsManager.Instance(Engine);
    public PanalManager M { get; private set; } = null!;
    public Timer Timer { get; private set; } = null!;
    public SceneObject Cargo { get; private set; } = null!;
    public SceneObject White { get; private set; } = null!;
    public SceneObject Blue { get; private set; } = null!;
    public SkyMaterial[] Skies { get; private set; } = [];
    public LevelLoadingBar OverlayBar { get; private set; } = null!;
    public NextLoadingBar MenuBar { get; private set; } = null!;

    /// <summary>Loads the Day scene (or another index) and runs its first frame of zero length: activation and start.</summary>
    public FlyingScene Start(int buildIndex = DayIndex)
    {
        Engine.Scenes.Load(buildIndex);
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
        float? took = Test.AdvanceUntil(() => M != old, maxSeconds);
        Engine.Tick(0f);
        return took;
    }

    /// <summary>Ads calls made since <paramref name="from"/> calls had been made.</summary>
    public string[] CallsSince(int from) => Ads.Calls.Skip(from).ToArray();

    /// <summary>The start point transform for k = 1 (position) to 8 (position8).</summary>
    public static Vector3 StartPosition(int k) => new(100f * k, 50f + k, -20f * k);

    public static Quaternion StartRotation(int k) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f * k);

    public static Vector3 SceneAircraftPosition => new(1f, 2f, 3f);

    private void Build(Engine e)
    {
        var root = e.CreateObject(PanalManager.ObjectName);
        Text Label(string name) => e.CreateObject(name, root).AddComponent<Text>();
        SceneObject Obj(string name, bool active, SceneObject? parent = null)
        {
            var o = e.CreateObject(name, parent ?? root);
            o.SetActive(active);
            return o;
        }

        SceneObject Plane(string name, bool active)
        {
            var o = e.CreateObject(name);
            o.Transform.Position = SceneAircraftPosition;
            o.AddComponent<AeroplaneUserControl4Axis>(c => c.Enabled = false);
            o.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            o.SetActive(active);
            return o;
        }

        Cargo = Plane("Cargo", true);
        White = Plane("White", false);
        Blue = Plane("Blue", false);

        var music = e.CreateObject("Music").AddComponent<AudioSource>(s => { s.Clip = ClipLibrary.MusicLoop; s.Loop = true; s.Volume = 0.8f; });
        var hum = e.CreateObject("EngineSound").AddComponent<EngineHum>();
        var failed = Obj("LevelFailed", false);
        var complete = Obj("LevelComplete", false);
        var loadingImage = Obj("LoadingImage", false);
        var menuOverlay = Obj("Mainmenulaoding", false);
        OverlayBar = _options.PlayBarStage is { } stageNo
            ? AddBar<PlayLoadingBar>(e, loadingImage, b => b.stageno = stageNo)
            : AddBar<RestartLoadingBar>(e, loadingImage, null);
        MenuBar = AddBar<NextLoadingBar>(e, menuOverlay, null);
        Skies = [new SkyMaterial("sky1", Color.White, Color.Black), new SkyMaterial("sky2", Color.Black, Color.White), new SkyMaterial("sky3", Color.White, Color.White)];
        var starts = Enumerable.Range(1, 8).Select(k =>
        {
            var s = e.CreateObject("Start" + k, root);
            s.Transform.Position = StartPosition(k);
            s.Transform.Rotation = StartRotation(k);
            return s.Transform;
        }).ToArray();
        var groups = Enumerable.Range(1, 10).Select(k => Obj("level_" + k, false)).ToArray();

        var timerObj = e.CreateObject("Timer");
        timerObj.Tag = "Timer";
        var timerText = e.CreateObject("TimerText", timerObj).AddComponent<Text>();

        M = root.AddComponent<PanalManager>(m =>
        {
            m.stage = _options.Stage;
            m.Play_panal = Obj("HUD", true);
            m.pausemenu_panal = Obj("PauseMenu", false);
            m.TimeUp = Obj("TimeUp", false);
            m.LevelFailed = failed;
            m.LevelComplete = complete;
            m.LoadingImage = loadingImage;
            m.Mainmenulaoding = menuOverlay;
            m.rateus = Obj("RateUs", false);
            m.levelSkipUI1 = Obj("Skip1", true, failed);
            m.levelSkipUI2 = Obj("Skip2", false, failed);
            m.levelSkipUI3 = Obj("Skip3", false, failed);
            m.doubleRewardUI1 = Obj("Double1", true, complete);
            m.doubleRewardUI2 = Obj("Double2", false, complete);
            m.doubleRewardUI3 = Obj("Double3", false, complete);
            m.levelSkipNextBtnText = Label("SkipCaption");
            m.doubleRewardCoinText = Label("DoubleCoins");
            m.ScoreText = Label("ScoreText");
            m.DoubleScoreText = Label("DoubleScoreText");
            m.DoubleScoreText2 = Label("DoubleScoreText2");
            m.currentleveltext = Label("currentleveltext");
            m.Timercurrentleveltext = Label("Timercurrentleveltext");
            m.Timercurrentlevelplustext = Label("Timercurrentlevelplustext");
            m.Nextleveltext = Label("Nextleveltext");
            m.pausecurrentleveltext = Label("pausecurrentleveltext");
            m.pausescoreleveltext = Label("pausescoreleveltext");
            m.ScoreTextplay = Label("ScoreTextplay");
            m.ScoreTextfailed = Label("ScoreTextfailed");
            m.ScoreTextfailed2 = Label("ScoreTextfailed2");
            m.levelno = Label("levelno");
            m.levelno2 = Label("levelno2");
            m.levelnocomplete = Label("levelnocomplete");
            m.source = music;
            m.planeAudio = hum;
            m.aircraft = Cargo;
            m.Cargo = Cargo;
            m.White = White;
            m.Blue = Blue;
            m.crft = Cargo;
            m.offkrnahaina = Obj("offkrnahaina", _options.SceneryOn);
            m.ground = Obj("ground", _options.SceneryOn);
            m.rain = Obj("rain", _options.SceneryOn);
            (m.position, m.position2, m.position3, m.position4) = (starts[0], starts[1], starts[2], starts[3]);
            (m.position5, m.position6, m.position7, m.position8) = (starts[4], starts[5], starts[6], starts[7]);
            (m.skybox1, m.skybox2, m.skybox3) = (Skies[0], Skies[1], Skies[2]);
            (m.level_1, m.level_2, m.level_3, m.level_4, m.level_5) = (groups[0], groups[1], groups[2], groups[3], groups[4]);
            (m.level_6, m.level_7, m.level_8, m.level_9, m.level_10) = (groups[5], groups[6], groups[7], groups[8], groups[9]);
            m.tilt = Obj("TiltControls", false);
            m.joystick = Obj("Joystick", false);
            m.control_panel = Obj("ControlPanel", true);
            m.gear_indicates = Obj("GearHint", true);
        });
        Timer = timerObj.AddComponent<Timer>(t =>
        {
            t.gameTimerText = timerText;
            t.gameTimer = _options.TimeLimit;
            t.TotalTime = _options.TotalTime;
            t.manager = M;
        });
        M.gameTime = Timer;
    }

    private T AddBar<T>(Engine e, SceneObject overlay, Action<T>? configure) where T : LevelLoadingBar, new()
    {
        var slider = e.CreateObject("Bar", overlay).AddComponent<Slider>();
        var percent = e.CreateObject("Percent", overlay).AddComponent<Text>();
        return overlay.AddComponent<T>(b =>
        {
            b.loadingTime = _options.LoadingTime;
            b.loadingBar = slider;
            b.percent = percent;
            configure?.Invoke(b);
        });
    }

    public void Dispose() => Test.Dispose();
}
