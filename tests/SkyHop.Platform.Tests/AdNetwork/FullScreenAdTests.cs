/*
 * Checks full-screen ads from Show to closing: the events they report, when they can be closed,
 * and how they keep input from the game. A test loads an ad through the fixture, attaches a
 * Journal before showing it, moves time on with Run and Frame, closes the ad with a key or a
 * click, and calls Idle before it reads the journal. The timings rest on the fixture's settings: a
 * rewarded video of 1 s and a close delay of 0.2 s for interstitials.
 */
using System.Numerics;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Input;

namespace SkyHop.Platform.Tests.AdNetwork;

public class FullScreenAdTests
{
    /// <summary>The events of one ad as the network's thread reports them, in order.</summary>
    private sealed class Journal
    {
        /// <summary>
        /// Guarded by a lock on itself, because events are added on the network's thread while the
        /// test's thread reads. Lines hands out a copy, so a reader never walks a list that is
        /// still growing.
        /// </summary>
        private readonly List<string> _lines = new();

        public string[] Lines
        {
            get { lock (_lines) return _lines.ToArray(); }
        }

        public void Add(string line)
        {
            lock (_lines) _lines.Add(line);
        }

        public void Watch(FullScreenAd ad)
        {
            ad.OnAdImpressionRecorded += () => Add("impression");
            ad.OnAdPaid += v => Add("paid");
            ad.OnAdFullScreenContentOpened += () => Add("opened");
            ad.OnAdFullScreenContentClosed += () => Add("closed");
            ad.OnAdFullScreenContentFailed += e => Add("failed");
            ad.OnAdClicked += () => Add("clicked");
        }
    }

    /// <summary>
    /// Loads and shows a rewarded ad. The journal is attached before Show, so the earliest events
    /// are caught, and the reward callback writes to the same journal so that its place among the
    /// events can be checked.
    /// </summary>
    private static (RewardedAd Ad, Journal Journal) ShowRewarded(NetworkFixture f)
    {
        var ad = f.Loaded<RewardedAd>((sdk, cb) => RewardedAd.Load(sdk, AdNetworkTestUnits.Rewarded, AdRequest.Default, cb));
        var journal = new Journal();
        journal.Watch(ad);
        ad.Show(r => journal.Add($"reward {r.Type} {r.Amount}"));
        return (ad, journal);
    }

    /// <summary>
    /// The rows differ in order and number only: OutOfOrder puts the reward after closed, and
    /// DuplicateCallbacks repeats each entry directly after itself.
    /// </summary>
    [Theory]
    [InlineData(AdFaultProfile.AlwaysFill, new[] { "impression", "paid", "opened", "reward coins 1", "closed" })]
    [InlineData(AdFaultProfile.OutOfOrder, new[] { "impression", "paid", "opened", "closed", "reward coins 1" })]
    [InlineData(AdFaultProfile.DuplicateCallbacks, new[] { "impression", "impression", "paid", "paid", "opened", "opened", "reward coins 1", "reward coins 1", "closed", "closed" })]
    public void A_video_watched_to_the_end_earns_its_reward_in_the_order_of_the_profile(AdFaultProfile profile, string[] expected)
    {
        using var f = new NetworkFixture(profile);
        var (_, journal) = ShowRewarded(f);
        Assert.True(f.Sdk.IsPresenting);

        // 1.2 s takes the 1 s video past its end, so the Enter that follows closes an ad whose
        // reward is already earned.
        f.Run(1.2f);
        f.Frame(key: Key.Enter);
        f.Idle();

        Assert.False(f.Sdk.IsPresenting);
        Assert.Equal(expected, journal.Lines);
    }

    [Fact]
    public void A_video_closed_early_earns_nothing_and_cannot_be_closed_before_its_button_appears()
    {
        using var f = new NetworkFixture();
        // Lengthened before the ad is shown: after 2.1 s the close button is there, but the 4 s
        // video is not finished, so closing then forfeits the reward.
        f.Engine.AdNetworkSettings.RewardedVideoSeconds = 4f;
        var (_, journal) = ShowRewarded(f);

        // Pressed on the very first frame, before closing is allowed, so the ad must stay up.
        f.Frame(key: Key.Back);
        Assert.True(f.Sdk.IsPresenting);

        f.Run(2.1f);
        f.Frame(key: Key.Back);
        f.Idle();

        Assert.False(f.Sdk.IsPresenting);
        Assert.Equal(["impression", "paid", "opened", "closed"], journal.Lines);
    }

