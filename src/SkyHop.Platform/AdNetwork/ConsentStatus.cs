namespace SkyHop.Platform.AdNetwork;

/// <summary>What the consent module knows about the player's consent.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
