namespace SkyHop.Game.Scenes.Hud;

/// <summary>What differs between the flying scenes' HUDs.</summary>
public sealed class HudOptions
{
    /// <summary>The scene's stage: 1 Day, 2 Night, 3 Rain. Picks the restart and next-level operations the buttons call.</summary>
    public int Stage { get; init; } = 1;

    /// <summary>The loading bars' fill setting: a bar is full after this / 2.5 seconds of game time.</summary>
    public float LoadingTime { get; init; } = 2.5f;

    /// <summary>The level timer's start value, seconds; the scene sets each level's own limit through the timer.</summary>
    public float TimeLimit { get; init; } = 120f;

    /// <summary>Draw order of the HUD; the panels and the loading screens stack just above it.</summary>
    public int SortOrder { get; init; } = 10;
}
