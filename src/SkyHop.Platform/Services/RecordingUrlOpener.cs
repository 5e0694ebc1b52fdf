namespace SkyHop.Platform.Services;

/// <summary>Opens nothing and remembers what it was asked to open: for tests and the headless host.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        _opened.Add(url);
        return true;
    }
}
