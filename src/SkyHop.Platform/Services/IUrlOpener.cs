namespace SkyHop.Platform.Services;

/// <summary>Opens a web page in the system browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused or could not be opened.</summary>
    bool Open(string url);
}
