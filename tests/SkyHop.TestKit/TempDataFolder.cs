namespace SkyHop.TestKit;

/// <summary>A folder of its own under the system's temporary folder, removed with all it holds on dispose.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder(string prefix = "skyhop-test-") => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    /// <summary>The path of <paramref name="name"/> inside the folder.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    public static implicit operator string(TempDataFolder folder) => folder.Path;

    // A test that failed half-way may leave a file open or a folder unreadable; the temporary folder is the system's to clear then.
    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
