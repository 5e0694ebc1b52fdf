/*
 * Runs the Night and Rain scenes through their look, level completion, a whole autopilot flight
 * and the reload from the complete panel, with Day rows where the modes have to differ. Each test
 * loads a scene with chosen preferences, acts through the level manager or a panel button, then
 * checks the scene and the stored preferences. Progress is kept under one unlock key per mode, so
 * several checks also prove that the other modes' keys stay as they were.
 */
using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Game.Courses;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>The Night and Rain scenes: ten courses of their own under their own look, progress and HUD bindings.</summary>
[Collection(ClassWideAdState.Name)]
public class NightAndRainSceneTests
{
    public static TheoryData<int> AllLevels() => [.. Enumerable.Range(1, LevelTable.LastLevel)];

    private static LevelLayout Course(string scene, int level) => Modes.FindScene(scene)!.Courses.Get(level)!;

    [Theory, MemberData(nameof(AllLevels))]
    public void No_level_of_the_night_puts_a_daylight_sky_over_it(int level)
    {
        // The level table switches skies on some levels; the Night scene's own three must stay night skies.
        using var t = Load(SceneNames.Night, level);
        // Reads the sky actually being rendered after the level's setup, so a switch made by the
        // level table is caught too.
        var sky = t.Engine.Render.Skybox!;
        Assert.True(Brightness(sky.Zenith) < 0.2f && Brightness(sky.Horizon) < 0.35f, $"level {level}: sky \"{sky.Name}\" is too bright for night");
    }

