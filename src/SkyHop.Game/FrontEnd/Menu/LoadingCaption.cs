using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>The loading screen's caption: the mode and the chosen level ("DAY • LEVEL 3"), set when the screen is shown.</summary>
public sealed class LoadingCaption : Component
{
    public Text? label;
    public string mode = "DAY";

    protected override void OnActivated()
    {
        int level = Engine.Prefs.GetInt(PrefKeys.Level);
        label!.Content = level is >= 1 and <= 10 ? $"{mode} \u2022 LEVEL {level}" : mode;
    }
}
