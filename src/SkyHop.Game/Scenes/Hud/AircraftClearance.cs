using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>How far the flown aircraft's wheels hang below its middle, from which its height is measured.</summary>
public static class AircraftClearance
{
    /// <summary>Metres from the aircraft's middle down to its wheels; 0 for an aircraft without a known size.</summary>
    public static float WheelDepth(SceneObject plane) => plane.GetComponent<Art.AircraftSize>() is { } size ? -size.Min.Y : 0f;
}