    [Theory]
    [InlineData(SceneNames.Day, false, false)]
    [InlineData(SceneNames.Night, true, false)]
    [InlineData(SceneNames.Rain, false, true)]
    public void Lamps_and_windows_glow_only_at_night_and_it_rains_only_in_the_rain(string scene, bool lit, bool raining)
    {
        using var t = Load(scene, level: 2);
        // Lamps and windows are gathered from both the level's group and the shared scenery
        // object, inactive ones included, so hidden parts must follow the same rule.
        var lampsAndWindows = t.Engine.Find("level_2")!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Concat(t.Engine.Find("offkrnahaina")!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            .Where(r => r.Object.Name is "RunwayLights" or "Windows")
            .ToList();
        // These two checks keep the next one honest: a check over all items passes on an empty
        // list, and would miss one kind being absent.
        Assert.Contains(lampsAndWindows, r => r.Object.Name == "RunwayLights");
        Assert.Contains(lampsAndWindows, r => r.Object.Name == "Windows");
        Assert.All(lampsAndWindows, r => Assert.Equal(lit, r.SharedMaterial!.Emissive));
        Assert.Equal(raining, Manager(t).rain!.ActiveSelf);
    }

    /// <summary>
    /// Level 3 is completed in each row. With 3 unlocked the key rises to 4, but with 5 or 9
    /// already unlocked it stays, so replaying an old level must not lower or raise progress.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Day, "un_lock", 3, 4)]
    [InlineData(SceneNames.Night, "un_lock_Night", 3, 4)]
    [InlineData(SceneNames.Night, "un_lock_Night", 5, 5)]
    [InlineData(SceneNames.Rain, "un_lock_Rain", 3, 4)]
    [InlineData(SceneNames.Rain, "un_lock_Rain", 9, 9)]
    public void Completing_a_level_pays_the_bonus_shows_the_panel_and_raises_only_its_own_mode(string scene, string key, int unlocked, int unlockAfter)
    {
        string[] keys = ["un_lock", "un_lock_Night", "un_lock_Rain"];
        using var t = Load(scene, level: 3, prefs =>
        {
            // All three keys start at the same number, so a completion that raised the wrong
            // mode's key shows up as a difference.
            foreach (var k in keys) prefs.SetInt(k, unlocked);
            prefs.SetInt("totalScore", 40);
        });

        Manager(t).levelcomplete();

        var prefs = t.Engine.Prefs;
        Assert.Equal(40 + PanalManager.CompletionBonus, prefs.GetInt("totalScore"));
        Assert.True(Manager(t).LevelComplete!.ActiveSelf);
        Assert.All(keys, k => Assert.Equal(k == key ? unlockAfter : unlocked, prefs.GetInt(k)));
    }

    [Theory]
    [InlineData(SceneNames.Night)]
    [InlineData(SceneNames.Rain)]
    public void The_demo_pilot_flies_level_one_through_every_coin_to_the_complete_panel(string scene)
    {
        var layout = Course(scene, 1);
        using var t = Load(scene, level: 1, prefs => { prefs.SetInt("un_lock", 1); prefs.SetInt(OwnKey(scene), 1); }, autopilot: true);

        // The wait ends on the completion log line or when the failed panel is found, so a failed
        // flight reaches the checks below without running out the clock. The 5 extra seconds let a
        // late finish fail on the time limit instead of as a null.
        float? took = t.AdvanceUntil(() => t.Engine.Log.Contains("Level COmp / 1") || t.Engine.Find("LevelFailed") is not null,
            layout.TimeLimit + 5f);

        Assert.NotNull(took);
        Assert.True(took < layout.TimeLimit, $"{scene}: took {took:F1} s of {layout.TimeLimit} s");
        Assert.Equal(0f, t.Engine.Time.TimeScale);
        Assert.Empty(t.Engine.FindAllWithTag("Point"));
        // The total must equal every coin, the completion bonus and the landing pay exactly, so a
        // coin paid twice fails as surely as one missed.
        int paid = PanalManager.CoinValue * layout.Coins.Count + PanalManager.CompletionBonus + LandingPay.BonusOf(t.Engine);
        Assert.Equal(paid, t.Engine.Prefs.GetInt("totalScore"));
        Assert.True(Manager(t).LevelComplete!.ActiveSelf);
        // Both keys were set to 1 before the flight. Only this mode's key may move to 2, while the
        // Day key stays at 1.
        Assert.Equal(2, t.Engine.Prefs.GetInt(OwnKey(scene)));
        Assert.Equal(1, t.Engine.Prefs.GetInt("un_lock"));
    }

    /// <summary>
    /// Any scene other than Night gets the Rain key, so this must not be called for Day.
    /// </summary>
    private static string OwnKey(string scene) => scene == SceneNames.Night ? "un_lock_Night" : "un_lock_Rain";

    /// <summary>
    /// Indices 3 and 4 are the build indices expected for Night and Rain. From level 3, Restart
    /// must come back to 3 and Next Level must go to 4.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Night, "Restart", 3, 3)]
    [InlineData(SceneNames.Night, "Next Level", 3, 4)]
    [InlineData(SceneNames.Rain, "Restart", 4, 3)]
    [InlineData(SceneNames.Rain, "Next Level", 4, 4)]
    public void The_complete_panels_restart_and_next_reload_the_same_mode(string scene, string button, int index, int levelAfter)
    {
        using var t = Load(scene, level: 3);
        var m = Manager(t);
        m.levelcomplete();
        var pressed = m.LevelComplete!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Object.Name == button);
        // The count is taken before the press because the reload may come some time later; the
        // wait below looks for it to rise within 5 seconds.
        int loads = t.Engine.Scenes.LoadCount;

        pressed.Press();

        Assert.NotNull(t.AdvanceUntil(() => t.Engine.Scenes.LoadCount > loads, 5f));
        t.Engine.Tick(0f);
        Assert.Equal(index, t.Engine.Scenes.Active.BuildIndex);
        Assert.Equal(levelAfter, t.Engine.Prefs.GetInt("level"));
        // The saved level and the one the new manager loaded are checked separately, since either
        // could be right without the other.
        Assert.Equal(levelAfter, Manager(t).level_loaded);
    }

    /// <summary>
    /// The weights add up to 1, so a grey of 0.2 has brightness 0.2 and white has 1.
    /// </summary>
    private static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    private static TestEngine Load(string scene, int level, Action<SkyHop.Platform.Storage.PreferenceStore>? prepare = null, bool autopilot = false) =>
        TestEngine.WithLevel(scene, level, prepare, autopilot);

    private static PanalManager Manager(TestEngine t) => t.Engine.Find(PanalManager.ObjectName)!.GetComponent<PanalManager>()!;
}
