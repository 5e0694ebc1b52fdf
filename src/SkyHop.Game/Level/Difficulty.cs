using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Level;

/// <summary>
/// Easy, Normal and Hard, saved as "difficulty" (0, 1, 2) and read when a flying scene is built. Normal flies the
/// course tables as they are. Easy widens the rings, adds time, opens the valleys along the route so a turn taken late
/// still comes round clear of the hills, and lends the player a gentle pull toward the next ring; Hard narrows the
/// rings and takes time away, still leaving the demo pilot about a tenth of the last levels' limits to spare.
/// </summary>
public static class Difficulty
{
    public static readonly DifficultyLevel Easy = new(0, "EASY", RingScale: 1.3f, TimeScale: 1.3f, ValleyScale: 2.5f, SteeringAssist: 1f);
    public static readonly DifficultyLevel Normal = new(1, "NORMAL", RingScale: 1f, TimeScale: 1f, ValleyScale: 1f, SteeringAssist: 0f);
    public static readonly DifficultyLevel Hard = new(2, "HARD", RingScale: 0.8f, TimeScale: 0.9f, ValleyScale: 1f, SteeringAssist: 0f);

    /// <summary>The three in the order the buttons step through them; a level's place is its saved value.</summary>
    public static IReadOnlyList<DifficultyLevel> All { get; } = [Easy, Normal, Hard];

    public static readonly IntSetting Setting = new(PrefKeys.Difficulty, "difficulty", Normal.Value, Easy.Value, Hard.Value,
        Valid: "0 (easy), 1 (normal) or 2 (hard)", Show: v => All[v].Caption.ToLowerInvariant());

    /// <summary>The saved difficulty; Normal when none is saved or the saved value is none of the three.</summary>
    public static DifficultyLevel Read(Engine engine) => All[Setting.Read(engine)];

    /// <summary>The values the choice buttons step through, and their captions.</summary>
    public static int[] Values => [.. All.Select(d => d.Value)];
    public static string[] Captions => [.. All.Select(d => d.Caption)];
}
