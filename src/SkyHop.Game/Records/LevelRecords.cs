using System.Runtime.CompilerServices;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop.Game.Records;

/// <summary>
/// The saved records of the thirty levels, read from the store once per engine and written through on every
/// completion. A record with a strange value (a time that is negative, 0 or not a number, a count out of range, a level
/// the mode does not have) is ignored with one log line and replaced by the next real result.
/// </summary>
public sealed class LevelRecords
{
    /// <summary>Longest time, seconds, a record may hold: far beyond any time limit.</summary>
    public const float LongestTime = 3600f;

    private static readonly ConditionalWeakTable<Engine, LevelRecords> PerEngine = new();

    private readonly PreferenceStore _prefs;
    private readonly Dictionary<(string Mode, int Level), LevelRecord> _records = new();

    private LevelRecords(PreferenceStore prefs, Log log)
    {
        _prefs = prefs;
        foreach (var table in AllCourses.Modes)
            for (int level = 1; level <= table.Levels.Count; level++)
                if (Read(table, level, log) is { } record) _records[(table.Mode, level)] = record;
        ReportStrayKeys(log);
    }

    /// <summary>The records of <paramref name="engine"/>'s store, read at the first call.</summary>
    public static LevelRecords Of(Engine engine) => PerEngine.GetValue(engine, e => new LevelRecords(e.Prefs, e.Log));

    /// <summary>The record of a mode's level, or <see cref="LevelRecord.None"/>.</summary>
    public LevelRecord Get(string mode, int level) => _records.GetValueOrDefault((mode, level));

    /// <summary>Stars won in a mode, and the most it offers.</summary>
    public (int Won, int Offered) StarsOf(CourseTable table)
    {
        int won = 0;
        for (int level = 1; level <= table.Levels.Count; level++) won += Get(table.Mode, level).Stars;
        return (won, table.Levels.Count * StarRules.Most);
    }

    /// <summary>
    /// Adds a completed flight to the level's record: the time only ever improves, the coins, stars and landing only
    /// ever rise. True when the time is the level's new best (its first completion included).
    /// </summary>
    public bool Submit(string mode, int level, FlightResult flight)
    {
        var old = Get(mode, level);
        bool newBest = !old.Flown || flight.Seconds < old.BestTime;
        var record = new LevelRecord(
            newBest ? flight.Seconds : old.BestTime,
            Math.Max(old.BestCoins, flight.Coins),
            Math.Max(old.Stars, flight.Stars),
            (LandingGrade)Math.Max((int)old.Landing, (int)flight.Landing));
        _records[(mode, level)] = record;
        var keys = RecordKeys.For(mode, level);
        _prefs.SetFloat(keys.Time, record.BestTime);
        _prefs.SetInt(keys.Coins, record.BestCoins);
        _prefs.SetInt(keys.Stars, record.Stars);
        _prefs.SetInt(keys.Landing, (int)record.Landing);
        return newBest;
    }

    private LevelRecord? Read(CourseTable table, int level, Log log)
    {
        var keys = RecordKeys.For(table.Mode, level);
        if (!_prefs.HasKey(keys.Time) && !_prefs.HasKey(keys.Coins) && !_prefs.HasKey(keys.Stars) && !_prefs.HasKey(keys.Landing))
            return null;
        // The other type, or an absent key, reads as a value no record holds.
        float time = _prefs.GetFloat(keys.Time, float.NaN);
        int coins = _prefs.GetInt(keys.Coins, -1);
        int stars = _prefs.GetInt(keys.Stars, -1);
        int landing = _prefs.GetInt(keys.Landing, -1);
        string? problem =
            !(time > 0f && time <= LongestTime) ? $"a time of {time}" :
            coins < 0 || coins > table.Levels[level - 1].Coins.Count ? $"{coins} coins" :
            stars is < 1 or > StarRules.Most ? $"{stars} stars" :
            landing is < 0 or > (int)LandingGrade.Butter ? $"a landing of {landing}" : null;
        if (problem is null) return new LevelRecord(time, coins, stars, (LandingGrade)landing);
        log.Error($"The record of {table.Mode} level {level} is ignored ({problem}); the next completed flight replaces it.");
        return null;
    }

    // Keys of the record form that name no level of the game: one line each, and they are left alone.
    private void ReportStrayKeys(Log log)
    {
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (string key in _prefs.Keys)
        {
            if (!key.StartsWith(RecordKeys.Prefix, StringComparison.Ordinal)) continue;
            var parts = key.Split('.');
            var table = parts.Length == 4 ? AllCourses.Modes.FirstOrDefault(t => t.Mode == parts[1]) : null;
            bool known = table is not null && int.TryParse(parts[2], out int level) && level >= 1 && level <= table.Levels.Count
                && parts[2] == level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (known || !reported.Add(parts.Length > 2 ? parts[1] + "." + parts[2] : key)) continue;
            log.Error($"The saved record \"{key}\" names no level of the game and is ignored.");
        }
    }
}
