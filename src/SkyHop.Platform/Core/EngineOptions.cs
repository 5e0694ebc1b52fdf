using SkyHop.Platform.Input;
using SkyHop.Platform.Services;

namespace SkyHop.Platform.Core;

/// <summary>What an engine instance is made of; hosts and tests fill it in.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder for the preference store, and for the log and analytics unless <see cref="StateDirectory"/> is set. Created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Folder for the log and analytics, which the host has made; the data folder when null.</summary>
    public string? StateDirectory { get; init; }

    /// <summary>Set when the host found the data folder readable but not writable: the game runs and saves nothing.</summary>
    public string? NoSavingReason { get; init; }

    /// <summary>The keys the game saves and their kinds (see <see cref="Storage.PreferenceStore"/>); none when null.</summary>
    public IReadOnlyDictionary<string, Storage.PreferenceKind>? PreferenceKinds { get; init; }

    /// <summary>The host's lock on the data folder, kept on the folder's lock file before each save; none when null.</summary>
    public Storage.DataFolderLock? FolderLock { get; init; }

    /// <summary>The scenes the engine can load.</summary>
    public SceneRoster Roster { get; init; } = new();

    /// <summary>Where input comes from; a scripted source when null.</summary>
    public IInputSource? InputSource { get; init; }

    /// <summary>Hears every log line from the first one on (level, message), on the writing thread.</summary>
    public Action<LogLevel, string>? LogListener { get; init; }

    /// <summary>Lines written to the log before anything else (the host's version, system and data folder).</summary>
    public IReadOnlyList<string> FirstLogLines { get; init; } = [];

    /// <summary>Echo log lines to the console (off in tests).</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>Opens web pages; a recorder that opens nothing when null.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>Makes the URL opener once the engine's log exists; used when <see cref="UrlOpener"/> is null.</summary>
    public Func<Log, IUrlOpener>? CreateUrlOpener { get; init; }
}
