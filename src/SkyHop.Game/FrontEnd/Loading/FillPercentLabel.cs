using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>Writes a fill bar's progress as a percentage into a label, from a table of texts made once.</summary>
public sealed class FillPercentLabel : Component
{
    public Image? bar;
    public Text? label;
    public PercentTexts texts = new("");

    protected override void OnFrame()
    {
        if (bar is null || label is null) return;
        label.Content = texts[PercentTexts.PercentOf(bar.FillAmount)];
    }
}
