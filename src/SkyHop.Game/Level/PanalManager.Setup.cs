using System.Numerics;
using SkyHop.Game.Ads;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Services;

namespace SkyHop.Game.Level;

// Setting the level up: activation, scene start, the aircraft choice and the control scheme.
public partial class PanalManager
{
    protected override void OnActivated()
    {
        Instance = this;
        check_control();
        ApplyLevelRow(aircraft);
        if (Engine.Prefs.GetInt(PrefKeys.FirstTime) == 1) gear_indicates!.SetActive(false);
        SubscribeRewards();
    }

    protected override void OnDeactivated() => UnsubscribeRewards();

    protected override void OnStart()
    {
        started = true;
        // A window already away when the level came up gets no pause of its own.
        if (LeftForAnotherWindow) pauseOnceStarted = true;
        var prefs = Engine.Prefs;
        Engine.Time.TimeScale = 1f;
        OpenCar();
        level_loaded = prefs.GetInt(PrefKeys.Level);
        source!.Volume = prefs.GetFloat(PrefKeys.MusicVolume);
        open_level();
        time = Engine.FindWithTag(Tags.Timer)!.GetComponent<Timer>();
        if (prefs.GetInt(PrefKeys.FromTelt) == 0)
        {
            prefs.SetInt(PrefKeys.FromTelt, 1);
            Engine.Scenes.ReloadActive();
        }
        Engine.Application.SleepTimeout = ApplicationService.NeverSleep;
        OnPause();
        OnResume();
        int level = SavedLevel;
        Engine.Analytics.LevelStart(level);
        Engine.Log.Info("Level AStart / " + level);
        var ads = AdsManager.Instance(Engine);
        ads.HideAdmobBannerRectangle();
        ads.HideBanner();
        ads.ShowBanner();
    }

    /// <summary>Activates the aircraft saved in "truckSelected" (the first when absent) and flies it.</summary>
    public void OpenCar()
    {
        var prefs = Engine.Prefs;
        var before = aircraft;
        if (!prefs.HasKey(PrefKeys.TruckSelected)) Choose(Cargo);
        if (prefs.GetInt(PrefKeys.TruckSelected) == 1) Choose(Cargo);
        if (prefs.GetInt(PrefKeys.TruckSelected) == 2) Choose(White);
        if (prefs.GetInt(PrefKeys.TruckSelected) == 3) Choose(Blue);
        int saved = prefs.GetInt(PrefKeys.TruckSelected);
        if (prefs.HasKey(PrefKeys.TruckSelected) && saved is not (1 or 2 or 3))
        {
            // The scene's own aircraft flies, as the builders leave every aircraft switched off until one is chosen:
            // left off, a strange saved value would leave the player a level with nothing to fly.
            Engine.Log.Info($"Saved aircraft {saved} is none of the three; the scene's own one flies.");
            Choose(aircraft);
        }
        i = saved - 1;
        if (aircraft != before) TakeOverFrom(before);
    }

    private void Choose(SceneObject? plane)
    {
        // Activation placed the scene's aircraft; another one is put on the level's start point before it is switched
        // on, or its colliders would first meet whatever of this level lies where the scene built it (level 1's start),
        // such as the parking zone of a later level on the same airfield, and the flight would end before it began.
        if (plane != aircraft && levelTable.For(Engine.Prefs.GetInt(PrefKeys.Level))?.StartPoint is { } start) PlaceAt(plane!, start(this));
        plane!.SetActive(true);
        aircraft = plane;
    }

    // The one chosen now gets the scheme the scene's aircraft was given, or it would ignore the joystick choice.
    private void TakeOverFrom(SceneObject? before)
    {
        var from = before?.GetComponent<AeroplaneUserControl4Axis>();
        var to = aircraft!.GetComponent<AeroplaneUserControl4Axis>();
        if (from is not null && to is not null) to.tillt_control = from.tillt_control;
    }

    /// <summary>Activates the level group of the loaded level (1 to 10); other numbers activate nothing.</summary>
    public void open_level()
    {
        SceneObject?[] groups = [level_1, level_2, level_3, level_4, level_5, level_6, level_7, level_8, level_9, level_10];
        if (level_loaded is >= 1 and <= LevelTable.LastLevel) groups[level_loaded - 1]!.SetActive(true);
    }

    private void ApplyLevelRow(SceneObject? plane)
    {
        var row = levelTable.For(Engine.Prefs.GetInt(PrefKeys.Level));
        if (row is null) return;
        if (row.StartPoint is not null) PlaceAt(plane!, row.StartPoint(this));
        if (row.Sky is not null) Engine.Render.Skybox = row.Sky(this);
        if (row.Ambient is { } ambient) Engine.Render.AmbientLight = ambient;
        if (row.Offkrnahaina is { } scenery) offkrnahaina!.SetActive(scenery);
        if (row.Ground is { } groundOn) ground!.SetActive(groundOn);
        if (row.Rain is { } rainOn) rain!.SetActive(rainOn);
    }

    private static void PlaceAt(SceneObject plane, Transform? start)
    {
        plane.Transform.Position = start!.Position;
        plane.Transform.Rotation = start.Rotation;
    }

    private void check_control()
    {
        int scheme = Engine.Prefs.GetInt(PrefKeys.ControlSelect);
        if (scheme == 0) ApplyScheme(tiltScheme: true);
        else if (scheme == 1) ApplyScheme(tiltScheme: false);
        else return;
        control_panel!.SetActive(false);
        resttart_first = true;
    }

    private void ApplyScheme(bool tiltScheme)
    {
        tilt!.SetActive(tiltScheme);
        joystick!.SetActive(!tiltScheme);
        aircraft!.GetComponent<AeroplaneUserControl4Axis>()!.tillt_control = tiltScheme;
    }

    /// <summary>Button: fly with the device tilt.</summary>
    public void tilt_control()
    {
        ApplyScheme(tiltScheme: true);
        control_panel!.SetActive(false);
        Engine.Prefs.SetInt(PrefKeys.FromTelt, 1);
        Engine.Prefs.SetInt(PrefKeys.ControlSelect, 0);
    }

    /// <summary>
    /// Button: fly with the on-screen stick. It takes effect at once, in the air as on the runway: reloading the scene
    /// for it would restart the level and throw away the flight so far.
    /// </summary>
    public void joystick_control()
    {
        ApplyScheme(tiltScheme: false);
        Engine.Log.Info("tillt_control = False");
        control_panel!.SetActive(false);
        Engine.Prefs.SetInt(PrefKeys.ControlSelect, 1);
    }

    /// <summary>Button: dismiss the landing-gear hint for good.</summary>
    public void gear_ok()
    {
        if (Engine.Prefs.HasKey(PrefKeys.FirstTime)) return;
        Engine.Prefs.SetInt(PrefKeys.FirstTime, 1);
        gear_indicates!.SetActive(false);
    }
}
