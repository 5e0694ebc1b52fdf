using System.Reflection;

namespace SkyHop.Game;

/// <summary>The game's version, as the build stamped it on the assembly (one property of the build sets it).</summary>
public static class GameVersion
{
    private static readonly string Stamped =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version a player sees, e.g. "1.0.0".</summary>
    public static string Number { get; } = Stamped.Split('+')[0];

    /// <summary>The version with the commit it was built from when the build knew it, e.g. "1.0.0+1a2b3c4…", for reports.</summary>
    public static string Build { get; } = Stamped;
}
