using SkyHop.Game.Courses;
using SkyHop.Game.Level;
using SkyHop.Game.Records.Ghost;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Records;

/// <summary>
/// Keeps the level's record when a flight is completed: takes its time off the flight clock, counts its coins, grades
/// its landing (a butter landing pays a small bonus into the saturating coin balance), adds it to the saved records,
/// and writes its ghost when it is the level's new best, or when the level had no usable ghost.
/// </summary>
public sealed class RecordKeeper : Component
{
    public PanalManager? manager;
    public FlightClock? clock;
    public GhostRecorder? recorder;
    /// <summary>The course flown; null when the saved level is none of the mode's.</summary>
    public LevelLayout? layout;
    /// <summary>The mode's name as its records know it ("Day", "Night", "Rain") and its stage number.</summary>
    public string mode = "";
    public int stage;
    /// <summary>True when the level's ghost file was read and is good.</summary>
    public bool hasGhost;

    /// <summary>The completed flight, once there is one.</summary>
    public FlightResult? Result { get; private set; }

    /// <summary>True when <see cref="Result"/> is the level's best time.</summary>
    public bool NewBest { get; private set; }

    /// <summary>True when the flight's ghost was written.</summary>
    public bool GhostSaved { get; private set; }

    protected override void OnActivated()
    {
        if (manager is not null) manager.Completed += Keep;
    }

    protected override void OnDeactivated()
    {
        if (manager is not null) manager.Completed -= Keep;
    }

    private void Keep()
    {
        if (Result is not null || layout is null || clock is null) return;
        clock.Stop();
        var landing = manager?.aircraft?.GetComponent<TouchdownWatch>()?.Conclude() ?? LandingGrade.None;
        if (landing == LandingGrade.Butter) CoinBalance.Add(Engine.Prefs, LandingScore.ButterBonus);
        int coinsLeft = Engine.FindAllWithTag(Tags.Point).Length;
        var flight = new FlightResult(clock.Seconds, Math.Max(0, layout.Coins.Count - coinsLeft), layout.Coins.Count, LevelPar.Of(layout), landing);
        Result = flight;
        NewBest = LevelRecords.Of(Engine).Submit(mode, layout.Number, flight);
        if ((NewBest || !hasGhost) && recorder is not null) SaveGhost(recorder.Track, flight.Seconds);
    }

    private void SaveGhost(GhostTrack track, float seconds)
    {
        track.Seconds = seconds;
        track.Aircraft = FlownAircraft();
        GhostSaved = GhostFile.Save(Engine, mode, stage, layout!.Number, track);
    }

    private int FlownAircraft()
    {
        var flown = manager?.aircraft;
        return flown is not null && flown == manager!.White ? 2 : flown is not null && flown == manager!.Blue ? 3 : 1;
    }
}
