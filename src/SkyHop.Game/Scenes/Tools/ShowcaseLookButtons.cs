using SkyHop.Game.Art;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>Colours the Day, Night and Rain buttons so the one of the look on screen stands out, whichever way it was chosen.</summary>
public sealed class ShowcaseLookButtons : Component
{
    public StageLookSwitcher? switcher;

    /// <summary>The buttons' images, indexed by <see cref="StageLook"/>.</summary>
    public Image?[] buttons = new Image?[3];

    public Color currentColor = UiTheme.Primary;
    public Color otherColor = UiTheme.Secondary;

    private StageLook? _shown;

    protected override void OnFrame()
    {
        // Polled, because the keys 1, 2, 3 switch the look as well as the buttons.
        if (switcher is null || switcher.Current == _shown) return;
        _shown = switcher.Current;
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i] is { } image) image.Color = i == (int)switcher.Current ? currentColor : otherColor;
    }
}
