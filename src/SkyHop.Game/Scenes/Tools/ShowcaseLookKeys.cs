/*
 * Polls the digit keys each frame and passes a press on to the switcher.
 */
using SkyHop.Game.Art;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>Keys 1, 2 and 3 switch the showcase to Day, Night and Rain.</summary>
public sealed class ShowcaseLookKeys : Component
{
    public StageLookSwitcher? Switcher;

    protected override void OnFrame()
    {
        if (Switcher is null) return;
        var input = Engine.Input;
        // The chain lets one key win per frame: with 1 and 2 pressed together, Day is shown.
        if (input.GetKeyDown(Key.Digit1)) Switcher.ShowDay();
        else if (input.GetKeyDown(Key.Digit2)) Switcher.ShowNight();
        else if (input.GetKeyDown(Key.Digit3)) Switcher.ShowRain();
    }
}
