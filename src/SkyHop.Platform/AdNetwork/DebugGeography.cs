namespace SkyHop.Platform.AdNetwork;

/// <summary>Where the consent module believes the device is.</summary>
public enum DebugGeography
{
    Disabled = 0,
    Eea = 1,
    NotEea = 2,
}