    [Fact]
    public void Under_the_fail_to_show_profile_a_ready_ad_reports_the_failure_and_nothing_covers_the_game()
    {
        using var f = new NetworkFixture(AdFaultProfile.FailToShow);
        var (ad, journal) = ShowRewarded(f);
        f.Idle();
        f.Frame();

        Assert.False(f.Sdk.IsPresenting);
        Assert.False(f.Engine.Input.IsCaptured);
        // The failure is the only event: no impression, payment or opening may be reported for an
        // ad that never appeared.
        Assert.Equal(["failed"], journal.Lines);
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void An_interstitial_closes_with_a_click_on_its_close_button_and_a_second_ad_waits_its_turn()
    {
        using var f = new NetworkFixture();
        var first = f.Loaded<InterstitialAd>((sdk, cb) => InterstitialAd.Load(sdk, AdNetworkTestUnits.Interstitial, AdRequest.Default, cb));
        var second = f.Loaded<InterstitialAd>((sdk, cb) => InterstitialAd.Load(sdk, AdNetworkTestUnits.Interstitial, AdRequest.Default, cb));
        var journal = new Journal();
        journal.Watch(first);
        first.Show();

        // The second ad is loaded and ready, but CanShowAd is false as long as another ad is on
        // screen.
        Assert.False(second.CanShowAd());
        // Runs past the 0.2 s close delay, so that the Close object exists when it is looked up.
        f.Run(0.3f);
        var close = f.Engine.Objects.Single(o => o.Name == "Close" && !o.IsRemoved).GetComponent<SkyHop.Platform.UI.RectTransform>()!.ScreenRect;
        // A click takes two frames: the pointer goes down on the button's centre in one and is
        // released in the next.
        f.Test.Input.SetPointer(new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2), primaryDown: true);
        f.Frame();
        f.Test.Input.SetPointer(Vector2.Zero, primaryDown: false);
        f.Frame();
        f.Idle();

        Assert.False(f.Sdk.IsPresenting);
        Assert.Equal("closed", journal.Lines[^1]);
        Assert.True(second.CanShowAd());
        Assert.False(first.CanShowAd());
    }

    [Fact]
    public void An_ad_destroyed_while_on_screen_stays_until_closed_and_still_reports_it()
    {
        using var f = new NetworkFixture();
        var (ad, journal) = ShowRewarded(f);
        // Destroy on a showing ad must not take it away or cut off its events; the reward and
        // closed still have to arrive.
        ad.Destroy();
        f.Run(1.2f);
        Assert.True(f.Sdk.IsPresenting);

        f.Frame(key: Key.Space);
        f.Idle();

        Assert.Contains("reward coins 1", journal.Lines);
        Assert.Equal("closed", journal.Lines[^1]);
    }

    [Fact]
    public void While_an_ad_is_up_the_game_sees_no_input_and_a_key_held_over_its_closing_is_not_a_fresh_press()
    {
        using var f = new NetworkFixture();
        var input = f.Engine.Input;
        ShowRewarded(f);
        f.Frame();

        f.Test.Input.Hold(Key.W);
        f.Frame();
        Assert.True(input.IsCaptured);
        Assert.False(input.GetKey(Key.W));
        Assert.False(input.GetKeyDown(Key.W));
        // The game's queries report nothing, while CapturedFrame still carries the real key state
        // for whatever holds the capture.
        Assert.True(input.CapturedFrame.KeysDown[(int)Key.W]);

        // Together with the two frames above this makes about 1.2 s, past the end of the 1 s
        // video, so Back can close the ad.
        f.Run(1.1f);
        // Held, not tapped, so the key is still down after capture ends. GetKey may then be true,
        // but GetKeyDown must stay false until the key has been released and pressed again.
        f.Test.Input.Hold(Key.Back);
        f.Frame();
        f.Frame();
        Assert.False(input.IsCaptured);
        Assert.False(input.GetKeyDown(Key.Back), "the Esc that closed the ad must not also pause the game");
        Assert.True(input.GetKey(Key.Back));

        f.Test.Input.Release(Key.Back);
        f.Frame();
        f.Test.Input.Hold(Key.Back);
        f.Frame();
        Assert.True(input.GetKeyDown(Key.Back));
    }

    [Fact]
    public void A_screen_opened_by_a_button_after_an_ad_closed_with_escape_does_not_see_that_escape()
    {
        using var f = new NetworkFixture();
        var canvas = SkyHop.Platform.UI.UiBuilder.Canvas(f.Engine, "Game");
        var button = SkyHop.Platform.UI.UiBuilder.Button(canvas.Object, "Inspect", "INSPECT", () => f.Sdk.OpenAdInspector(null));
        ShowRewarded(f);
        f.Run(1.2f);
        f.Frame(key: Key.Back);
        f.Frame();
        Assert.False(f.Sdk.IsPresenting);

        var at = button.RectTransform.ScreenRect;
        var centre = new Vector2(at.X + at.Width / 2, at.Y + at.Height / 2);
        f.Test.Input.SetPointer(centre, primaryDown: true);
        f.Frame();
        f.Test.Input.SetPointer(centre, primaryDown: false);
        f.Frame();
        // One more frame after the click has opened the inspector: if the earlier Back still
        // counted as a press, the inspector would close on it here.
        f.Frame();

        Assert.True(f.Sdk.IsPresenting);
    }
}
