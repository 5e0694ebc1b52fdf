using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>
/// A settings button for one <see cref="IntSetting"/>: each press saves the next of <see cref="values"/> and hands the
/// settings to the engine at once; the caption shows the saved choice, also when something else changed it (F11, a
/// reset).
/// </summary>
public sealed class SettingChoice : Component
{
    public IntSetting? setting;
    /// <summary>The values a press steps through, and the caption of each.</summary>
    public int[] values = [];
    public string[] captions = [];
    /// <summary>The button's caption.</summary>
    public Text? label;

    private int _shown = int.MinValue;

    protected override void OnFrame()
    {
        int saved = setting!.Read(Engine);
        if (saved == _shown) return;
        _shown = saved;
        int at = Array.IndexOf(values, saved);
        if (label is not null) label.Content = at >= 0 ? captions[at] : saved.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Button: the next choice.</summary>
    public void Next()
    {
        setting!.Write(Engine, ChoiceCycle.After(values, setting.Read(Engine)));
        PlayerSettings.Apply(Engine);
        OnFrame();
    }
}
