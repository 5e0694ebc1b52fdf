using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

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

        // The panels' owner, asleep: the demo shows the panels, nothing flies and no clock runs out.
        var holder = engine.CreateObject("HUD Demo Panels");
        holder.SetActive(false);
        var panels = holder.AddComponent<PanalManager>();
        var hud = FlyingHud.Build(engine, panels, new HudOptions { LoadingTime = 10f, TimeLimit = 95f });
        FillSampleNumbers(hud, panels);
        hud.Root.AddComponent<HudDemoKeys>(k => (k.panels, k.tiltHint) = (panels, hud.tilttt));
    }

    private static void FillSampleNumbers(FlyingHudRefs r, PanalManager m)
    {
        m.ScoreTextplay!.Content = "150";
        r.speed_text.SetActive(true);
        r.speed_text.Transform.Find("Value")!.Object.GetComponent<Text>()!.Content = "186";
        r.gear_down.SetActive(true);
        r.Throttle.SetValueWithoutNotify(0.65f);
        m.pausecurrentleveltext!.Content = "4";
        m.pausescoreleveltext!.Content = "150";
        m.levelnocomplete!.Content = "4";
        m.ScoreText!.Content = "250";
        m.DoubleScoreText!.Content = "500";
        m.DoubleScoreText2!.Content = "500";
        m.doubleRewardCoinText!.Content = "500";
        foreach (var t in new[] { m.levelno, m.levelno2, m.currentleveltext, m.Timercurrentleveltext }) t!.Content = "4";
        m.Nextleveltext!.Content = "5";
        m.Timercurrentlevelplustext!.Content = "5";
        m.ScoreTextfailed!.Content = "100";
        m.ScoreTextfailed2!.Content = "100";
        m.levelSkipNextBtnText!.Content = "NEXT";
        r.SkipCountdown.FillAmount = 0.35f;
    }
}
