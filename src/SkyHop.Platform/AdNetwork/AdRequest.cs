namespace SkyHop.Platform.AdNetwork;

/// <summary>A request for an ad: the game asks with the default one (no keywords, targeting or extras).</summary>
public sealed class AdRequest
{
    public static AdRequest Default { get; } = new();
}
