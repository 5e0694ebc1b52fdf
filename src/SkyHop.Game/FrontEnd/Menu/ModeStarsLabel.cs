using SkyHop.Game.Courses;
using SkyHop.Game.Records;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>The stars won in a mode of those it offers ("17 / 30 ★"), read from the records when the label is shown.</summary>
public sealed class ModeStarsLabel : Component
{
    public CourseTable? courses;
    public Text? label;

    protected override void OnActivated()
    {
        var (won, offered) = LevelRecords.Of(Engine).StarsOf(courses!);
        label!.Content = Text(won, offered);
    }

    public static string Text(int won, int offered) => $"{won} / {offered} \u2605";
}
