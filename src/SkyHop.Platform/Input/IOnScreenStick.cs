using System.Numerics;

namespace SkyHop.Platform.Input;

/// <summary>An on-screen stick: it only reports where it is pushed; the input layer turns that into the "Horizontal" and "Vertical" axes.</summary>
public interface IOnScreenStick
{
    /// <summary>The push, X and Y in −1..1; zero when let go.</summary>
    Vector2 Direction { get; }
}
