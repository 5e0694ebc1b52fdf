using SkyHop.Platform.Rendering;

namespace SkyHop.Game;

/// <summary>The tags the game's contact rules and look-ups test: one place, so a misspelt tag does not compile.</summary>
public static class Tags
{
    /// <summary>Ground, hills and sea: touching it crashes the aircraft.</summary>
    public const string Terrain = "Terrain";
    /// <summary>The flown aircraft.</summary>
    public const string Player = "Player";
    /// <summary>The camera that draws the world.</summary>
    public const string MainCamera = RenderRegistry.MainCameraTag;
    /// <summary>The parking zone's volume.</summary>
    public const string Parking = "Parking";
    /// <summary>A ring of the course, and the course's last ring.</summary>
    public const string Checkpoint = "checkpoint";
    public const string LastCheckpoint = "lastcheckpoint";
    /// <summary>The course's boundary walls.</summary>
    public const string Wall = "Wall";
    /// <summary>The object that carries the level timer.</summary>
    public const string Timer = "Timer";
    /// <summary>A coin.</summary>
    public const string Point = "Point";
    /// <summary>An obstacle that crashes the aircraft (the masts).</summary>
    public const string Crash = "Crash";
}
