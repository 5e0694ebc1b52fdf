using System.Text.Json;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Storage;

/// <summary>
/// The persistent map from case-sensitive string keys to 32-bit integers and floats. An absent key reads as 0 or 0.0;
/// a key holds one type at a time, and a read of the other type gives the default. A key the game declares of one kind
/// but found saved as the other is read as the number it holds when that is the same number in its own kind. Changes reach the disk at the end of
/// the frame that made them (and on <see cref="Save"/>, on pause and on quit), atomically and only when something changed;
/// a failing save is retried after a second, then less often. A corrupt file is kept aside under a new name and what
/// could be read of it is kept; a file that exists but cannot be read is left alone and nothing is saved over it.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;
    private readonly Func<double> _clock;
    private readonly SaveRetrySchedule _retry = new();
    private readonly PreferenceFileWriter _writer;
    private readonly IReadOnlyDictionary<string, PreferenceKind> _known;
    private readonly DataFolderLock? _folderLock;
    private bool _dirty;
    private bool _leftOutReported;

    /// <param name="path">The store's file.</param>
    /// <param name="log">Where problems with the file are reported.</param>
    /// <param name="clock">Seconds, for spacing out retries of a failing save; the system's monotonic clock when null.</param>
    /// <param name="noSavingReason">Set when the data folder cannot be written: the store reads the file but never writes.</param>
    /// <param name="knownKinds">
    /// The keys the game uses and their kinds: a saved number of the other kind is read as the number it is when it
    /// can be, and these keys are never left out of a save that would be too large to read back.
    /// </param>
    /// <param name="folderLock">This copy's lock on the data folder, checked before each save.</param>
    public PreferenceStore(string path, Log log, Func<double>? clock = null, string? noSavingReason = null,
        IReadOnlyDictionary<string, PreferenceKind>? knownKinds = null, DataFolderLock? folderLock = null)
    {
        _path = path;
        _folderLock = folderLock;
        _known = knownKinds ?? new Dictionary<string, PreferenceKind>();
        _writer = new PreferenceFileWriter(path, _known);
        _log = log;
        _clock = clock ?? (static () => Environment.TickCount64 / 1000.0);
        NoSavingReason = noSavingReason;
        if (noSavingReason is null) PreferenceFile.ClearStaleTemporaryFiles(path);
        Load();
    }

    /// <summary>Why this run saves nothing (the file could not be read, or the folder cannot be written); null while saving works.</summary>
    public string? NoSavingReason { get; private set; }

    /// <summary>Number of times writing the file was tried, whether it worked or not.</summary>
    public int WriteAttempts { get; private set; }

    /// <summary>Full path of the store's file.</summary>
    public string FilePath => _path;

    /// <summary>Number of keys held.</summary>
    public int Count => _values.Count;

    /// <summary>True when a change has not reached the disk yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>Number of times the file was written.</summary>
    public int WriteCount { get; private set; }

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>The stored integer, or <paramref name="fallback"/> (0) when the key is absent or holds a float.</summary>
    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && !v.IsFloat ? v.IntValue : fallback;

    /// <summary>The stored float, or <paramref name="fallback"/> (0.0) when the key is absent or holds an integer.</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) && v.IsFloat ? v.FloatValue : fallback;

    /// <summary>Creates or overwrites the key with an integer.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    /// <summary>Creates or overwrites the key with a float.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    /// <summary>True when the key is present, of either type.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Persists now when anything changed since the last write (while a save keeps failing, at its next retry).</summary>
    public void Save() => FlushIfChanged();

    /// <summary>The last chance before the game closes: tries once more even while retries are spaced out.</summary>
    public void SaveBeforeClosing() => FlushIfChanged(evenIfNotDue: true);

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old))
        {
            if (old.SameAs(value)) return;
        }
        else _writer.KeyAdded(key);
        _values[key] = value;
        _dirty = true;
    }

    internal void FlushIfChanged(bool evenIfNotDue = false)
    {
        if (!_dirty || NoSavingReason is not null) return;
        double now = _clock();
        if (!evenIfNotDue && !_retry.IsDue(now)) return;
        if (_folderLock is not null && !_folderLock.KeepHeld(out string taken))
        {
            // Saving now would write over the other copy's progress.
            NoSavingReason = taken;
            _log.Error($"Preferences are no longer saved to {_path}: {taken}; progress made from now on lasts only until the game closes.");
            return;
        }
        WriteAttempts++;
        try
        {
            if (_writer.Compose(_values) > 0) ReportLeftOut();
            _writer.Commit();
            _dirty = false;
            WriteCount++;
            if (_retry.Failing) _log.Info($"Preferences saved again to {_path}.");
            _retry.Succeeded();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Kept in memory; one line per run of failures.
            if (!_retry.Failing)
                _log.Error($"Preferences could not be saved to {_path} ({ex.Message}); they are kept in memory and saving is tried again after a second, then less often.");
            _retry.Failed(now);
        }
    }

    private void Load()
    {
        var read = SaveFileReader.Read(_path);
        switch (read.Outcome)
        {
            case SaveFileReader.Outcome.Missing:
                return;
            case SaveFileReader.Outcome.Unreadable:
                // The file may be whole: moving it aside or writing over it could lose real progress.
                NoSavingReason = $"the saved progress in {_path} could not be read ({read.Reason})";
                _log.Error($"Preferences file {_path} could not be read ({read.Reason}); it is left as it is and this run saves nothing, so progress made now lasts only until the game closes.");
                return;
            case SaveFileReader.Outcome.NotARegularFile or SaveFileReader.Outcome.TooLarge:
                _log.Error($"Preferences file {_path} cannot be used ({read.Reason}); {KeepAside()}; starting with empty preferences.");
                return;
        }
        var result = PreferenceFile.Parse(read.Bytes);
        if (result.NotAStore || (result.Damage is not null && result.Values.Count == 0))
        {
            _log.Error($"Preferences file {_path} is corrupt ({result.Damage}); {KeepAside()}; starting with empty preferences.");
            return;
        }
        var converted = new EntryProblems();
        _values.EnsureCapacity(result.Values.Count);
        foreach (var (k, v) in result.Values)
        {
            if (!_known.TryGetValue(k, out var kind) || v.IsFloat == (kind == PreferenceKind.Float)) _values[k] = v;
            else if (v.TryAs(kind, out var same))
            {
                _values[k] = same;
                converted.Add($"key \"{LoggedText.Escape(k)}\" held {v.Description}, read as {same.Description}");
            }
            else result.Problems.Add($"key \"{LoggedText.Escape(k)}\" holds {v.Description} where {(kind == PreferenceKind.Int ? "a whole number" : "a float")} belongs");
        }
        _writer.KeysLoaded(_values.Keys);
        if (result.Damage is null && result.Problems.Count == 0 && converted.Count == 0) return;
        var what = new List<string>();
        if (result.Problems.Count > 0) what.Add($"{Counted(result.Problems.Count, "entry", "entries")} it could not take as they were ({result.Problems})");
        if (converted.Count > 0) what.Add($"{Counted(converted.Count, "number", "numbers")} of the other kind ({converted})");
        if (result.Damage is not null) what.Add($"damage part-way through ({result.Damage}), so only the keys before it could be read");
        _log.Error($"Preferences file {_path} has {string.Join(" and ", what)}; {KeepAside(copy: true)}; {Counted(_values.Count, "key was", "keys were")} loaded.");
        // Written back whole at the first save, so the next start finds a clean file.
        _dirty = true;
    }

    private static string Counted(int n, string one, string many) => $"{n} {(n == 1 ? one : many)}";

    // Only a store far past anything the game writes gets here; what was left out is still in the copy kept aside.
    private void ReportLeftOut()
    {
        if (_leftOutReported) return;
        _leftOutReported = true;
        _log.Error($"Preferences file {_path} would be too large to read back, so keys the game does not use were left out of it; {KeepAside(copy: true)}.");
    }

    /// <summary>Moves (or copies) the current file to a fresh name beside it and says where it went.</summary>
    private string KeepAside(bool copy = false) =>
        FileAside.Keep(_path, "corrupt", copy, out string failure) is { } kept
            ? $"the old file was kept as {Path.GetFileName(kept)}"
            : $"it could not be kept aside ({failure})";
}
