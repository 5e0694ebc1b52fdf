namespace SkyHop.Platform.Input;

/// <summary>
/// How a pair of keys moves its named axis. Immediate: full at once, 0 once let go. A ramp: the axis travels from 0 to
/// full in <see cref="RiseSeconds"/> while a key is held and back to 0 in <see cref="FallSeconds"/> once both are let
/// go, so a short tap is a small push. A lever (<see cref="Holds"/>): a held key moves the axis across its whole range
/// in <see cref="RiseSeconds"/> and it stays where it was left.
/// </summary>
public readonly record struct KeyResponse(float RiseSeconds, float FallSeconds, bool Holds, float Reach = 1f)
{
    public static readonly KeyResponse Immediate = new(0f, 0f, false);

    /// <summary>
    /// Seconds, ≥ 0, from 0 to full and from full back to 0; a held key takes the axis to ±<paramref name="reach"/>
    /// (0..1) only, so the keys can ask for less than a full tilt does.
    /// </summary>
    public static KeyResponse Ramp(float riseSeconds, float fallSeconds, float reach = 1f) => new(riseSeconds, fallSeconds, false, reach);

    /// <summary>Seconds, &gt; 0, a held key takes to move the axis from 0 to full.</summary>
    public static KeyResponse Lever(float fullTravelSeconds) => new(fullTravelSeconds, 0f, true);

    /// <summary>The axis after <paramref name="dt"/> seconds with the keys at <paramref name="keys"/> (−1, 0 or 1).</summary>
    public float Next(float value, float keys, float dt)
    {
        if (Holds)
        {
            if (keys == 0f) return value;
            return RiseSeconds <= 0f ? keys : System.Math.Clamp(value + keys * dt / RiseSeconds, -1f, 1f);
        }
        keys *= Reach;
        if (keys == 0f) return Towards(value, 0f, FallSeconds, dt);
        // Over to the other side: back to the centre at the fall rate first, then out at the rise rate.
        if (value != 0f && MathF.Sign(value) != MathF.Sign(keys))
        {
            if (FallSeconds > 0f) return Towards(value, 0f, FallSeconds, dt);
            value = 0f;
        }
        return Towards(value, keys, RiseSeconds, dt);
    }

    private static float Towards(float value, float target, float seconds, float dt)
    {
        if (seconds <= 0f) return target;
        float step = dt / seconds;
        return value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
    }
}
