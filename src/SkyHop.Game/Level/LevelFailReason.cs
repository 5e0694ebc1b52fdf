using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Level;

/// <summary>
/// Why the flight failed, in the player's words, for the failed panel: the first report of an attempt stands (a crash
/// is not renamed by the time running out under the panel).
/// </summary>
public sealed class LevelFailReason : Component
{
    public const string HitGround = "You hit the ground";
    public const string HitMast = "You crashed into a mast";
    public const string ParkedEarly = "Parked with rings missed";
    public const string TimeUp = "Time is up";
    public const string LeftCourse = "You left the course";

    /// <summary>The failed panel's reason line.</summary>
    public Text? label;

    /// <summary>The reason reported, or empty while the flight goes on.</summary>
    public string Reason { get; private set; } = "";

    public void Report(string reason)
    {
        if (Reason.Length > 0) return;
        Reason = reason;
        if (label is not null) label.Content = reason;
    }
}
