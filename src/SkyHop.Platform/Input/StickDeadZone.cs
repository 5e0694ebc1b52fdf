namespace SkyHop.Platform.Input;

/// <summary>
/// The player's stick dead zone. The input layer reshapes raw stick values so that everything reading them through
/// <see cref="DesktopMapping.Stick"/> (with its built-in dead zone) sees the player's instead: below the player's
/// dead zone a stick reads 0, and from there to full deflection it rises linearly as before.
/// </summary>
public static class StickDeadZone
{
    /// <summary>Smallest and largest dead zone a player may set, as a share of full deflection.</summary>
    public const float Least = 0f, Most = 0.5f;

    /// <summary>The raw value that <see cref="DesktopMapping.Stick"/> shapes as <paramref name="raw"/> would be shaped with <paramref name="deadZone"/>.</summary>
    public static float Reshape(float raw, float deadZone)
    {
        if (!float.IsFinite(raw)) return 0f;
        float a = MathF.Abs(raw);
        if (deadZone == DesktopMapping.DeadZone || a >= DesktopMapping.FullDeflection) return raw;
        if (a < deadZone) return 0f;
        float share = (a - deadZone) / (DesktopMapping.FullDeflection - deadZone);
        return MathF.Sign(raw) * (DesktopMapping.DeadZone + share * (DesktopMapping.FullDeflection - DesktopMapping.DeadZone));
    }
}
