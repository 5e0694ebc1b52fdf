using SkyHop.Game.Scenes.Hud;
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

    public FlyingHudRefs? hud;

    private bool _manual;
    private int _shown = -1;

    protected override void OnFrame()
    {
        if (hud is null) return;
        int chosen = -1;
        for (int k = 0; k <= 9; k++)
            if (Engine.Input.GetKeyDown(Key.Digit0 + k)) chosen = k;
        if (chosen >= 0) _manual = true;
        else if (!_manual) chosen = (int)((Engine.Time.FrameCount - 1) / FramesPerPanel % PanelNames.Length);
        if (chosen < 0 || chosen == _shown) return;
        _shown = chosen;
        Show(hud, chosen);
        Engine.Log.Info($"HUD demo: {PanelNames[chosen]}");
    }

    private static void Show(FlyingHudRefs r, int panel)
    {
        SceneObject[] all = [r.pausemenu_panal, r.LevelComplete, r.LevelFailed, r.TimeUp, r.rateus, r.control_panel, r.LoadingImage];
        foreach (var p in all) p.SetActive(false);
        r.Play_panal.SetActive(panel == 0);
        r.tilttt.SetActive(panel == 0);
        ShowOffer(r.doubleRewardUI1, r.doubleRewardUI2, r.doubleRewardUI3, panel == 3 ? 2 : 1);
        ShowOffer(r.levelSkipUI1, r.levelSkipUI2, r.levelSkipUI3, panel == 5 ? 2 : 1);
        r.SkipOffer.SetActive(true);
        var target = panel switch
        {
            1 => r.pausemenu_panal, 2 or 3 => r.LevelComplete, 4 or 5 => r.LevelFailed, 6 => r.TimeUp,
            7 => r.rateus, 8 => r.control_panel, 9 => r.LoadingImage, _ => null,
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
