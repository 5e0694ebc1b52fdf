/*
 * Follows a press on a rewarded offer through the real menu and level screens. Without a loaded
 * video the VideoNotReadyNote appears and the offer stays open; with one, the video is presented
 * and the note stays hidden. The menu tests start the ad network with a chosen fault profile,
 * while the level test takes its offers from a table of delegates.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Tests.FrontEnd;
using SkyHop.Game.Tests.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;
using static SkyHop.Game.Tests.Ads.AdNetworkFixture;

namespace SkyHop.Game.Tests.Ads;

/// <summary>A rewarded offer pressed while no video is ready says so for a moment, and stays to be tried again.</summary>
[Collection(ClassWideAdState.Name)]
public class VideoNotReadyTests
{
    /// <summary>
    /// The holder is the object that carries the component, not the note itself: the panel in the
    /// menu, the parent of the offered object in a level.
    /// </summary>
    private static SceneObject NoteOf(SceneObject holder) => holder.GetComponent<VideoNotReadyNote>()!.note!;

    private static void AssertShows(SceneObject note)
    {
        Assert.True(note.ActiveInHierarchy, "the note is on screen");
        Assert.Equal(VideoNotReadyNote.Message, note.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Having no ad to give and failing to load are different network results, but the player must
    /// see the same note for both.
    /// </summary>
    [Theory]
    [InlineData(AdFaultProfile.NoFill)]
    [InlineData(AdFaultProfile.FailToLoad)]
    public void Watch_video_in_the_menu_without_a_video_says_so_and_pays_nothing(AdFaultProfile profile)
    {
        // The score is seeded with 300 so that the last check can tell an unpaid offer from a paid
        // one.
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("totalScore", 300); });
        Quick(f.Engine, profile);
        StartAds(f.Engine);
        f.Click("play_panal", "FreeCoins");
        var panel = f.Engine.FindIncludingInactive("watchvideo_panel")!;
        var note = NoteOf(panel);
        Assert.False(note.ActiveInHierarchy);

        f.Click("watchvideo_panel", "Watch");
        Settle(f.Engine);

        AssertShows(note);
        Assert.True(panel.ActiveInHierarchy, "the offer stays open to be tried again");
        Assert.False(f.Engine.AdNetwork!.IsPresenting);
        Assert.True(f.Engine.Log.Contains("Rewarded ad is not ready yet."));
        // The note takes itself down: after 4.2 seconds it is hidden with no further input.
        f.Advance(4.2f);
        Assert.False(note.ActiveInHierarchy);
        Assert.Equal(300, f.Prefs.GetInt("totalScore"));
    }

    [Fact]
    public void Once_a_video_has_loaded_the_offer_plays_it_without_the_note()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        // With no profile passed, the video loads, and the same clicks as above lead to the ad.
        Quick(f.Engine);
        StartAds(f.Engine);
        f.Click("play_panal", "FreeCoins");

        f.Click("watchvideo_panel", "Watch");
        Settle(f.Engine);

        Assert.True(f.Engine.AdNetwork!.IsPresenting);
        Assert.False(NoteOf(f.Engine.FindIncludingInactive("watchvideo_panel")!).ActiveInHierarchy);
    }

    /// <summary>
    /// The members are functions of the scene because each test builds its own HudScene, and the
    /// panels can only be looked up once Show has run.
    /// </summary>
    private sealed record Offer(Action<HudScene> Show, Func<HudScene, Button> Button, Func<HudScene, SceneObject> Offered,
        Func<HudScene, SceneObject> Unavailable);

    /// <summary>
    /// The failed panel is given 0.6 seconds after it is called up before its button is used; the
    /// complete panel needs no wait.
    /// </summary>
    private static readonly Dictionary<string, Offer> Offers = new()
    {
        ["x2 watch on the complete panel"] = new(s => s.Manager.levelcomplete(), s => s.Button(s.Manager.doubleRewardUI1, "Watch Video"),
            s => s.Manager.doubleRewardUI1!, s => s.Manager.doubleRewardUI3!),
        ["skip on the failed panel"] = new(s =>
        {
            s.Manager.levelFailedPanel();
            s.Test.Advance(0.6f);
        }, s => s.Button(s.Manager.levelSkipUI1, "Watch Video"), s => s.Manager.levelSkipUI1!, s => s.Manager.levelSkipUI3!),
    };

    /// <summary>
    /// Only the names go to xUnit, which can list plain strings as separate cases; the test looks
    /// the delegates up again by name.
    /// </summary>
    public static TheoryData<string> OfferNames => new(Offers.Keys);

    [Theory]
    [MemberData(nameof(OfferNames))]
    public void A_level_offer_without_a_video_says_so_and_stays_offered(string name)
    {
        var offer = Offers[name];
        using var s = new HudScene();
        offer.Show(s);

        s.Click(offer.Button(s));

        // The note is sought on the parent, beside the offer. The offer must remain active and its
        // unavailable counterpart must stay off, so the player can press again.
        AssertShows(NoteOf(offer.Offered(s).Parent!));
        Assert.True(offer.Offered(s).ActiveInHierarchy);
        Assert.False(offer.Unavailable(s).ActiveSelf);
    }
}
