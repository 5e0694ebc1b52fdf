using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>
/// The settings dialog's tabs: one page shows at a time, its tab lit. The page last shown stays when the dialog closes
/// and opens again.
/// </summary>
public sealed class SettingsTabs : Component
{
    public static readonly Color Lit = HudPalette.Sky;
    public static readonly Color Unlit = HudPalette.Neutral;

    private readonly List<(Button Tab, SceneObject Page)> _tabs = new();

    /// <summary>Index of the page shown.</summary>
    public int Shown { get; private set; }

    /// <summary>Adds a tab and its page; the first one added is shown.</summary>
    public void Add(Button tab, SceneObject page)
    {
        int index = _tabs.Count;
        _tabs.Add((tab, page));
        tab.OnClick.AddListener(() => Show(index));
        Show(Shown);
    }

    /// <summary>Button: shows page <paramref name="index"/> and hides the others.</summary>
    public void Show(int index)
    {
        if (index < 0 || index >= _tabs.Count) return;
        Shown = index;
        for (int i = 0; i < _tabs.Count; i++)
        {
            var (tab, page) = _tabs[i];
            page.SetActive(i == index);
            var color = i == index ? Lit : Unlit;
            if (tab.GetComponent<Image>() is { } face) face.Color = color;
            if (tab.Object.GetComponentInChildren<Text>(includeInactive: true) is { } caption) caption.Color = HudUi.TextOn(color);
        }
    }
}
