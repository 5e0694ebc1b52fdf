using System.Numerics;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.Flight;

// The file name differs from the type so it cannot clash with Rotate.cs on a case-insensitive file system.

/// <summary>Spins a prop about its own vertical axis by <see cref="FrameSpinner.speed"/> degrees per frame.</summary>
public class rotate : FrameSpinner
{
    protected override Vector3 TurnPerFrame => new(0f, speed, 0f);
}
