using SkyHop.Game.FrontEnd.Garage;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>
/// Where the showroom stands. The auto-orbit puts the camera at its fixed eye height when the scene starts, so the
/// plateau is placed for that height: with the camera's start pitch and distance, the orbit's pivot comes out
/// exactly on the camera's line of sight.
/// </summary>
public static class ShowroomLayout
{
    /// <summary>Camera pitch at start, degrees down.</summary>
    public const float StartPitch = 9f;

    /// <summary>The auto-orbit's distance behind the target at start, metres.</summary>
    public const float StartDistance = 22f;

    /// <summary>Height of the orbit's pivot above the turntable's top, metres.</summary>
    public const float PivotAboveDeck = 0.8f;

    /// <summary>How far in front of the camera the pivot lies on the ground plan, metres.</summary>
    public static float PivotAhead
    {
        get
        {
            float p = StartPitch * Rotation.Deg2Rad;
            // The auto-orbit starts the camera at target + r × (0, −20, −distance).
            return 20f * MathF.Sin(p) + StartDistance * MathF.Cos(p);
        }
    }

    /// <summary>World height of the orbit's pivot.</summary>
    public static float PivotHeight => RotateAroundCarMine.EyeHeight - PivotAhead * MathF.Tan(StartPitch * Rotation.Deg2Rad);

    /// <summary>World height of the turntable's top, where the wheels stand.</summary>
    public static float DeckHeight => PivotHeight - PivotAboveDeck;

    /// <summary>Height of the apron's surface; the turntable rises a little above it.</summary>
    public static float GroundHeight => DeckHeight - TurntableArt.Height;
}
