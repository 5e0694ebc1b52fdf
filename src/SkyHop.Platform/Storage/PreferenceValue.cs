namespace SkyHop.Platform.Storage;

/// <summary>One stored value: a 32-bit integer or a 32-bit float.</summary>
public readonly record struct PreferenceValue(bool IsFloat, int IntValue, float FloatValue)
{
    public static PreferenceValue OfInt(int v) => new(false, v, 0f);

    public static PreferenceValue OfFloat(float v) => new(true, 0, v);

    /// <summary>Same type and the same bits (so NaN equals NaN and −0 differs from 0).</summary>
    public bool SameAs(PreferenceValue other) =>
        IsFloat == other.IsFloat &&
        (IsFloat ? BitConverter.SingleToInt32Bits(FloatValue) == BitConverter.SingleToInt32Bits(other.FloatValue) : IntValue == other.IntValue);

    /// <summary>The same number as a value of <paramref name="kind"/>: only a whole number in range is, either way.</summary>
    internal bool TryAs(PreferenceKind kind, out PreferenceValue same)
    {
        same = this;
        if ((kind == PreferenceKind.Float) == IsFloat) return true;
        if (kind == PreferenceKind.Float)
        {
            if (System.Math.Abs((long)IntValue) > MostExactFloatInteger) return false;
            same = OfFloat(IntValue);
            return true;
        }
        if (!float.IsFinite(FloatValue) || FloatValue != MathF.Truncate(FloatValue) || FloatValue < int.MinValue || FloatValue >= -(float)int.MinValue) return false;
        same = OfInt((int)FloatValue);
        return true;
    }

    // Past 2^24 a float skips whole numbers.
    private const int MostExactFloatInteger = 1 << 24;

    /// <summary>"the integer 3" or "the float 0.5", for log lines.</summary>
    internal string Description =>
        IsFloat ? $"the float {FloatValue.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}" : $"the integer {IntValue}";
}
