/*
 * Shows the flying HUD over the showcase airfield with made-up values. The airfield is built
 * first, because its look keys must exist before they can be found and disabled. The HUD is then
 * built and filled, and HudDemoKeys on its root switches the panels from frame to frame.
 */
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>
/// "hud-demo": the flying HUD over the showcase airfield, with sample numbers; keys 0-9 show the HUD and each panel.
/// </summary>
public static class HudDemoScene
{
    public const string Name = "hud-demo";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Engine engine)
    {
        ShowcaseScene.Build(engine);
        // The showcase's own number keys would fight the panel keys.
        var lookKeys = engine.FindIncludingInactive("Showcase")?.GetComponent<ShowcaseLookKeys>();
        if (lookKeys is not null) lookKeys.Enabled = false;

        var hud = FlyingHud.Build(engine, new HudOptions { LoadingTime = 10f, TimeLimit = 95f });
        FillSampleNumbers(hud);
        // HudDemoKeys does nothing while its hud is null, so this assignment is what lets the
        // switching start.
        hud.Root.AddComponent<HudDemoKeys>(k => k.hud = hud);
    }

    /// <summary>
    /// The samples agree with each other: level 4 is followed by 5, and a score of 250 doubles to
    /// 500. Change related values together.
    /// </summary>
    private static void FillSampleNumbers(FlyingHudRefs r)
    {
        r.ScoreTextplay.Content = "150";
        r.speed_text.SetActive(true);
        r.SpeedText.Content = "186";
        r.gear_down.SetActive(true);
        r.Throttle.SetValueWithoutNotify(0.65f);
        r.pausecurrentleveltext.Content = "4";
        r.pausescoreleveltext.Content = "150";
        r.levelnocomplete.Content = "4";
        r.ScoreText.Content = "250";
        r.DoubleScoreText.Content = "500";
        r.DoubleScoreText2.Content = "500";
        r.doubleRewardCoinText.Content = "500";
        foreach (var t in new[] { r.levelno, r.levelno2, r.currentleveltext, r.Timercurrentleveltext }) t.Content = "4";
        r.Nextleveltext.Content = "5";
        r.Timercurrentlevelplustext.Content = "5";
        r.ScoreTextfailed.Content = "100";
        r.ScoreTextfailed2.Content = "100";
        r.levelSkipNextBtnText.Content = "NEXT";
        r.SkipCountdown.FillAmount = 0.35f;
    }
}
