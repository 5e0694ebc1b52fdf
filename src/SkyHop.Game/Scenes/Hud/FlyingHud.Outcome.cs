/*
 * Builds the three panels that can end a flight: level complete, level failed and time up. Each
 * build method makes a modal card, stores the panel and its changeable labels on r.Manager, and
 * finishes with OnOutcomeRow, which binds the bottom buttons and names the one Enter presses. The
 * complete and failed panels also hold a video offer, a box with three states stacked in the same
 * place, of which only the first starts shown. Button presses go to the manager, or through
 * Restart and Next, which pick the call for the stage's mode. r.Manager and r.PanelCanvas must be
 * set before any of these methods run.
 */
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Ads;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    /// <summary>
    /// The three outcome cards share this width and differ in height: 1060 for complete, 860 for
    /// failed and 760, passed directly, for time up.
    /// </summary>
    private const float OutcomeWidth = 1000f;
    private const float OutcomeHeight = 860f;
    // The complete panel is taller: it carries the flight's record as well.
    private const float CompleteHeight = 1060f;

    // Between an outcome card's offer box, centred at offerY, and the row of buttons under it.
    private static Spot NoVideoNoteUnder(float offerY) => Spot.Centre(0, offerY - 163, 820, 48);

    /// <summary>
    /// The card is filled from top to bottom by fixed offsets from its centre, so making one block
    /// taller means moving the blocks below it.
    /// </summary>
    private static void BuildCompletePanel(Engine e, FlyingHudRefs r, int level)
    {
        var m = r.Manager;
        var panel = HudUi.Modal(ObjectNames.LevelComplete, r.PanelCanvas.Object, OutcomeWidth, CompleteHeight, out var card);
        m.LevelComplete = panel.Object;
        PanelLayout.Title(card, "LEVEL COMPLETE!", HudPalette.Gold, OutcomeWidth);
        m.levelnocomplete = PanelLayout.Stat(card, "Level", Spot.Centre(-330, 225, 270, 140), "LEVEL");
        // The level is known while building, so its number is written now; the coin amounts are
        // left for the manager's labels to receive later.
        m.levelnocomplete.Content = Number(level);
        m.ScoreText = PanelLayout.Stat(card, "Coins", Spot.Centre(0, 225, 330, 140), "COINS EARNED", coin: true);
        // tilesY must match the 225 of the two tiles above so that the landing tile lines up with
        // them. The time strip, 96 high at 40, ends at -8, just over the offer's top edge at -20.
        BuildRecordRows(e, card, r, starsY: 355, tilesY: 225, timeY: 40);

        var offer = HudUi.Box("Double Coins", card, Spot.Centre(0, -140, 780, 240), HudPalette.Inset, 30).Object;
        // The note is centred at -140 - 163 = -303 and is 48 high, so it runs from -279 to -327,
        // between the offer's bottom edge at -260 and the row of buttons at -405.
        VideoNotReadyNotes.Add(offer, card, NoVideoNoteUnder(-140), 32);
        var doubleRewardUI1 = m.doubleRewardUI1 = OfferState(offer, "doubleRewardUI1");
        HudUi.Label("Caption", doubleRewardUI1, Spot.At(UiAnchor.TopLeft, 40, 26, 400, 50), "DOUBLE YOUR COINS", 36,
            bold: true, alignment: TextAnchor.MiddleLeft);
        // The coin takes the left 80 of 320 and the amount the right 220, which leaves 20 between
        // them. The amount is left-aligned so it stays beside the coin however short it is.
        var gets = HudUi.Group(e, "Gets", doubleRewardUI1, Spot.At(UiAnchor.BottomLeft, 40, 34, 320, 100));
        HudIcons.Coin(HudUi.Group(e, "Icon", gets, Spot.At(UiAnchor.Left, 0, 0, 80, 80)), 80);
        m.DoubleScoreText = HudUi.Label("Amount", gets, Spot.At(UiAnchor.Right, 0, 0, 220, 100), "0", 76,
            bold: true, color: HudPalette.Gold, alignment: TextAnchor.MiddleLeft);
        On(VideoButton(doubleRewardUI1, "Watch Video", "x2  WATCH"), m.watchvideodoublecash);

        var doubleRewardUI2 = m.doubleRewardUI2 = OfferState(offer, "doubleRewardUI2");
        HudUi.Label("Caption", doubleRewardUI2, Spot.Centre(0, 60, 700, 60), "COINS DOUBLED!", 48, bold: true, color: HudPalette.Go);
        var got = HudUi.Group(e, "Total", doubleRewardUI2, Spot.Centre(0, -40, 400, 100));
        HudIcons.Coin(HudUi.Group(e, "Icon", got, Spot.At(UiAnchor.Left, 0, 0, 80, 80)), 80);
        m.doubleRewardCoinText = HudUi.Label("Amount", got, Spot.At(UiAnchor.Right, 0, 0, 300, 100), "0", 76,
            bold: true, color: HudPalette.Gold, alignment: TextAnchor.MiddleLeft);
        // A state is hidden only once it is filled. The first state is left active, so the panel
        // opens on the offer to watch.
        doubleRewardUI2.SetActive(false);

        var doubleRewardUI3 = m.doubleRewardUI3 = OfferState(offer, "doubleRewardUI3");
        HudUi.Label("Caption", doubleRewardUI3, Spot.Centre(0, 50, 700, 60), "NO VIDEO RIGHT NOW", 44, bold: true, color: HudPalette.MutedText);
        var missed = HudUi.Group(e, "Missed", doubleRewardUI3, Spot.Centre(0, -40, 560, 70));
        // Right-aligned against a left-aligned amount, so the two read as one line: 360 and 180 in
        // a group of 560 leave a gap of 20.
        HudUi.Label("Note", missed, Spot.At(UiAnchor.Left, 0, 0, 360, 70), "Double coins later:", 32, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleRight);
        m.DoubleScoreText2 = HudUi.Label("Amount", missed, Spot.At(UiAnchor.Right, 0, 0, 180, 70), "0", 48,
            bold: true, color: HudPalette.MutedText, alignment: TextAnchor.MiddleLeft);
        doubleRewardUI3.SetActive(false);

        // The order matters: OnOutcomeRow binds index 0 to the menu and index 1 to the restart.
        // Only this panel has a third button, so NEXT is bound separately below.
        var row = PanelLayout.Row(card, -405, 280, 110,
            ("Menu", "MENU", HudPalette.Neutral), ("Restart", "RESTART", HudPalette.Sky), ("Next Level", "NEXT", HudPalette.Go));
        OnOutcomeRow(r, panel.Object, row, enter: row[2]);
        On(row[2], () => Next(r));
    }

    /// <summary>
    /// Reads like the complete panel, but its offer is to skip the level and it can be closed, by
    /// its countdown or by its X.
    /// </summary>
    private static void BuildFailedPanel(Engine e, FlyingHudRefs r, int level)
    {
        var m = r.Manager;
        var panel = HudUi.Modal(ObjectNames.LevelFailed, r.PanelCanvas.Object, OutcomeWidth, OutcomeHeight, out var card);
        m.LevelFailed = panel.Object;
        PanelLayout.Title(card, "LEVEL FAILED", HudPalette.Danger, OutcomeWidth);
        // Why it ended, right under the title: the first thing a player wants to know.
        var reason = HudUi.Label("Reason", card, Spot.Centre(0, 272, 900, 56), "", 44, bold: true);
        // The label starts empty and the component owns it; r keeps the component so the reason
        // can be given when the flight fails.
        r.FailReason = panel.Object.AddComponent<LevelFailReason>(f => f.label = reason);
        m.levelno = PanelLayout.Stat(card, "Level", Spot.Centre(-170, 160, 300, 140), "LEVEL");
        m.ScoreTextfailed = PanelLayout.Stat(card, "Coins", Spot.Centre(170, 160, 300, 140), "COINS KEPT", coin: true);

        // Drawn under the skip offer, so the card is not left with a hole once the offer's countdown closes it.
        HudUi.Label("Encouragement", card, Spot.Centre(0, -40, 820, 120), "So close! Give it another go.", 40,
            color: HudPalette.MutedText);
        var offer = HudUi.Box("Skip Offer", card, Spot.Centre(0, -40, 820, 240), HudPalette.Inset, 30).Object;
        VideoNotReadyNotes.Add(offer, card, NoVideoNoteUnder(-40), 32);
        var levelSkipUI1 = m.levelSkipUI1 = OfferState(offer, "levelSkipUI1");
        var from = HudUi.Group(e, "Skip Line", levelSkipUI1, Spot.At(UiAnchor.TopLeft, 40, 30, 350, 50));
        HudUi.Label("Caption", from, Spot.At(UiAnchor.Left, 0, 0, 250, 50), "SKIP LEVEL", 36, bold: true, alignment: TextAnchor.MiddleLeft);
        // Together with the line below, level 4 reads "SKIP LEVEL 4" and "and play level 5". Both
        // labels are also on the manager so they can be rewritten.
        m.levelno2 = HudUi.Label("Level", from, Spot.At(UiAnchor.Right, 0, 0, 90, 50), Number(level), 36, bold: true,
            color: HudPalette.Gold, alignment: TextAnchor.MiddleLeft);
        var to = HudUi.Group(e, "Next Line", levelSkipUI1, Spot.At(UiAnchor.BottomLeft, 40, 40, 350, 60));
        HudUi.Label("Caption", to, Spot.At(UiAnchor.Left, 0, 0, 230, 60), "and play level", 32, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleLeft);
        m.Nextleveltext = HudUi.Label("Level", to, Spot.At(UiAnchor.Right, 0, 0, 110, 60), Number(level + 1), 52, bold: true,
            color: HudPalette.Gold, alignment: TextAnchor.MiddleLeft);
        On(VideoButton(levelSkipUI1, "Watch Video", "SKIP"), m.watchvideonextlevel);
        // Kept in r because the offer's timer, added further down, is handed this same ring.
        r.SkipCountdown = HudIcons.Ring(levelSkipUI1, Spot.At(UiAnchor.Right, 330, 0, 70, 70), 12, HudPalette.Gold, HudPalette.Neutral);

        var levelSkipUI2 = m.levelSkipUI2 = OfferState(offer, "levelSkipUI2");
        HudUi.Label("Caption", levelSkipUI2, Spot.At(UiAnchor.TopLeft, 40, 36, 420, 60), "LEVEL SKIPPED!", 44, bold: true,
            color: HudPalette.Go, alignment: TextAnchor.MiddleLeft);
        var kept = HudUi.Group(e, "Kept", levelSkipUI2, Spot.At(UiAnchor.BottomLeft, 40, 40, 420, 60));
        HudUi.Label("Caption", kept, Spot.At(UiAnchor.Left, 0, 0, 240, 60), "Coins kept:", 32, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleLeft);
        m.ScoreTextfailed2 = HudUi.Label("Amount", kept, Spot.At(UiAnchor.Right, 0, 0, 170, 60), "0", 48, bold: true,
            color: HudPalette.Gold, alignment: TextAnchor.MiddleLeft);
        var play = HudUi.Button("Next", levelSkipUI2, Spot.At(UiAnchor.Right, 40, 0, 250, 110), "PLAY", HudPalette.Go, 48);
        On(play, () => Next(r));
        // The manager gets the button's own caption label, so the text PLAY can be changed later.
        m.levelSkipNextBtnText = CaptionOf(play);
        // This state has its own Enter button, PLAY, besides the RETRY that OnOutcomeRow adds for
        // the whole panel. The entry for the state goes into the list first, so keep that order if
        // these lines move.
        r.KeyboardDefaults.Add((levelSkipUI2, play));
        levelSkipUI2.SetActive(false);

        var levelSkipUI3 = m.levelSkipUI3 = OfferState(offer, "levelSkipUI3");
        HudUi.Label("Caption", levelSkipUI3, Spot.Centre(0, 50, 700, 60), "NO VIDEO RIGHT NOW", 44, bold: true, color: HudPalette.MutedText);
        var retry = HudUi.Group(e, "Retry Line", levelSkipUI3, Spot.Centre(0, -40, 520, 70));
        HudUi.Label("Caption", retry, Spot.At(UiAnchor.Left, 0, 0, 340, 70), "Try level", 34, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleRight);
        m.currentleveltext = HudUi.Label("Level", retry, Spot.At(UiAnchor.Right, 0, 0, 160, 70), Number(level), 48, bold: true,
            alignment: TextAnchor.MiddleLeft);
        levelSkipUI3.SetActive(false);
        // Needs m.LevelFailed and r.SkipCountdown, so both must be assigned above. It sits on the
        // offer it closes.
        offer.AddComponent<videotimer>(t => { t.loading = r.SkipCountdown; t.failedpanel = m.LevelFailed; t.skp = offer; });
        // The negative offsets push the button 20 past the box's top right corner, clear of the
        // offer's own content.
        var close = HudUi.Button("Close Offer", offer, Spot.At(UiAnchor.TopRight, -20, -20, 64, 64), "X", HudPalette.Neutral, 34);
        On(close, m.skipclose);
        // A second action on the same button: the manager is told first, then the box is hidden
        // here, which uncovers the encouragement line.
        On(close, () => offer.SetActive(false));

        var row = PanelLayout.Row(card, -300, 300, 110, ("Menu", "MENU", HudPalette.Neutral), ("Retry", "RETRY", HudPalette.Go));
        OnOutcomeRow(r, panel.Object, row, enter: row[1]);
    }

    /// <summary>
    /// The simplest outcome: the skip is a single button with no offer box, states or countdown.
    /// </summary>
    private static void BuildTimeUpPanel(Engine e, FlyingHudRefs r, int level)
    {
        var m = r.Manager;
        var panel = HudUi.Modal("TimeUp", r.PanelCanvas.Object, OutcomeWidth, 760, out var card);
        m.TimeUp = panel.Object;
        PanelLayout.Title(card, "TIME'S UP!", HudPalette.Warning, OutcomeWidth);
        // The reason is fixed text, since this panel has only one cause, so no LevelFailReason
        // component is needed.
        HudUi.Label("Reason", card, Spot.Centre(0, 218, 900, 56), LevelFailReason.TimeUp, 44, bold: true);
        HudIcons.Clock(HudUi.Group(e, "Icon", card, Spot.Centre(-170, 110, 130, 130)), 130);
        m.Timercurrentleveltext = PanelLayout.Stat(card, "Level", Spot.Centre(150, 110, 300, 140), "LEVEL");
        m.Timercurrentleveltext.Content = Number(level);

        // Its built-in caption is empty because the face is made of an icon and two labels. The
        // caption's box ends at 150 + 360 = 510, exactly where the number's begins (680 - 40 -
        // 130), so level 4 reads "SKIP TO LEVEL 5".
        var skip = HudUi.Button("Skip", card, Spot.Centre(0, -60, 680, 120), "", HudPalette.Gold);
        On(skip, m.reardedvideo);
        HudIcons.Video(HudUi.Group(e, "Icon", skip.Object, Spot.At(UiAnchor.Left, 40, 0, 80, 80)), 80);
        HudUi.Label("Caption", skip.Object, Spot.At(UiAnchor.Left, 150, 0, 360, 90), "SKIP TO LEVEL", 44,
            bold: true, color: HudUi.TextOn(HudPalette.Gold), alignment: TextAnchor.MiddleLeft);
        m.Timercurrentlevelplustext = HudUi.Label("Level", skip.Object, Spot.At(UiAnchor.Right, 40, 0, 130, 90),
            Number(level + 1), 60, bold: true, color: HudUi.TextOn(HudPalette.Gold), alignment: TextAnchor.MiddleLeft);

        var row = PanelLayout.Row(card, -240, 300, 110, ("Menu", "MENU", HudPalette.Neutral), ("Retry", "RETRY", HudPalette.Go));
        OnOutcomeRow(r, panel.Object, row, enter: row[1]);
    }

    /// <summary>Binds an outcome panel's MENU and RESTART or RETRY buttons; Enter presses <paramref name="enter"/>.</summary>
    private static void OnOutcomeRow(FlyingHudRefs r, SceneObject panel, Button[] row, Button enter)
    {
        On(row[0], r.Manager.OnMenu);
        // The restart goes through the stage's mode, while the menu call above is the same for
        // every mode.
        On(row[1], () => Restart(r));
        r.KeyboardDefaults.Add((panel, enter));
    }

    /// <summary>One of an offer's three states: a group filling the offer box.</summary>
    private static SceneObject OfferState(SceneObject offer, string name) => HudUi.Group(offer.Engine, name, offer, Spot.Fill());

    /// <summary>The gold "watch a video" button at the right of an offer box.</summary>
    private static Button VideoButton(SceneObject state, string name, string caption)
    {
        // Taken from the state object, so callers need not pass the engine along.
        var e = state.Engine;
        // The icon keeps to its own left part of the face; the caption fills the rest, in ink that reads on gold.
        var button = HudUi.Button(name, state, Spot.At(UiAnchor.Right, 40, 0, 300, 120), "", HudPalette.Gold);
        // On a face 300 wide the icon covers 24 to 88 and the caption 100 to 280.
        HudIcons.Video(HudUi.Group(e, "Icon", button.Object, Spot.At(UiAnchor.Left, 24, 0, 64, 64)), 64);
        HudUi.Label("Caption", button.Object, Spot.At(UiAnchor.Left, 100, 0, 180, 90), caption, 38, bold: true,
            color: HudUi.TextOn(HudPalette.Gold));
        return button;
    }

    /// <summary>
    /// The invariant culture keeps level numbers written the same way whatever the device's
    /// regional settings.
    /// </summary>
    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
