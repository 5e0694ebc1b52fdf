/*
 * Checks how command-line arguments become the ad setup of a game engine. A case parses its
 * arguments with a temporary data folder added, opens that folder, builds an engine from both and
 * reads the ad network and its settings back. The refusals need the parser alone: it returns null
 * and an error that lists the profile names.
 */
using SkyHop.Platform.AdNetwork;

namespace SkyHop.Host.Tests;

public class AdOptionsTests
{
    [Theory]
    [InlineData(new string[0], false, AdFaultProfile.AlwaysFill)]
    [InlineData(new[] { "--no-ads" }, true, AdFaultProfile.AlwaysFill)]
    [InlineData(new[] { "--ad-profile", "Out-Of-Order" }, false, AdFaultProfile.OutOfOrder)]
    [InlineData(new[] { "--ad-profile", "slow" }, false, AdFaultProfile.Slow)]
    public void The_ad_options_choose_the_network_the_game_gets(string[] args, bool adsOff, AdFaultProfile profile)
    {
        using var root = new TempDataFolder("skyhop-ads-");
        string dir = root["data"];
        var options = CommandLine.Parse([.. args, "--data-dir", dir], out string? error);
        Assert.Null(error);
        // The engine is disposed at the end of the inner block, before the folder it was built on,
        // and the temporary root goes last.
        using (var folder = DataFolder.Open(options!.DataDir, out string message))
        {
            Assert.True(folder is not null, message);
            using var engine = GameSetup.CreateEngine(options, folder, input: null);

            // With --no-ads there is no network, but the settings are still filled in, so the
            // checks below hold in that case too.
            Assert.Equal(adsOff, engine.AdNetwork is null);
            Assert.Equal(profile, engine.AdNetworkSettings.FaultProfile);
            Assert.NotEmpty(engine.AdNetworkSettings.Creatives);
            Assert.EndsWith("ad-consent.txt", engine.AdNetworkSettings.ConsentFile);
        }
    }

    [Fact]
    public void An_unknown_profile_is_refused_with_the_names_that_work()
    {
        Assert.Null(CommandLine.Parse(["--ad-profile", "sometimes"], out string? error));
        Assert.Contains("fill, no-fill, fail-load, fail-show, slow, out-of-order, duplicate", error);
        Assert.Null(CommandLine.Parse(["--ad-profile"], out error));
        Assert.Contains("fill, no-fill", error);
    }
}
