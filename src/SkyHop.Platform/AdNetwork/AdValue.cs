namespace SkyHop.Platform.AdNetwork;

/// <summary>How sure the network is of a paid value.</summary>
public enum AdValuePrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}

/// <summary>What an impression earned: <see cref="Value"/> in millionths of the currency.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode, AdValuePrecision Precision);
