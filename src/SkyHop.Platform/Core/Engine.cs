using SkyHop.Platform.Audio;
using SkyHop.Platform.Input;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.Services;
using SkyHop.Platform.Storage;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Core;

/// <summary>
/// One running game: the scene graph, the clock, the scene roster, the preference store, input, physics,
/// user interface, audio, the log and the services. Hosts and tests create one and step it with <see cref="Tick"/>.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private readonly List<SceneObject> _objects = new();
    // Room for a frame's removals (a ring, a coin), so the first one in flight does not grow it.
    private readonly List<SceneObject> _removals = new(16);
    private long _nextObjectId;
    private int _nextSceneHandle = 1;
    private bool _building;
    private double _physicsAccumulator;
    private bool _droppedTimeReported;
    private bool _disposed;

    /// <summary>
    /// Most physics steps one tick may run: the one cap on frame time. A longer hitch slows the world instead of
    /// stalling the game with catch-up steps; the first time that happens it is logged.
    /// </summary>
    public const int MaxPhysicsStepsPerTick = 8;

    public Engine(EngineOptions options)
    {
        DataDirectory = options.DataDirectory;
        StateDirectory = options.StateDirectory ?? DataDirectory;
        string? noSaving = options.NoSavingReason ?? DataFolderCheck.SavingProblem(DataDirectory);
        // A data folder that cannot be written keeps the log out of it too; a state folder of its own still has one.
        bool logFile = noSaving is null || StateDirectory != DataDirectory;
        Log = new Log(logFile ? Path.Combine(StateDirectory, LogFileName) : null, options.LogToConsole);
        if (options.LogListener is { } listener) Log.LineWritten += listener;
        foreach (string line in options.FirstLogLines) Log.Info(line);
        if (noSaving is not null) Log.Error($"Nothing will be saved in this run: {noSaving}.");
        Time = new GameTime();
        Handlers = new HandlerDispatcher(Log);
        Routines = new RoutineScheduler(Time, Log, Handlers);
        DelayedCalls = new DelayedCallScheduler(Log, Handlers);
        Scenes = new SceneLoader(Log, options.Roster);
        Prefs = new PreferenceStore(Path.Combine(DataDirectory, "prefs.json"), Log, () => Time.UnscaledTime, noSaving, options.PreferenceKinds, options.FolderLock);
        Files = new DataFiles(DataDirectory, Log, noSaving);
        Application = new ApplicationService(Log, Prefs);
        Urls = options.UrlOpener ?? options.CreateUrlOpener?.Invoke(Log) ?? new RecordingUrlOpener();
        Input = new InputSystem(Log, options.InputSource ?? new ScriptedInputSource());
        Physics = new PhysicsWorld(Log, Handlers);
        Ui = new UiSystem(Input, Handlers, SceneGraph);
        Audio = new AudioSystem(Log, Time);
        Render = new RenderSettings();
    }

    public string DataDirectory { get; }

    /// <summary>Where the log and analytics go: the data folder, or a state folder the host chose.</summary>
    public string StateDirectory { get; }

    /// <summary>The log's file name in <see cref="StateDirectory"/>.</summary>
    public const string LogFileName = "skyhop.log";
    public Log Log { get; }
    public GameTime Time { get; }
    public HandlerDispatcher Handlers { get; }

    /// <summary>Counts the scene-graph changes that alter what is shown or its order.</summary>
    public SceneGraphChanges SceneGraph { get; } = new();
    public RoutineScheduler Routines { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public SceneLoader Scenes { get; }
    public PreferenceStore Prefs { get; }

    /// <summary>The game's own small files in the data folder, beside the save.</summary>
    public DataFiles Files { get; }
    public ApplicationService Application { get; }
    public IUrlOpener Urls { get; }
    public InputSystem Input { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }

    /// <summary>The running scene's sky, ambient light, sun and fog.</summary>
    public RenderSettings Render { get; }

    /// <summary>Every live scene object, in creation order, active or not.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    internal long NextObjectId() => ++_nextObjectId;

    /// <summary>
    /// Advances the game by one frame of <paramref name="realSeconds"/>: scene load, input, physics steps,
    /// user-interface events, frame handlers, routines and delayed calls, camera step, end-of-frame work.
    /// </summary>
    public void Tick(float realSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        if (Scenes.IsLoadPending) ApplySceneLoad();

        Time.BeginFrame(realSeconds);
        Input.Sample(Time.FrameDeltaTime);
        Handlers.RunPendingStarts();
        RunPhysicsSteps();
        Ui.DispatchEvents();
        Handlers.RunPendingStarts();
        Handlers.RunFrame();
        Routines.Resume(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        DelayedCalls.Advance(Time.FrameDeltaTime);
        Handlers.RunPendingStarts();
        Handlers.RunCameraStep();
        Audio.Update();
        EndOfFrame();
    }

    private void RunPhysicsSteps()
    {
        float dt = Time.FixedDeltaTime;
        _physicsAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        // The small tolerance keeps a 0.02 s tick from missing its step to rounding.
        while (_physicsAccumulator >= dt - 1e-7 && steps < MaxPhysicsStepsPerTick)
        {
            _physicsAccumulator -= dt;
            steps++;
            Time.InPhysicsStep = true;
            try
            {
                Handlers.RunPendingStarts();
                Input.LatchAxesForPhysicsStep();
                Handlers.RunPhysicsStep();
                Physics.Step(dt);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
        if (steps == MaxPhysicsStepsPerTick && _physicsAccumulator > dt)
        {
            ReportDroppedTime(_physicsAccumulator);
            _physicsAccumulator = 0;
        }
        if (_physicsAccumulator < 0) _physicsAccumulator = 0;
    }

    private void ReportDroppedTime(double seconds)
    {
        if (_droppedTimeReported) return;
        _droppedTimeReported = true;
        Log.Info($"A frame of {Time.FrameDeltaTime:0.###} s was longer than the {MaxPhysicsStepsPerTick} physics steps one frame runs; the world skipped {seconds:0.###} s instead of catching up (later skips are not logged).");
    }

    private void EndOfFrame()
    {
        ProcessRemovals();
        if (Scenes.IsLoadPending) ApplySceneLoad();
        Prefs.FlushIfChanged();
    }

    /// <summary>Saves the store and hands the pause to every active component.</summary>
    public void SetApplicationPaused(bool paused) => SetApplicationPaused(paused, 0);

    /// <summary>
    /// As <see cref="SetApplicationPaused(bool)"/>; on a resume, <paramref name="minimisedSeconds"/> (real seconds, 0 or
    /// more) says how long the window was minimised before it came back, for the handlers to read on
    /// <see cref="Services.ApplicationService.MinimisedSeconds"/>.
    /// </summary>
    public void SetApplicationPaused(bool paused, double minimisedSeconds)
    {
        if (Application.IsPaused == paused) return;
        Application.IsPaused = paused;
        if (!paused) Application.MinimisedSeconds = double.IsFinite(minimisedSeconds) && minimisedSeconds > 0 ? minimisedSeconds : 0;
        if (paused) Prefs.Save();
        // Counted up front rather than copied: objects and components added by the handlers wait for the next pause
        // as they did, and removals are carried out at the frame's end, so nothing shifts under the loops.
        var handler = paused ? PausedHandler : ResumedHandler;
        int objects = _objects.Count;
        for (int i = 0; i < objects && i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.ActiveInHierarchy) continue;
            var components = o.Components;
            int count = components.Count;
            for (int k = 0; k < count && k < components.Count; k++)
                if (components[k].IsActiveNow) Handlers.Invoke(components[k], handler, nameof(Component.OnApplicationPaused));
        }
    }

    private static readonly Action<Component> PausedHandler = static c => c.OnApplicationPaused(true);
    private static readonly Action<Component> ResumedHandler = static c => c.OnApplicationPaused(false);

    /// <summary>Takes every object away, saves the store and lets go of the log file; hosts call it on quit.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // As on a scene unload, every component is deactivated on the way out, so none stays subscribed to a
        // class-wide event (which would keep this whole engine alive after it is gone).
        RemoveAllObjects();
        Prefs.SaveBeforeClosing();
        DisposeAdNetwork();
        Audio.Dispose();
        Physics.Dispose();
        _analytics?.Dispose();
        Log.Dispose();
    }
}
