namespace SkyHop.Game.Records;

/// <summary>
/// Grades a touchdown from how fast it sank, how far it was banked and how far from the parking zone's centre it came
/// down: every figure must be inside a grade's limit to earn it. The zone reaches 120 m either side of its centre and
/// a flight ends the moment it rolls or floats into it, so a touchdown at the zone's near edge is as close as a landing
/// along the strip comes; the strip's threshold lies 240 m out. A butter landing pays a small bonus.
/// </summary>
public static class LandingScore
{
    /// <summary>Limits of a butter landing: sink m/s, bank degrees, metres from the zone's centre.</summary>
    public const float ButterSink = 1.5f, ButterBank = 5f, ButterDistance = 135f;

    /// <summary>Limits of a good landing; anything beyond one of them that still lands is firm.</summary>
    public const float GoodSink = 3.5f, GoodBank = 15f, GoodDistance = 200f;

    /// <summary>Coins a butter landing adds to the balance.</summary>
    public const int ButterBonus = 50;

    /// <param name="sink">Downward speed at touchdown, m/s (negative when climbing).</param>
    /// <param name="bank">Bank at touchdown, degrees, either side.</param>
    /// <param name="distance">Horizontal distance from the parking zone's centre, metres.</param>
    public static LandingGrade Grade(float sink, float bank, float distance)
    {
        bank = MathF.Abs(bank);
        // A figure that is not a number (a broken reading) earns no better than firm.
        if (!(sink <= GoodSink && bank <= GoodBank && distance <= GoodDistance)) return LandingGrade.Firm;
        return sink <= ButterSink && bank <= ButterBank && distance <= ButterDistance ? LandingGrade.Butter : LandingGrade.Good;
    }

    /// <summary>What the complete panel and the record screen call a grade; empty for none.</summary>
    public static string Caption(LandingGrade grade) => grade switch
    {
        LandingGrade.Butter => "BUTTER",
        LandingGrade.Good => "GOOD",
        LandingGrade.Firm => "FIRM",
        _ => "",
    };
}
