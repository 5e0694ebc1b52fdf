namespace SkyHop.Game.Records;

/// <summary>How the touchdown of a completed flight was graded; the numbers are saved, so they keep their order.</summary>
public enum LandingGrade
{
    /// <summary>No graded landing yet.</summary>
    None = 0,
    Firm = 1,
    Good = 2,
    Butter = 3,
}
