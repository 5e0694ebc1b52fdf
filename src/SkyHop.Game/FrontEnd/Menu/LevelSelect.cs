using SkyHop.Game.Ads;
using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>
/// The level panels of the three modes: creates the progress keys on a first run, hides the locks of the levels the
/// saved progress has opened, reopens the panel of the mode just left, marks the current Day level, and leads from a
/// level button through the garage and the control choice to the loading screen of that level's mode.
/// </summary>
public sealed class LevelSelect : Component
{
    /// <summary>Build indexes of the flying scenes, which "levelNext" also names.</summary>

    public SceneObject? Levelpanal;
    public SceneObject? load_2, load_3, load_4, load_5, load_6, load_7, load_8, load_9, load_10;
    public SceneObject? load1, load2, laod3, laod4, laod5, load6, laod7, load8, load9, load10;
    public SceneObject? Night_load_2, Night_load_3, Night_load_4, Night_load_5, Night_load_6, Night_load_7, Night_load_8, Night_load_9, Night_load_10;
    public SceneObject? Rain_load_2, Rain_load_3, Rain_load_4, Rain_load_5, Rain_load_6, Rain_load_7, Rain_load_8, Rain_load_9, Rain_load_10;
    /// <summary>The Day loading screen.</summary>
    public SceneObject? loading;
    public SceneObject? DayPanal;
    public SceneObject? NightPanal;
    public SceneObject? RainPanal;
    public SceneObject? Garage_Panel;
    public int LEVEL_NEXT;
    public MainMenu? menu;
    public SceneObject? L1;
    public SceneObject? L2;

    /// <summary>The Night and Rain loading screens.</summary>
    public SceneObject? loading_Night, loading_Rain;

    /// <summary>Build index of the mode whose level was chosen last; its loading screen starts the flight.</summary>
    public int mode = Modes.Day.BuildIndex;

