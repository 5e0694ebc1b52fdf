using System.Numerics;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.Flight;

/// <summary>Spins windmill blades about their own Z axis by <see cref="FrameSpinner.speed"/> degrees per frame.</summary>
public class windmill : FrameSpinner
{
    protected override Vector3 TurnPerFrame => new(0f, 0f, speed);
}
