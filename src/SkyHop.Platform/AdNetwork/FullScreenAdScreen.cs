/*
 * Runs one full-screen ad from its first frame until the player closes it. The constructor builds
 * the card, close button, hint and, for rewarded video, countdown and progress bar; Frame then
 * adds up real seconds, and that single clock decides when the reward is earned and when the
 * button shows. Closing, by input or through PressClose, goes through Close, which reports to the
 * ad and then finishes the screen. The ad's own report methods decide the order in which reward
 * and closing reach the game.
 */
using System.Globalization;
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// An interstitial, app-open ad or rewarded video on screen. The close button appears after a short delay; Esc, Enter,
/// Space or a click on it closes the ad. A rewarded video counts down and earns its reward only when it ran to the end.
/// </summary>
internal sealed class FullScreenAdScreen : OverlayScreen
{
    /// <summary>Real seconds before a rewarded video offers to be skipped (without its reward).</summary>
    public const float RewardedSkipDelaySeconds = 2f;

    private readonly FullScreenAd _ad;
    /// <summary>
    /// Null for formats without a reward; RewardedAd.Show rejects a null callback, so the
    /// null-forgiving uses for a RewardedAd hold.
    /// </summary>
    private readonly Action<Reward>? _onReward;
    private readonly AdCreativeCard _card;
    private readonly CapturedInputButton _close;
    private readonly Text _countdown;
    private readonly Image? _progress;
    private readonly Text _hint;
    private readonly float _closeDelay;
    private readonly float _videoSeconds;
    private float _elapsed;
    /// <summary>
    /// No countdown value is negative, so -1 makes the first UpdateCountdown write its text.
    /// </summary>
    private int _secondsShown = -1;

    public FullScreenAdScreen(SceneObject layer, FullScreenAd ad, Action<Reward>? onReward, AdNetworkSettings settings)
        : base(layer, "Full Screen Ad", Color.Black)
    {
        _ad = ad;
        _onReward = onReward;
        // The floor of 0.1 s keeps the progress division away from zero when the setting is zero
        // or negative.
        _videoSeconds = System.Math.Max(0.1f, settings.RewardedVideoSeconds);
        _closeDelay = ad.Format switch
        {
            AdFormat.Rewarded => System.Math.Min(RewardedSkipDelaySeconds, _videoSeconds),
            AdFormat.AppOpen => settings.AppOpenCloseDelaySeconds,
            _ => settings.InterstitialCloseDelaySeconds,
        };
        _card = AdCreativeCard.Build(Root, AdCreativeLayout.FullScreen);
        _card.Apply(ad.Creative);

        var format = UiBuilder.Label(Root, "Format", ad.Format switch
        {
            AdFormat.Rewarded => "Rewarded video",
            AdFormat.AppOpen => "Welcome back",
            _ => "Advertisement",
        }, 26, FontStyle.Regular, TextAnchor.MiddleLeft);
        format.Color = UiTheme.TextSoft;
        format.RectTransform.Place(UiAnchor.TopLeft, new Vector2(100, 40), new Vector2(500, 28));
        var pill = UiBuilder.Image(Root, "Countdown", new Color(0, 0, 0, 0.55f), 30);
        pill.RectTransform.Place(UiAnchor.TopRight, new Vector2(170, 40), new Vector2(380, 84));
        _countdown = UiBuilder.Label(pill.Object, "Text", "", 34, FontStyle.Bold);
        _countdown.RectTransform.Stretch(8);
        pill.Object.SetActive(ad.Format == AdFormat.Rewarded);

        _close = new CapturedInputButton(Root, "Close", "X", UiAnchor.TopRight, new Vector2(40, 40), new Vector2(96, 84), new Color(0, 0, 0, 0.7f), 44)
        {
            Visible = false,
            Focused = true,
        };
        _hint = UiBuilder.Label(Root, "Hint", "", 28, FontStyle.Regular);
        _hint.Color = UiTheme.TextSoft;
        _hint.RectTransform.Place(UiAnchor.TopRight, new Vector2(40, 134), new Vector2(700, 40));
        _hint.Alignment = TextAnchor.MiddleRight;

        if (ad.Format == AdFormat.Rewarded)
        {
            _progress = UiBuilder.FillBar(Root, "Progress", UiTheme.Primary);
            // FillBar hands back the fill, so its parent is the track, which is stretched along
            // the bottom edge here.
            var track = _progress.Object.Parent!.GetComponent<RectTransform>()!;
            track.AnchorMin = new Vector2(0, 0);
            track.AnchorMax = new Vector2(1, 0);
            track.Pivot = new Vector2(0.5f, 0);
            track.AnchoredPosition = Vector2.Zero;
            track.SizeDelta = new Vector2(0, 16);
            _progress.FillAmount = 0f;
        }
        UpdateCountdown();
    }

    /// <summary>True once the video ran to the end (rewarded only).</summary>
    public bool Earned { get; private set; }

    public override void Frame(float realSeconds, InputSystem input)
    {
        if (Finished) return;
        _elapsed += realSeconds;
        // Comes before the close check below, so a key pressed on the very frame the video ends
        // still closes with the reward earned. The Earned flag keeps the report to one.
        if (_ad is RewardedAd rewarded && !Earned && _elapsed >= _videoSeconds)
        {
            Earned = true;
            rewarded.ReportEarned(_onReward!);
        }
        if (_progress is not null) _progress.FillAmount = _elapsed / _videoSeconds;
        UpdateCountdown();

        if (!_close.Visible && _elapsed >= _closeDelay) _close.Visible = true;
        string hint = !_close.Visible ? ""
            : _ad.Format == AdFormat.Rewarded && !Earned ? "Esc or Enter skips the video: no reward"
            : "Esc or Enter closes the ad";
        // The hints are string literals, so comparing references is enough to notice a change
        // without comparing text.
        if (!ReferenceEquals(hint, _hint.Content)) _hint.Content = hint;
        if (_card.ActionRect.ContainsScreenPoint(input.CapturedFrame.PointerPosition) && input.CapturedPointerPressed()) _ad.ReportClicked();
        if (_close.Visible && (AnyKeyDown(input, Key.Back, Key.Enter, Key.Space) || _close.Pressed(input))) Close();
    }

    /// <summary>Presses the close button as the player would: nothing happens before it shows. True when the ad closed.</summary>
    public bool PressClose()
    {
        // Refusing a finished screen keeps the closing from being reported twice.
        if (Finished || !_close.Visible) return false;
        Close();
        return true;
    }

    private void Close()
    {
        if (_ad is RewardedAd rewarded) rewarded.ReportClosed(Earned, _onReward!);
        else _ad.ReportClosed();
        Finish();
    }

    private void UpdateCountdown()
    {
        if (_ad.Format != AdFormat.Rewarded) return;
        // Rounds up, so 1.8 s left reads 2 and the count stays at 1 or more until the reward is
        // earned; 0 then brings up the final text.
        int left = Earned ? 0 : (int)MathF.Ceiling(_videoSeconds - _elapsed);
        if (left == _secondsShown) return;
        _secondsShown = left;
        _countdown.Content = Earned ? "Reward earned!" : string.Create(CultureInfo.InvariantCulture, $"Reward in {left} s");
    }
}
