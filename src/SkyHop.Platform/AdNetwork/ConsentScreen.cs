/*
 * Builds a modal card with two answer buttons and reports the player's choice once, as a bool. The
 * constructor lays the card out under the root made by the base class and hands both buttons to
 * one CapturedChoice. Frame polls that choice until it yields an answer, then ends the screen and
 * passes the answer to the callback given at construction.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// The consent form: two answers, chosen with the arrows or Tab and Enter (or Space), or with a click. It cannot be
/// dismissed without an answer.
/// </summary>
internal sealed class ConsentScreen : OverlayScreen
{
    private readonly CapturedChoice _choice;
    private readonly Action<bool> _answered;

    public ConsentScreen(SceneObject layer, Action<bool> answered) : base(layer, "Consent Form", UiTheme.Backdrop)
    {
        _answered = answered;
        var card = UiBuilder.Image(Root, "Card", UiTheme.Card with { A = 1f }, UiTheme.CardRadius);
        card.OutlineColor = UiTheme.CardEdge;
        card.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(1200, 640));
        UiBuilder.Label(card.Object, "Title", "Your privacy choices", UiTheme.TitleSize, FontStyle.Bold)
            .RectTransform.Place(UiAnchor.Top, new Vector2(0, 40), new Vector2(1100, 90));
        var body = UiBuilder.Label(card.Object, "Body",
            "This game and its ad partners would like to use data from this device to choose the ads you see. " +
            "You can change your answer at any time from the ad test panel in the settings.", 36, FontStyle.Regular, TextAnchor.UpperCenter);
        body.Wrap = true;
        body.Color = UiTheme.TextSoft;
        body.RectTransform.Place(UiAnchor.Top, new Vector2(0, 160), new Vector2(1040, 220));
        _choice = new CapturedChoice(
            new CapturedInputButton(card.Object, "Consent", "CONSENT", UiAnchor.Bottom, new Vector2(-260, 60), new Vector2(440, 110), UiTheme.Success),
            new CapturedInputButton(card.Object, "Do Not Consent", "DO NOT CONSENT", UiAnchor.Bottom, new Vector2(260, 60), new Vector2(440, 110), UiTheme.Secondary));
        UiBuilder.Label(card.Object, "Keys", "Arrows or Tab choose, Enter confirms", 26).RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 14), new Vector2(1000, 36));
    }

    public override void Frame(float realSeconds, InputSystem input)
    {
        // Poll gives null while nothing has been chosen, which leaves the form up; a refusal is an
        // answer too, so the test is for null and not for true.
        if (Finished || _choice.Poll(input) is not { } consent) return;
        // Finishing first removes the card and sets Finished before the callback runs, so a later
        // Frame call stops at the test above and cannot report a second answer.
        Finish();
        _answered(consent);
    }
}
