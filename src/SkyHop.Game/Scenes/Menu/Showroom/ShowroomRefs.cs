using SkyHop.Game.FrontEnd.Garage;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>What the showroom builder made: the world, the camera with its two components, and the three aircraft.</summary>
public sealed class ShowroomRefs
{
    /// <summary>The showroom world (plateau, apron, hangar, turntable, aircraft).</summary>
    public required SceneObject Root { get; init; }

    /// <summary>The main camera, tagged "MainCamera".</summary>
    public required SceneObject Camera { get; init; }

    public required RotateAroundCarMine Orbit { get; init; }

    public required MobilemaxCamera Controls { get; init; }

    /// <summary>The three aircraft in garage order (Cargo, White, Blue); exactly one is shown.</summary>
    public required SceneObject[] Aircraft { get; init; }

    /// <summary>The point the camera orbits, in the middle of the shown aircraft.</summary>
    public required SceneObject Target { get; init; }
}
