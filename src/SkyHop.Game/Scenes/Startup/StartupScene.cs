using SkyHop.Game.Ads;
using SkyHop.Game.FrontEnd.Loading;
using SkyHop.Game.FrontEnd.Startup;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Scenes.Menu.Showroom;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Startup;

/// <summary>
/// The first scene: the showroom at golden hour behind the title, the loading bar with its percentage and a spinning
/// ring, and on a fresh save the privacy notice over the showroom instead. Once the notice is accepted the title and the
/// bar appear and the bar fills and loads the menu. The ad components of the game start here too.
/// </summary>
public static class StartupScene
{
    /// <summary>Where the bar starts: it fills at 0.2 a second, so the menu follows about three seconds after acceptance.</summary>
    public const float StartingFill = 0.4f;

    public static void Build(Engine engine)
    {
        ShowroomBuilder.Build(engine);
        var canvas = UiBuilder.Canvas(engine, "Startup UI").Object;
        var bar = LoadingPanel(engine, canvas, out var title, out var strip);
        canvas.AddComponent<ShowWhenAccepted>(w => w.targets = [title, strip]);
        var notice = PrivacyNoticePanel.Build(engine, canvas, out var accept, out var readMore);
        // On the canvas, which stays shown: the bar's own card is hidden until the notice is answered.
        var loader = canvas.AddComponent<loadingbar>(l =>
        {
            l.loading = bar;
            l.privacy_policy = notice;
        });
        accept.OnClick.AddListener(loader.privacy_acept);
        readMore.OnClick.AddListener(loader.read_more);
        engine.Ui.Focus(accept);
        AdsBootstrap.AddTo(engine.CreateObject("Ads"));
    }

    /// <summary>The title over the showroom and, along the bottom, the loading bar; returns the bar's fill.</summary>
    private static Image LoadingPanel(Engine e, SceneObject canvas, out SceneObject titleGroup, out SceneObject stripCard)
    {
        var title = GarageBuilder.GlassCard(e, "Game Title", canvas, Spot.At(UiAnchor.Top, 0, 36, 960, 300), HudPalette.Glass).Object;
        HudIcons.Plane(HudUi.Group(e, "Plane", title, Spot.At(UiAnchor.Top, 0, 20, 90, 90)), 90, HudPalette.Gold);
        HudUi.Label("Name", title, Spot.At(UiAnchor.Top, 0, 106, 920, 130), "SKY HOP", 130, bold: true, color: HudPalette.Gold);
        HudUi.Label("Tagline", title, Spot.At(UiAnchor.Top, 0, 236, 920, 48), "Take off  •  fly the rings  •  land on the pad", 36,
            color: HudPalette.Text);

        var strip = GarageBuilder.GlassCard(e, "Loading", canvas, Spot.At(UiAnchor.Bottom, 0, 60, 1180, 150), HudPalette.Glass);
        var ring = HudIcons.Ring(HudUi.Group(e, "Spinner", strip.Object, Spot.At(UiAnchor.Left, 40, 0, 84, 84)), Spot.Fill(), 12, HudPalette.Gold, UiTheme.Track);
        strip.Object.AddComponent<ActivityRing>(a => a.ring = ring);
        HudUi.Label("Caption", strip.Object, Spot.At(UiAnchor.TopLeft, 160, 22, 500, 50), "LOADING THE HANGAR", 34, bold: true,
            alignment: TextAnchor.MiddleLeft);
        var percent = HudUi.Label("Percent", strip.Object, Spot.At(UiAnchor.TopRight, 40, 22, 200, 50), "0%", 34, bold: true,
            color: HudPalette.Gold, alignment: TextAnchor.MiddleRight);

        var track = HudUi.Box("Bar", strip.Object, Spot.At(UiAnchor.BottomLeft, 160, 32, 980, 40), HudPalette.Inset, 20);
        track.OutlineColor = HudPalette.CardEdge;
        track.OutlineWidth = 3f;
        var fill = HudUi.Box("Fill", track.Object, Spot.Fill(6), HudPalette.Gold, 14);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = StartingFill;
        strip.Object.AddComponent<FillPercentLabel>(p => { p.bar = fill; p.label = percent; });
        (titleGroup, stripCard) = (title, strip.Object);
        return fill;
    }
}
