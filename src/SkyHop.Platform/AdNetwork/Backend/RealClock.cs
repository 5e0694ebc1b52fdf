namespace SkyHop.Platform.AdNetwork.Backend;

/// <summary>The machine's own clock, which the ad network runs on unless a host or a test gives it another.</summary>
internal static class RealClock
{
    public static TimeProvider Instance => TimeProvider.System;
}
