/*
 * Exercises DataFiles on a real temporary folder, made anew for each test because xunit builds a
 * fresh instance per test and disposes it afterwards. Obstacles are put straight on the disk, then
 * Write and Read are judged by their result, by what lies in the folder and by the lines the log
 * keeps in Recent. The log has no file of its own, so the folder listing shows just what DataFiles
 * and the test put there.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop.Platform.Tests.Storage;

/// <summary>The game's own small files beside the save: read whole and capped, written whole, never half.</summary>
public sealed class DataFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhop-datafiles-").FullName;
    private readonly Log _log = new(null, toConsole: false);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_written_file_reads_back_whole_and_leaves_no_temporary_file_beside_it()
    {
        var files = new DataFiles(_folder, _log, noSavingReason: null);
        // The name is the target's own plus a suffix, as if another process had died while
        // writing; the listing at the end shows that it is cleared too.
        File.WriteAllText(Path.Combine(_folder, "ghost.bin.4242-dead.tmp"), "left by a killed run");

        Assert.True(files.Write("ghost.bin", [1, 2, 3]));
        Assert.True(files.Write("ghost.bin", [4, 5]));

        var read = files.Read("ghost.bin", maxBytes: 16);
        Assert.Equal(DataFiles.Found.Read, read.Found);
        Assert.Equal([4, 5], read.Bytes);
        Assert.Equal(["ghost.bin"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_file_is_missing_and_a_folder_or_an_oversized_file_cannot_be_used()
    {
        var files = new DataFiles(_folder, _log, noSavingReason: null);
        Assert.Equal(DataFiles.Found.Missing, files.Read("none.bin", 16).Found);

        Directory.CreateDirectory(Path.Combine(_folder, "folder.bin"));
        Assert.Equal(DataFiles.Found.Unusable, files.Read("folder.bin", 16).Found);

        // 17 bytes is one more than the cap of 16, the smallest size that must be refused.
        File.WriteAllBytes(Path.Combine(_folder, "big.bin"), new byte[17]);
        var big = files.Read("big.bin", 16);
        Assert.Equal(DataFiles.Found.Unusable, big.Found);
        Assert.Contains("larger than 16 bytes", big.Reason);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gets_nothing_and_a_failed_write_says_so_once()
    {
        Assert.False(new DataFiles(_folder, _log, noSavingReason: "read-only").Write("ghost.bin", [1]));
        Assert.False(File.Exists(Path.Combine(_folder, "ghost.bin")));

        // A folder with something in it holds the target name, so no file can take its place,
        // whatever rights the test runs with.
        Directory.CreateDirectory(Path.Combine(_folder, "taken.bin", "inside"));
        Assert.False(new DataFiles(_folder, _log, noSavingReason: null).Write("taken.bin", [1]));
        Assert.Single(_log.Recent, l => l.Contains("taken.bin") && l.Contains("could not be written"));
    }
}
