using System.Text;

namespace SkyHop.Platform.AdNetwork;

public sealed partial class AdNetworkSdk
{
    /// <summary>The inspector's text: how the network is set and what it holds.</summary>
    internal string InspectorReport()
    {
        var s = new StringBuilder();
        s.Append("Initialised: ").Append(IsInitialized ? "yes" : "no").Append('\n');
        s.Append("Fault profile: ").Append(AdFaultProfiles.NameOf(Profile)).Append('\n');
        s.Append(Settings.FrequencyCap.Describe()).Append('\n');
        s.Append("Request latency: ").Append(RequestLatency.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)).Append(" s\n");
        int shown = 0, filled = 0;
        foreach (var b in Overlay.Banners)
        {
            if (b.IsShown) shown++;
            if (b.Creative is not null) filled++;
        }
        s.Append("Banner views: ").Append(Overlay.Banners.Count).Append(" (filled ").Append(filled).Append(", shown ").Append(shown).Append(")\n");
        s.Append("Consent: ").Append(Consent.ConsentStatus).Append(", answer: ")
            .Append(Consent.PersonalisedAds switch { true => "personalised", false => "not personalised", null => "none" }).Append('\n');
        s.Append("Mediation flags: consent ").Append(Flag(Mediation.HasUserConsent))
            .Append(", do not sell ").Append(Flag(Mediation.DoNotSell))
            .Append(", age-restricted ").Append(Flag(Mediation.IsAgeRestrictedUser)).Append('\n');
        s.Append("App services: ").Append(AppServices.DefaultInstance is null ? "not checked or unavailable" : "available");
        return s.ToString();
    }

    private static string Flag(bool? f) => f switch { true => "true", false => "false", null => "unset" };
}
