/*
 * Shows a ready-made text report on a modal card until the player closes it. The constructor
 * builds the card and keeps the callback; Frame waits for a key or a click on the button. Closing
 * removes the screen and then calls the callback, once.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.AdNetwork;

/// <summary>The ad inspector: what the network holds and how it is set, closed with Esc, Enter or its button.</summary>
internal sealed class InspectorScreen : OverlayScreen
{
    private readonly CapturedInputButton _close;
    private readonly Action _closed;

    public InspectorScreen(SceneObject layer, string report, Action closed) : base(layer, "Ad Inspector", UiTheme.Backdrop)
    {
        _closed = closed;
        var card = UiBuilder.Image(Root, "Card", UiTheme.Card with { A = 1f }, UiTheme.CardRadius);
        card.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(1300, 820));
        UiBuilder.Label(card.Object, "Title", "Ad inspector", UiTheme.TitleSize, FontStyle.Bold)
            .RectTransform.Place(UiAnchor.Top, new Vector2(0, 30), new Vector2(1200, 90));
        // The report is a string handed in at construction and is not refreshed while the screen
        // is open.
        var body = UiBuilder.Label(card.Object, "Report", report, 32, FontStyle.Regular, TextAnchor.UpperLeft);
        body.Wrap = true;
        body.RectTransform.Place(UiAnchor.Top, new Vector2(0, 140), new Vector2(1180, 520));
        _close = new CapturedInputButton(card.Object, "Close", "CLOSE", UiAnchor.Bottom, new Vector2(0, 40), new Vector2(360, 100), UiTheme.Primary) { Focused = true };
    }

    public override void Frame(float realSeconds, InputSystem input)
    {
        if (Finished) return;
        if (!AnyKeyDown(input, Key.Back, Key.Enter, Key.Space) && !_close.Pressed(input)) return;
        // Sets Finished before the callback runs, so the guard at the top of Frame stops a second
        // call to it.
        Finish();
        _closed();
    }
}
