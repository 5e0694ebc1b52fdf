namespace SkyHop.Host.Tests;

/// <summary>The game's own keys saved as the other kind of number, read by the game as it runs.</summary>
public class SavedKindsTests : IDisposable
{
    private readonly TempDataFolder _folder = new("skyhop-host-test-");
    private string Dir => _folder.Path;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Coins_saved_as_a_whole_float_are_added_to_by_the_game_instead_of_starting_again_from_nothing()
    {
        string prefs = Path.Combine(Dir, "prefs.json");
        File.WriteAllText(prefs, """{"format":1,"values":{"totalScore":{"float":1200},"privacy":{"int":1}}}""");

        // The menu's first start pays the welcome gift of 50 coins on top of the balance.
        var r = GameProcess.Run(["--headless", "--scene", "MainMenu", "--frames", "10", "--data-dir", Dir]);

        Assert.Equal(0, r.ExitCode);
        Assert.Contains("\"totalScore\":{\"int\":1250}", File.ReadAllText(prefs));
    }
}
