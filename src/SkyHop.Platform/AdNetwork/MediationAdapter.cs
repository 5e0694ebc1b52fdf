using SkyHop.Platform.Core;

namespace SkyHop.Platform.AdNetwork;

/// <summary>The adapter of the second network the mediation fills from; it only takes the three privacy flags.</summary>
public sealed class MediationAdapter
{
    private readonly Log _log;

    internal MediationAdapter(Log log) => _log = log;

    public bool? HasUserConsent { get; private set; }
    public bool? DoNotSell { get; private set; }
    public bool? IsAgeRestrictedUser { get; private set; }

    public void SetHasUserConsent(bool value) => HasUserConsent = Told("has user consent", value);

    public void SetDoNotSell(bool value) => DoNotSell = Told("do not sell", value);

    public void SetIsAgeRestrictedUser(bool value) => IsAgeRestrictedUser = Told("age-restricted user", value);

    private bool Told(string flag, bool value)
    {
        _log.Info($"Mediation adapter: {flag} = {(value ? "true" : "false")}.");
        return value;
    }
}
