using SkyHop.Game.Level;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>The Day scene as the level manager finds it and as it sets each level up.</summary>
[Collection(ClassWideAdState.Name)]
public class DaySceneSetupTests
{
    /// <summary>The manager's references that the level setup, the outcome and the restart follow.</summary>
    private static readonly string[] SetupFields =
    [
        "Play_panal", "Mainmenulaoding", "pausemenu_panal", "TimeUp", "LevelFailed", "LevelComplete",
        "levelSkipUI1", "levelSkipUI2", "levelSkipUI3", "doubleRewardUI1", "doubleRewardUI2", "doubleRewardUI3",
        "levelSkipNextBtnText", "doubleRewardCoinText", "LoadingImage", "gameTime",
        "level_1", "level_2", "level_3", "level_4", "level_5", "level_6", "level_7", "level_8", "level_9", "level_10",
        "ScoreText", "DoubleScoreText", "DoubleScoreText2", "currentleveltext", "Timercurrentleveltext", "Timercurrentlevelplustext",
        "Nextleveltext", "pausecurrentleveltext", "pausescoreleveltext", "ScoreTextplay", "ScoreTextfailed", "ScoreTextfailed2",
        "source", "cam", "planeAudio", "aircraft", "Cargo", "White", "Blue", "levelno", "levelno2", "levelnocomplete",
        "offkrnahaina", "position", "position2", "position3", "position4", "position5", "position6", "position7", "position8",
        "skybox1", "skybox2", "skybox3", "ground", "rain", "rateus", "crft", "tilt", "joystick", "control_panel", "gear_indicates",
    ];

    [Fact]
    public void Scene_gives_the_level_manager_every_reference_its_setup_uses()
    {
        using var t = Load(level: 1);
        var manager = Manager(t);
        // A name with no public field behind it yields null just as an unset reference does, so
        // renaming a manager field without updating the list also fails here. Collecting the names
        // first lets one failure show them together.
        var missing = SetupFields.Where(f => typeof(PanalManager).GetField(f)?.GetValue(manager) is null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Level_groups_are_the_ten_levels_in_order_and_the_scene_has_one_timer_and_one_bar_per_overlay()
    {
        using var t = Load(level: 1);
        var m = Manager(t);
        // A second timer would run on under the failed panel and put the time-up panel over it; a second bar would load twice.
        Assert.Single(t.Engine.FindWithTag("Timer")!.Components.OfType<SkyHop.Game.Level.Timer>());
        Assert.Single(m.LoadingImage!.Components.OfType<RestartLoadingBar>());
        Assert.Single(m.Mainmenulaoding!.Components.OfType<NextLoadingBar>());
        SceneObject?[] groups = [m.level_1, m.level_2, m.level_3, m.level_4, m.level_5, m.level_6, m.level_7, m.level_8, m.level_9, m.level_10];
        // Comparing names in sequence catches two groups wired to each other's fields, which a
        // null check would let through.
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"level_{n}"), groups.Select(g => g!.Name));
        Assert.Same(m.gameTime, m.time);
        Assert.Equal(3, new[] { m.Cargo, m.White, m.Blue }.Distinct().Count());
    }

    [Fact]
    public void Level_one_hints_at_tilting_with_its_own_card_and_the_engine_hum_follows_the_flown_aircraft()
    {
        using var t = Load(level: 1);
        var zone = t.Engine.FindComponent<SkyHop.Game.Flight.tiltscrpt>()!;
        Assert.NotSame(Manager(t).gear_indicates, zone.tilttt); // the landing-gear card says nothing about tilting
        Assert.Equal("tilttt", zone.tilttt!.Name);
        var hum = Manager(t).planeAudio!;
        var audio = hum.GetComponent<SkyHop.Game.Flight.AeroplaneAudio>()!;
        // The hum is given a set of aircraft; it must include the flown one.
        Assert.Contains(Manager(t).aircraft, audio.aircraft);
    }

    private static TestEngine Load(int level) => TestEngine.WithLevel(SceneNames.Day, level);

    private static PanalManager Manager(TestEngine t) => t.Engine.Find(PanalManager.ObjectName)!.GetComponent<PanalManager>()!;
}
