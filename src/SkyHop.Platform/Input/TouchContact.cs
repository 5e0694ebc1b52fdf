using System.Numerics;

namespace SkyHop.Platform.Input;

/// <summary>A finger that a source reports as down, window pixels (origin top-left). The input layer works out the phases.</summary>
public readonly record struct TouchContact(int FingerId, Vector2 Position);
