namespace SkyHop.Platform.AdNetwork;

/// <summary>The fault profiles' names on the command line and on screen.</summary>
public static class AdFaultProfiles
{
    private static readonly (AdFaultProfile Profile, string Name)[] Names =
    {
        (AdFaultProfile.AlwaysFill, "fill"),
        (AdFaultProfile.NoFill, "no-fill"),
        (AdFaultProfile.FailToLoad, "fail-load"),
        (AdFaultProfile.FailToShow, "fail-show"),
        (AdFaultProfile.Slow, "slow"),
        (AdFaultProfile.OutOfOrder, "out-of-order"),
        (AdFaultProfile.DuplicateCallbacks, "duplicate"),
    };

    /// <summary>All names, in the order of the profiles: "fill, no-fill, …".</summary>
    public static string AllNames => string.Join(", ", Names.Select(n => n.Name));

    public static string NameOf(AdFaultProfile profile)
    {
        foreach (var (p, name) in Names)
            if (p == profile) return name;
        return profile.ToString();
    }

    /// <summary>Reads a profile name (case ignored); false for an unknown one.</summary>
    public static bool TryParse(string? text, out AdFaultProfile profile)
    {
        foreach (var (p, name) in Names)
        {
            if (!string.Equals(name, text?.Trim(), StringComparison.OrdinalIgnoreCase)) continue;
            profile = p;
            return true;
        }
        profile = AdFaultProfile.AlwaysFill;
        return false;
    }

    /// <summary>The profile after <paramref name="profile"/>, wrapping round: the test panel steps through them.</summary>
    public static AdFaultProfile Next(AdFaultProfile profile)
    {
        for (int i = 0; i < Names.Length; i++)
            if (Names[i].Profile == profile) return Names[(i + 1) % Names.Length].Profile;
        return AdFaultProfile.AlwaysFill;
    }
}
