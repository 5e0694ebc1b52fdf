using SkyHop.Game.Courses;
using SkyHop.Game.Records;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>
/// The record screen's table of one mode: each level's stars, best time and best landing, and the mode's totals (stars
/// won, levels landed and the sum of the best times), read from the records when the screen is shown.
/// </summary>
public sealed class RecordTable : Component
{
    public CourseTable? courses;
    /// <summary>Per level, in order: its stars, its best time and its landing.</summary>
    public Text[] stars = [], times = [], landings = [];
    public Text? totals;

    protected override void OnActivated()
    {
        var records = LevelRecords.Of(Engine);
        int landed = 0;
        float sum = 0f;
        for (int i = 0; i < stars.Length; i++)
        {
            var record = records.Get(courses!.Mode, i + 1);
            stars[i].Content = RecordTexts.Stars(record.Stars);
            times[i].Content = record.Flown ? RecordTexts.Time(record.BestTime) : "-";
            landings[i].Content = LandingScore.Caption(record.Landing);
            if (!record.Flown) continue;
            landed++;
            sum += record.BestTime;
        }
        var (won, offered) = records.StarsOf(courses!);
        totals!.Content = $"{ModeStarsLabel.Text(won, offered)}    {landed} / {stars.Length} LANDED" + (landed > 0 ? $"    {RecordTexts.Time(sum)}" : "");
    }
}
