using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>
/// The HUD demo's switcher: keys 0-9 show the flying HUD and then each panel in turn. Until a key is pressed it steps
/// through them by itself, one every <see cref="FramesPerPanel"/> frames, so a run of N frames always ends on the same one.
/// </summary>
public sealed class HudDemoKeys : Component
{
    public const int FramesPerPanel = 60;

    public static readonly string[] PanelNames =
    [
        "HUD", "Pause", "Complete", "Coins doubled", "Failed", "Skip granted", "Time up", "Rate us", "Controls", "Loading",
    ];

    /// <summary>The asleep level manager that holds the HUD's panels.</summary>
    public PanalManager? panels;
    public SceneObject? tiltHint;

    private bool _manual;
    private int _shown = -1;

    protected override void OnFrame()
    {
        if (panels is null) return;
        int chosen = -1;
        for (int k = 0; k <= 9; k++)
            if (Engine.Input.GetKeyDown(Key.Digit0 + k)) chosen = k;
        if (chosen >= 0) _manual = true;
        else if (!_manual) chosen = (int)((Engine.Time.FrameCount - 1) / FramesPerPanel % PanelNames.Length);
        if (chosen < 0 || chosen == _shown) return;
        _shown = chosen;
        Show(panels, chosen);
        tiltHint?.SetActive(chosen == 0);
        Engine.Log.Info($"HUD demo: {PanelNames[chosen]}");
    }

    private static void Show(PanalManager m, int panel)
    {
        SceneObject?[] all = [m.pausemenu_panal, m.LevelComplete, m.LevelFailed, m.TimeUp, m.rateus, m.control_panel, m.LoadingImage];
        foreach (var p in all) p!.SetActive(false);
        m.Play_panal!.SetActive(panel == 0);
        ShowOffer(m.doubleRewardUI1!, m.doubleRewardUI2!, m.doubleRewardUI3!, panel == 3 ? 2 : 1);
        ShowOffer(m.levelSkipUI1!, m.levelSkipUI2!, m.levelSkipUI3!, panel == 5 ? 2 : 1);
        // The skip offer, which its countdown may have closed.
        m.levelSkipUI1!.Parent!.SetActive(true);
        var target = panel switch
        {
            1 => m.pausemenu_panal, 2 or 3 => m.LevelComplete, 4 or 5 => m.LevelFailed, 6 => m.TimeUp,
            7 => m.rateus, 8 => m.control_panel, 9 => m.LoadingImage, _ => null,
        };
        target?.SetActive(true);
    }

    private static void ShowOffer(SceneObject offered, SceneObject granted, SceneObject unavailable, int state)
    {
        offered.SetActive(state == 1);
        granted.SetActive(state == 2);
        unavailable.SetActive(state == 3);
    }
}
