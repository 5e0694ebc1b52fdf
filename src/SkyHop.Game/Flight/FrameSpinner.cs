using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>Turns its object by a fixed angle every frame, about one own axis; so it follows the frame rate and ignores the time scale.</summary>
public abstract class FrameSpinner : Component
{
    /// <summary>Degrees per frame.</summary>
    public float speed;

    /// <summary>Own-frame Euler turn per frame for the current <see cref="speed"/>.</summary>
    protected abstract Vector3 TurnPerFrame { get; }

    protected override void OnFrame() => Transform.Rotate(TurnPerFrame);
}
