using SkyHop.Game.Scenes.Flying;

namespace SkyHop.Game;

/// <summary>
/// The flying modes in menu order, a row each: the roster adds their scenes from this table, and every part of the
/// game that tells the modes apart reads it. A new mode is a row here, a stage record and a course table.
/// </summary>
public static class Modes
{
    /// <summary>Build index of the first mode's scene: the start-up and the menu come before it in the roster.</summary>
    public const int FirstBuildIndex = 2;

    public static IReadOnlyList<Mode> All { get; } = Numbered(
        new(DayScene.Stage, SceneNames.Day, PrefKeys.UnlockDay, "DAY", m => m.Restart(), m => m.next_level_Day()),
        new(NightScene.Stage, SceneNames.Night, PrefKeys.UnlockNight, "NIGHT", m => m.Restart_Night(), m => m.next_level_Night()),
        new(RainScene.Stage, SceneNames.Rain, PrefKeys.UnlockRain, "RAIN", m => m.Restart_Rain(), m => m.next_level_Rain()));

    public static Mode Day => All[0];
    public static Mode Night => All[1];
    public static Mode Rain => All[2];

    /// <summary>The mode of a stage number, or null for any other number.</summary>
    public static Mode? Find(int stageNumber) => All.FirstOrDefault(m => m.Number == stageNumber);

    /// <summary>The mode flown in the scene named <paramref name="sceneName"/>, or null.</summary>
    public static Mode? FindScene(string sceneName) => All.FirstOrDefault(m => m.SceneName == sceneName);

    /// <summary>The mode whose scene has <paramref name="buildIndex"/>, or null.</summary>
    public static Mode? FindBuildIndex(int buildIndex) => All.FirstOrDefault(m => m.BuildIndex == buildIndex);

    /// <summary>The mode of a stage number; Day's for any other number.</summary>
    public static Mode ForStage(int stageNumber) => Find(stageNumber) ?? Day;

    /// <summary>The mode after <paramref name="mode"/> in menu order, the first after the last.</summary>
    public static Mode After(Mode mode) => All[(IndexOf(mode) + 1) % All.Count];

    private static int IndexOf(Mode mode)
    {
        for (int i = 0; i < All.Count; i++)
            if (ReferenceEquals(All[i], mode)) return i;
        return -1;
    }

    private static Mode[] Numbered(params Mode[] rows)
    {
        for (int i = 0; i < rows.Length; i++) rows[i] = rows[i] with { BuildIndex = FirstBuildIndex + i };
        return rows;
    }
}
