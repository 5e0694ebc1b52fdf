namespace SkyHop.Platform.AdNetwork;

/// <summary>How the simulated ad network misbehaves, so the game can be tried against each way a real one fails.</summary>
public enum AdFaultProfile
{
    /// <summary>Every request fills and every ad shows.</summary>
    AlwaysFill,

    /// <summary>Requests come back without an ad ("No fill.").</summary>
    NoFill,

    /// <summary>Requests fail with a network error.</summary>
    FailToLoad,

    /// <summary>Ads load, but full-screen ads fail to open.</summary>
    FailToShow,

    /// <summary>Everything works, but requests are answered several seconds late.</summary>
    Slow,

    /// <summary>A rewarded video reports its closing before its reward.</summary>
    OutOfOrder,

    /// <summary>Every callback and event comes twice.</summary>
    DuplicateCallbacks,
}