    public void level_1() => Day(1);
    public void level_2()
    {
        Engine.Log.Info(Engine.Prefs.GetInt(PrefKeys.TruckSelected).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Day(2);
    }
    public void level_3() => Day(3);
    public void level_4() => Day(4);
    public void level_5() => Day(5);
    public void level_6() => Day(6);
    public void level_7() => Day(7);
    public void level_8() => Day(8);
    public void level_9() => Day(9);
    public void level_10() => Day(10);

    public void Nightlevel_1() => Night(1);
    public void Nightlevel_2() => Night(2);
    public void Nightlevel_3() => Night(3);
    public void Nightlevel_4() => Night(4);
    public void Nightlevel_5() => Night(5);
    public void Nightlevel_6() => Night(6);
    public void Nightlevel_7() => Night(7);
    public void Nightlevel_8() => Night(8);
    public void Nightlevel_9() => Night(9);
    public void Nightlevel_10() => Night(10);

    public void Rainlevel_1() => Rain(1);
    public void Rainlevel_2() => Rain(2);
    public void Rainlevel_3() => Rain(3);
    public void Rainlevel_4() => Rain(4);
    public void Rainlevel_5() => Rain(5);
    public void Rainlevel_6() => Rain(6);
    public void Rainlevel_7() => Rain(7);
    public void Rainlevel_8() => Rain(8);
    public void Rainlevel_9() => Rain(9);
    public void Rainlevel_10() => Rain(10);

    /// <summary>The Day panel's continue step: a level of 0 or less becomes 1, then on to the garage.</summary>
    public void LevelselctionNextButton()
    {
        if (Engine.Prefs.GetInt(PrefKeys.Level) <= 0) Engine.Prefs.SetInt(PrefKeys.Level, 1);
        mode = Modes.Day.BuildIndex;
        ToGarage(DayPanal);
        unlockcomplete();
    }

    /// <summary>Tilt steering, then the loading screen of the chosen level's mode.</summary>
    public void tilt_control()
    {
        Engine.Prefs.SetInt(PrefKeys.ControlSelect, 0);
        StartFlight();
    }

    /// <summary>Writes the one-time reload marker, starts the chosen mode's loading screen and puts the rectangle banner up.</summary>
    public void StartFlight()
    {
        Engine.Prefs.SetInt(PrefKeys.FromTelt, 0);
        LoadingScreen(mode)!.SetActive(true);
        AdsManager.Instance(Engine).ShowBannerRectangle();
    }

    /// <summary>The loading screen into a flying scene by build index; the Day one for any other number.</summary>
    public SceneObject? LoadingScreen(int buildIndex) =>
        buildIndex == Modes.Night.BuildIndex ? loading_Night : buildIndex == Modes.Rain.BuildIndex ? loading_Rain : loading;

    protected override void OnStart()
    {
        var prefs = Engine.Prefs;
        prefs.SetInt(PrefKeys.CurrentLevel, 0);
        initlizePlayerPrafrance();
        LockOrUnlockCheck();
        initlizePlayerPrafrance_Night();
        LockOrUnlockCheck_Night();
        initlizePlayerPrafrance_Rain();
        LockOrUnlockCheck_Rain();
        ReturnToModeJustLeft();
        unlockcomplete();
    }

    public void initlizePlayerPrafrance() => CreateIfAbsent(PrefKeys.UnlockDay, 1);

    public void initlizePlayerPrafrance_Night() => CreateIfAbsent(PrefKeys.UnlockNight, 1);

    public void initlizePlayerPrafrance_Rain()
    {
        CreateIfAbsent(PrefKeys.UnlockRain, 1);
        CreateIfAbsent(PrefKeys.ControlSelect, 0);
    }

    public void LockOrUnlockCheck()
    {
        int u = Engine.Prefs.GetInt(PrefKeys.UnlockDay);
        HideOpened(u, [load_2, load_3, load_4, load_5, load_6, load_7, load_8, load_9, load_10]);
        if (u >= 10) L1!.SetActive(false);
    }

    public void LockOrUnlockCheck_Night()
    {
        int u = Engine.Prefs.GetInt(PrefKeys.UnlockNight);
        HideOpened(u, [Night_load_2, Night_load_3, Night_load_4, Night_load_5, Night_load_6, Night_load_7, Night_load_8, Night_load_9, Night_load_10]);
        if (u >= 10) L2!.SetActive(false);
    }

    public void LockOrUnlockCheck_Rain() =>
        HideOpened(Engine.Prefs.GetInt(PrefKeys.UnlockRain),
            [Rain_load_2, Rain_load_3, Rain_load_4, Rain_load_5, Rain_load_6, Rain_load_7, Rain_load_8, Rain_load_9, Rain_load_10]);

    /// <summary>The Day level markers: all shown but the one of the saved level.</summary>
    public void unlockcomplete()
    {
        SceneObject?[] markers = [load1, load2, laod3, laod4, laod5, load6, laod7, load8, load9, load10];
        foreach (var m in markers) m!.SetActive(true);
        int level = Engine.Prefs.GetInt(PrefKeys.Level);
        if (level == 0) load1!.SetActive(false);
        if (level is >= 1 and <= 10) markers[level - 1]!.SetActive(false);
    }

    /// <summary>Whether a mode's level is open by the saved progress (level 1 always is).</summary>
    public static bool IsOpen(int unlocked, int level) => level <= 1 || unlocked > level - 1;

    // Locks of levels 2 to 10 in order; a lock goes when its level is open and is never put back here.
    private static void HideOpened(int unlocked, SceneObject?[] locks)
    {
        for (int k = 2; k <= 10; k++)
            if (IsOpen(unlocked, k)) locks[k - 2]!.SetActive(false);
    }

    private void ReturnToModeJustLeft()
    {
        var prefs = Engine.Prefs;
        if (prefs.GetInt(PrefKeys.LevelNext) == Modes.Day.BuildIndex) Reopen(menu!.ToShopPanel_Day);
        else if (prefs.GetInt(PrefKeys.LevelNext) == Modes.Night.BuildIndex) Reopen(menu!.ToShopPanel_Night);
        else if (prefs.GetInt(PrefKeys.LevelNext) == Modes.Rain.BuildIndex) Reopen(menu!.ToShopPanel_Rain);
    }

    private void Reopen(Action showPanel)
    {
        LEVEL_NEXT = Engine.Prefs.GetInt(PrefKeys.LevelNext);
        Engine.Prefs.SetInt(PrefKeys.LevelNext, 0);
        showPanel();
        Levelpanal!.SetActive(false);
    }

    private void Day(int level)
    {
        Engine.Prefs.SetInt(PrefKeys.Level, level);
        LevelselctionNextButton();
    }

    private void Night(int level) => OtherMode(level, Modes.Night.BuildIndex, NightPanal);

    private void Rain(int level) => OtherMode(level, Modes.Rain.BuildIndex, RainPanal);

    // Night and Rain levels lead on as the Day ones do, into their own mode's loading screen.
    private void OtherMode(int level, int buildIndex, SceneObject? panel)
    {
        Engine.Prefs.SetInt(PrefKeys.Level, level);
        mode = buildIndex;
        ToGarage(panel);
    }

    private void ToGarage(SceneObject? fromPanel)
    {
        fromPanel!.SetActive(false);
        Garage_Panel!.SetActive(true);
        if (menu is not null) menu.garageReturn = fromPanel;
    }

    private void CreateIfAbsent(string key, int value)
    {
        if (!Engine.Prefs.HasKey(key)) Engine.Prefs.SetInt(key, value);
    }
}
