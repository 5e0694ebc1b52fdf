/*
 * Checks when a BannerView reaches the screen and what it costs. A banner needs both a delivered
 * ad and Show, in either order, and the tests alternate Idle, which lets the network's thread
 * finish, with Frame, which lets the engine act on the result. Whether it is drawn is read from
 * the view's Slot, and stacking is read from the engine's draw list.
 */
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
        // Show alone is not enough: nothing has been loaded yet, so the frame must leave the
        // banner undrawn.
        f.Frame();
        Assert.False(IsDrawn(view));

        view.LoadAd(AdRequest.Default);
        f.Idle();
        f.Frame();
        Assert.True(IsDrawn(view));
        var rect = view.Slot!.Rect.ScreenRect;
        // Y grows downwards, so the rectangle's lower edge is Y + Height; it must lie within the
        // last 60 units of the screen.
        Assert.True(rect.Y + rect.Height > f.Engine.Ui.ScreenSize.Y - 60, "the banner sits on the bottom edge");

        view.Hide();
        f.Frame();
        Assert.False(IsDrawn(view));
        view.Show();
        f.Frame();
        Assert.True(IsDrawn(view));
        // Wait for pending events before counting. The banner has been shown twice by now, yet one
        // loaded ad may record only one impression.
        f.Idle();
        Assert.Equal(1, impressions);

        view.Destroy();
        f.Frame();
        f.Frame();
        Assert.DoesNotContain(view, f.Sdk.Overlay.Banners);
        Assert.Null(f.Engine.Objects.FirstOrDefault(o => o.Name == "Banner" && o.ActiveInHierarchy));
    }

    /// <summary>
    /// The pattern is false for a null Slot too, so a view without a slot counts as not drawn.
    /// </summary>
    private static bool IsDrawn(BannerView view) => view.Slot is { Visible: true };

    [Fact]
    public void Views_made_and_replaced_over_and_over_share_one_card_per_size_and_reach_the_screen_without_garbage()
    {
        using var f = new NetworkFixture();
        var replaced = new List<BannerView>();
        BannerView Request(AdSize size, AdPosition position)
        {
            // As the game's requests do: the view held before is hidden and let go, never destroyed.
            if (replaced.Count > 0) replaced[^1].Hide();
            var view = new BannerView(f.Sdk, AdNetworkTestUnits.Banner, size, position);
            view.LoadAd(AdRequest.Default);
            view.Show();
            f.Idle();
            f.Frame();
            replaced.Add(view);
            return view;
        }
        Request(AdSize.MediumRectangle, AdPosition.BottomLeft);
        // Counted after a single request of one size. The loop first asks for the adaptive size at
        // i = 1, so that size must not add an engine object either.
        int objects = f.Engine.Objects.Count;
        // Size alternates with i % 2 and position with i % 3, so the ten requests cover all four
        // pairs: i = 0 is a rectangle at the top, 1 adaptive at the bottom left, 2 a rectangle at
        // the bottom left, 3 adaptive at the top.
        for (int i = 0; i < 10; i++) Request(i % 2 == 0 ? AdSize.MediumRectangle : AdSize.AnchoredAdaptiveForCurrentOrientation(AdSize.FullWidth), i % 3 == 0 ? AdPosition.Top : AdPosition.BottomLeft);
        Assert.Equal(objects, f.Engine.Objects.Count);
        Assert.Single(replaced, IsDrawn);

        // A fresh view, loaded while another is up, comes on screen (its impression included) without garbage.
        var next = new BannerView(f.Sdk, AdNetworkTestUnits.Banner, AdSize.MediumRectangle, AdPosition.BottomLeft);
        next.LoadAd(AdRequest.Default);
        f.Idle();
        replaced[^1].Hide();
        f.Frame();
        // The counter covers the current thread only. Loading, hiding the old view and one
        // settling frame are done before it is read, so just Show and the frame that draws the
        // banner are measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        next.Show();
        f.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(IsDrawn(next));
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(AdFaultProfile.NoFill)]
    [InlineData(AdFaultProfile.FailToLoad)]
    public void A_banner_that_did_not_fill_stays_off_screen_and_says_why(AdFaultProfile profile)
    {
        using var f = new NetworkFixture(profile);
        var view = new BannerView(f.Sdk, AdNetworkTestUnits.Banner, AdSize.MediumRectangle, AdPosition.TopLeft);
        LoadAdError? error = null;
        // Subscribed before LoadAd, since the failure arrives from the network's thread and could
        // otherwise come before the handler is attached.
        view.OnBannerAdLoadFailed += e => error = e;
        view.LoadAd(AdRequest.Default);
        view.Show();
        f.Idle();
        f.Frame();

        Assert.NotNull(error);
        Assert.False(IsDrawn(view));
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
        // The list is in drawing order, so its last entry is painted on top; it must belong to the
        // ad overlay although the game's canvas has sort order 500.
        var top = f.Engine.Ui.DrawList[^1].Canvas;
        Assert.Equal(AdOverlay.ObjectName, top.Object.Name);
    }
}
