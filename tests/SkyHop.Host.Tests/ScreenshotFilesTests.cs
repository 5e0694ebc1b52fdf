/*
 * Checks how screenshots are named and saved, with a fixed time in place of the clock. Name builds
 * a file name from a time and a turn within that second. Save looks for a turn that is still free,
 * writes the bytes there and returns the path. Folder gives the screenshots folder inside the data
 * folder.
 */
namespace SkyHop.Host.Tests;

public sealed class ScreenshotFilesTests : IDisposable
{
    /// <summary>
    /// Month, day, hour, minute and second are all below ten, so the expected names also prove the
    /// zero padding.
    /// </summary>
    private static readonly DateTime At = new(2027, 1, 3, 9, 4, 7);
    private readonly TempDataFolder _folder = new("skyhop-shots-");
    private string Dir => _folder.Path;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1, "skyhop-2027-01-03_09-04-07.png")]
    [InlineData(2, "skyhop-2027-01-03_09-04-07-2.png")]
    [InlineData(12, "skyhop-2027-01-03_09-04-07-12.png")]
    public void A_picture_is_named_by_its_local_date_and_time_and_its_turn_in_that_second(int turn, string expected) =>
        Assert.Equal(expected, ScreenshotFiles.Name(At, turn));

    [Fact]
    public void Names_sort_in_the_order_the_pictures_were_taken()
    {
        var names = new[] { At, At.AddSeconds(1), At.AddMinutes(1), At.AddHours(5), At.AddDays(30) }.Select(t => ScreenshotFiles.Name(t, 1)).ToArray();

        // Ordinal order follows time only because the parts run from year to second and are
        // padded. The five hours go from 09 to 14, and the 30 days cross into February.
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
    }

    [Fact]
    public void Pictures_in_the_same_second_get_new_files_and_one_already_there_is_never_written_over()
    {
        string folder = ScreenshotFiles.Folder(Dir);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "skyhop-2027-01-03_09-04-07.png"), [1, 2, 3]);

        // The file written above holds turn 1, so the same time gives turn 2 and then turn 3.
        // Different bytes show that each call wrote a file of its own.
        string second = ScreenshotFiles.Save(folder, At, [4]);
        string third = ScreenshotFiles.Save(folder, At, [5]);

        Assert.Equal(Path.Combine(Dir, "screenshots", "skyhop-2027-01-03_09-04-07-2.png"), second);
        Assert.EndsWith("-3.png", third);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(folder, "skyhop-2027-01-03_09-04-07.png")));
        Assert.Equal([4], File.ReadAllBytes(second));
        Assert.Equal([5], File.ReadAllBytes(third));
    }

    [Fact]
    public void The_first_picture_makes_the_folder()
    {
        // The folder does not exist yet, unlike in the test above, so Save has to make it.
        string path = ScreenshotFiles.Save(ScreenshotFiles.Folder(Dir), At, [9]);

        Assert.Equal([9], File.ReadAllBytes(path));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_as_an_error_and_leaves_nothing_behind()
    {
        // A file where the folder should be: no user, not even root, can write into it.
        File.WriteAllText(Path.Combine(Dir, "screenshots"), "not a folder");

        Assert.ThrowsAny<IOException>(() => ScreenshotFiles.Save(ScreenshotFiles.Folder(Dir), At, [1]));
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(Dir, "screenshots")));
    }
}
