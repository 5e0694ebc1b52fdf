namespace SkyHop.Game;

/// <summary>Names of the scene objects the game looks up by name: the builders create them under these names.</summary>
public static class ObjectNames
{
    /// <summary>The HUD's throttle lever, with its scrollbar.</summary>
    public const string Throttle = "Throttle";
    /// <summary>The level-complete and level-failed panels.</summary>
    public const string LevelComplete = "LevelComplete";
    public const string LevelFailed = "LevelFailed";
    /// <summary>The flying scene's air, with its wind.</summary>
    public const string Wind = "Wind";
}
