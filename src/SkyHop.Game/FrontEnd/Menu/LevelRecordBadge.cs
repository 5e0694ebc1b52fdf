using SkyHop.Game.Records;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>On a level button: the stars won on the level and its best time, read from the records when the button is shown.</summary>
public sealed class LevelRecordBadge : Component
{
    /// <summary>The mode's name as the records know it ("Day", "Night", "Rain").</summary>
    public string mode = "Day";
    public int level = 1;
    public Text? stars;
    public Text? bestTime;

    protected override void OnActivated()
    {
        var record = LevelRecords.Of(Engine).Get(mode, level);
        stars!.Content = RecordTexts.Stars(record.Stars);
        bestTime!.Content = record.Flown ? RecordTexts.Time(record.BestTime) : "";
    }
}
