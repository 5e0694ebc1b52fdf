using System.Text.Json;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Storage;

/// <summary>
/// The persistent map from case-sensitive string keys to 32-bit integers and floats. An absent key reads as 0 or 0.0;
/// a key holds one type at a time, and a read of the other type gives the default. Changes reach the disk at the end of
/// the frame that made them (and on <see cref="Save"/>, on pause and on quit), atomically and only when something changed.
/// A corrupt or unreadable file is kept aside under a new name and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;
    private bool _dirty;
    private bool _saveFailing;

    public PreferenceStore(string path, Log log)
    {
        _path = path;
        _log = log;
        Load();
    }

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

    /// <summary>Persists now when anything changed since the last write.</summary>
    public void Save() => FlushIfChanged();

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    internal void FlushIfChanged()
    {
        if (!_dirty) return;
        try
        {
            PreferenceFile.WriteAtomically(_path, PreferenceFile.Serialize(_values));
            _dirty = false;
            WriteCount++;
            if (_saveFailing)
            {
                _saveFailing = false;
                _log.Info($"Preferences saved again to {_path}.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Kept in memory and retried at the next frame's end; one line per run of failures.
            if (!_saveFailing) _log.Error($"Preferences could not be saved to {_path} ({ex.Message}); they are kept in memory and saving is retried.");
            _saveFailing = true;
        }
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            string aside = KeepAside();
            _log.Error($"Preferences file {_path} could not be read ({ex.Message}); {aside}; starting with empty preferences.");
            return;
        }
        try
        {
            var result = PreferenceFile.Parse(bytes);
            foreach (var (k, v) in result.Values) _values[k] = v;
            if (result.Problems.Count > 0)
            {
                string aside = KeepAside(copy: true);
                _log.Error($"Preferences file {_path} has {result.Problems.Count} unreadable entries ({string.Join("; ", result.Problems)}); {aside}; the other {_values.Count} keys were loaded.");
            }
        }
        catch (JsonException ex)
        {
            string aside = KeepAside();
            _log.Error($"Preferences file {_path} is corrupt ({ex.Message}); {aside}; starting with empty preferences.");
        }
    }

    /// <summary>Moves (or copies) the current file to a fresh name beside it and says where it went.</summary>
    private string KeepAside(bool copy = false)
    {
        string stamp = File.GetLastWriteTimeUtc(_path).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{_path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{_path}.corrupt-{stamp}-{n}";
        try
        {
            if (copy) File.Copy(_path, target);
            else File.Move(_path, target);
            return $"the old file was kept as {Path.GetFileName(target)}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"it could not be kept aside ({ex.Message})";
        }
    }
}
