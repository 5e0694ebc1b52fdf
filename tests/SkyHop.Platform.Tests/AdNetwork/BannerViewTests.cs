using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.AdNetwork;

public class BannerViewTests
{
    [Fact]
    public void A_banner_is_drawn_only_while_shown_and_filled_and_is_gone_once_destroyed()
    {
        using var f = new NetworkFixture();
        var view = new BannerView(f.Sdk, AdNetworkTestUnits.Banner, AdSize.AnchoredAdaptiveForCurrentOrientation(AdSize.FullWidth), AdPosition.Bottom);
        int impressions = 0;
        view.OnAdImpressionRecorded += () => Interlocked.Increment(ref impressions);

        view.Show();
        f.Frame();
        Assert.False(view.Slot.Visible);

        view.LoadAd(AdRequest.Default);
        f.Idle();
        f.Frame();
        Assert.True(view.Slot.Visible);
        var rect = view.Slot.Rect.ScreenRect;
        Assert.True(rect.Y + rect.Height > f.Engine.Ui.ScreenSize.Y - 60, "the banner sits on the bottom edge");

        view.Hide();
        f.Frame();
        Assert.False(view.Slot.Visible);
        view.Show();
        f.Frame();
        Assert.True(view.Slot.Visible);
        f.Idle();
        Assert.Equal(1, impressions);

        view.Destroy();
        f.Frame();
        f.Frame();
        Assert.DoesNotContain(view, f.Sdk.Overlay.Banners);
        Assert.Null(f.Engine.Objects.FirstOrDefault(o => o.Name == "Banner" && !o.IsRemoved));
    }

    [Theory]
    [InlineData(AdFaultProfile.NoFill)]
    [InlineData(AdFaultProfile.FailToLoad)]
    public void A_banner_that_did_not_fill_stays_off_screen_and_says_why(AdFaultProfile profile)
    {
        using var f = new NetworkFixture(profile);
        var view = new BannerView(f.Sdk, AdNetworkTestUnits.Banner, AdSize.MediumRectangle, AdPosition.TopLeft);
        LoadAdError? error = null;
        view.OnBannerAdLoadFailed += e => error = e;
        view.LoadAd(AdRequest.Default);
        view.Show();
        f.Idle();
        f.Frame();

        Assert.NotNull(error);
        Assert.False(view.Slot.Visible);
    }

    [Fact]
    public void Ad_drawing_sits_above_every_game_canvas()
    {
        using var f = new NetworkFixture();
        var game = UiBuilder.Canvas(f.Engine, "Game", sortOrder: 500);
        UiBuilder.Image(game.Object, "Panel", Rendering.Color.White).RectTransform.Stretch();
        var view = new BannerView(f.Sdk, AdNetworkTestUnits.Banner, AdSize.MediumRectangle, AdPosition.TopLeft);
        view.LoadAd(AdRequest.Default);
        view.Show();
        f.Idle();
        f.Frame();
        f.Engine.Ui.RefreshDrawList();

        Assert.Contains(f.Engine.Ui.DrawList, d => d.Canvas == game);
        var top = f.Engine.Ui.DrawList[^1].Canvas;
        Assert.Equal(AdOverlay.ObjectName, top.Object.Name);
    }
}
