namespace SkyHop.Platform.Physics;

/// <summary>How a force or torque is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons (newton-metres), spread over the step: Δv = F·dt/m.</summary>
    Force,
    /// <summary>Metres per second squared, whatever the mass: Δv = a·dt.</summary>
    Acceleration,
    /// <summary>Newton-seconds, at once: Δv = J/m.</summary>
    Impulse,
    /// <summary>Metres per second, at once, whatever the mass.</summary>
    VelocityChange,
}
