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
}
