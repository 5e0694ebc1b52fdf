using System.Numerics;
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Services;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd;

/// <summary>
/// The game's own roster started in the menu scene over a save prepared first; presses buttons the way a player
/// does, with the pointer at the button's rectangle on screen or with keys. Class-wide ad and menu state is reset.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="dataDirectory">A folder to keep the save in (a restart opens it again); a fresh one removed on dispose when null.</param>
    public MenuFixture(Action<Platform.Storage.PreferenceStore>? prepare = null, bool start = true,
        Func<Log, IUrlOpener>? createUrlOpener = null, string? dataDirectory = null)
    {
        ClassWideState.Reset();
        Test = new TestEngine(GameScenes.CreateRoster(Options), dataDirectory, createUrlOpener: createUrlOpener);
        prepare?.Invoke(Engine.Prefs);
        if (start) Load();
    }

    public TestEngine Test { get; }
    /// <summary>The host's choices the roster was given; the scenes built after a change see it.</summary>
    public GameOptions Options { get; } = new();
    public Engine Engine => Test.Engine;
    public ScriptedInputSource Input => Test.Input;
    public Platform.Storage.PreferenceStore Prefs => Engine.Prefs;
    public MainMenu Menu => Engine.Find("MenuManager")!.GetComponent<MainMenu>()!;
    public LevelSelect Select => Engine.Find("MenuManager")!.GetComponent<LevelSelect>()!;
    public RecordingUrlOpener Links => (RecordingUrlOpener)Engine.Urls;

    public int LogLinesWith(string text) => Engine.Log.Recent.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Starts the game as the executable does, in the start-up scene (build index 0).</summary>
    public void Launch()
    {
        Assert.True(Engine.Scenes.Load(0));
        Engine.Tick(0f);
        Engine.Tick(Frame);
    }

    /// <summary>Loads the menu scene and runs its first frame.</summary>
    public void Load()
    {
        Assert.True(Engine.Scenes.Load(SceneNames.MainMenu));
        Engine.Tick(0f);
        Engine.Tick(Frame);
    }

    /// <summary>The active object of that name, else a hidden one.</summary>
    public SceneObject Find(string name) =>
        Engine.Find(name) ?? Engine.Objects.FirstOrDefault(o => o.Name == name && !o.IsRemoved) ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\"");

    public bool Shown(string name) => Engine.Find(name) is { ActiveInHierarchy: true };

    /// <summary>The garage panel is up (its name is shared with the first screen's garage button).</summary>
    public bool GarageShown => Menu.GarragePanal!.ActiveInHierarchy;

    /// <summary>The active button named <paramref name="name"/> under the active object <paramref name="under"/>.</summary>
    public Button Button(string under, string name)
    {
        var parent = Find(under);
        return parent.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Object.Name == name)
            ?? throw new Xunit.Sdk.XunitException($"no active button \"{name}\" under \"{under}\"");
    }

    /// <summary>Clicks at the middle of the button's rectangle on screen: pointer down in one frame, up in the next.</summary>
    public void Click(Button button)
    {
        Assert.True(button.IsInteractableNow, $"{button.Object.Name} can be pressed");
        var at = button.RectTransform.ScreenRect.Center;
        var screen = Engine.Ui.ScreenSize;
        Assert.InRange(at.X, 0, screen.X);
        Assert.InRange(at.Y, 0, screen.Y);
        Input.SetPointer(at, primaryDown: true);
        Engine.Tick(Frame);
        Input.SetPointer(at, primaryDown: false);
        Engine.Tick(Frame);
    }

    public void Click(string under, string name) => Click(Button(under, name));

    public void Tap(Key key)
    {
        Input.Tap(key);
        Engine.Tick(Frame);
    }

    public void Advance(float seconds) => Test.Advance(seconds, Frame);

    public float? AdvanceUntil(Func<bool> done, float maxSeconds) => Test.AdvanceUntil(done, maxSeconds, Frame);

    public string FocusedName => Engine.Ui.Focused?.Object.Name ?? "(none)";

    public void Dispose() => Test.Dispose();
}
