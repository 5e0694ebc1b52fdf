/*
 * Puts ordinary, missing and abnormal files at the mapping path and checks both what
 * GamepadMappings.ReadFile returns and what it writes to the log. A refused or missing file gives
 * null, a readable one its exact text. xUnit constructs the class anew for each case, so the
 * folder and the log start empty and a test can count log lines without clearing them first.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Input.Backend;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Input;

/// <summary>The player's mapping file is read through the storage layer: odd files are skipped with a line, never hang.</summary>
public class GamepadMappingFileTests : IDisposable
{
    private const string Pad = "030000005e0400008e02000014010000,Xbox 360 Controller,a:b0,b:b1,platform:Linux,";
    private readonly string _folder = TestEngine.CreateTempFolder();
    private readonly Log _log = new(null, toConsole: false);

    private string PathOf => Path.Combine(_folder, GamepadMappings.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("fifo", "not a regular file")]
    [InlineData("link to /dev/zero", "not a regular file")]
    [InlineData("folder", "folder")]
    [InlineData("too large", "larger than 4 MiB")]
    public void An_odd_file_is_skipped_with_one_line(string kind, string reason)
    {
        // When TryMake returns false, a file one byte over MaxFileBytes is written instead, which
        // tests the size limit at its very edge.
        if (!OddFiles.TryMake(PathOf, kind)) File.WriteAllBytes(PathOf, new byte[GamepadMappings.MaxFileBytes + 1]);

        Assert.Null(GamepadMappings.ReadFile(PathOf, _log, missingIsProblem: false));
        Assert.Single(_log.Recent, l => l.Contains("Skipped the controller mappings", StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_missing_file_is_logged_only_when_it_should_be_there(bool missingIsProblem, bool logged)
    {
        Assert.Null(GamepadMappings.ReadFile(PathOf, _log, missingIsProblem));
        Assert.Equal(logged, _log.Contains("are missing"));
    }

    [Fact]
    public void A_plain_file_and_a_link_to_one_are_read()
    {
        string real = Path.Combine(_folder, "mine.txt");
        File.WriteAllText(real, Pad);
        File.CreateSymbolicLink(PathOf, real);

        Assert.Equal(Pad, GamepadMappings.ReadFile(real, _log, missingIsProblem: true));
        Assert.Equal(Pad, GamepadMappings.ReadFile(PathOf, _log, missingIsProblem: true));
        // ReadFile would also log a skip or a missing file, so an empty log shows that neither
        // read complained about the link.
        Assert.Empty(_log.Recent);
    }
}
