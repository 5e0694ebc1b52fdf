using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Ads;

/// <summary>
/// With ads off, a rewarded offer asks this instead of playing a video: "take the reward?" with two answers. It holds
/// the input while it is up (the game beneath sees no key or click) and the game's clock stands still under it, as
/// under a video. Enter or Space answers with the highlighted button, the arrows or Tab move between them, Esc declines.
/// </summary>
public sealed class AdsOffRewardPrompt : Component
{
    public const string ObjectName = "AdsOffRewardPrompt";

    private CapturedChoice _choice = null!;
    private Text _title = null!;
    private SceneObject _screen = null!;
    private Action? _onTake;

    /// <summary>True while the question is on screen.</summary>
    public bool IsAsking => _onTake is not null;

    internal static AdsOffRewardPrompt Create(AdsManager manager)
    {
        var root = manager.Engine.CreateObject(ObjectName, manager.Object);
        root.AddComponent<Canvas>(c => c.SortOrder = 29000);
        var prompt = root.AddComponent<AdsOffRewardPrompt>();
        prompt.Build(root);
        return prompt;
    }

    private void Build(SceneObject root)
    {
        var backdrop = UiBuilder.Image(root, "Backdrop", UiTheme.Backdrop);
        backdrop.RectTransform.Stretch();
        _screen = backdrop.Object;
        var card = UiBuilder.Image(_screen, "Card", UiTheme.Card with { A = 1f }, UiTheme.CardRadius);
        card.OutlineColor = UiTheme.CardEdge;
        card.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(1100, 520));
        _title = UiBuilder.Label(card.Object, "Title", "", UiTheme.TitleSize, FontStyle.Bold);
        _title.RectTransform.Place(UiAnchor.Top, new Vector2(0, 40), new Vector2(1000, 90));
        var body = UiBuilder.Label(card.Object, "Body", "Ads are switched off, so there is no video to watch. Take the reward anyway?", 38);
        body.Wrap = true;
        body.Color = UiTheme.TextSoft;
        body.RectTransform.Place(UiAnchor.Top, new Vector2(0, 150), new Vector2(960, 150));
        _choice = new CapturedChoice(
            new CapturedInputButton(card.Object, "Take", "TAKE REWARD", UiAnchor.Bottom, new Vector2(-250, 60), new Vector2(420, 110), UiTheme.Success),
            new CapturedInputButton(card.Object, "Decline", "NO THANKS", UiAnchor.Bottom, new Vector2(250, 60), new Vector2(420, 110), UiTheme.Secondary));
        _screen.SetActive(false);
    }

    /// <summary>Puts the question up for reward <paramref name="type"/>; <paramref name="onTake"/> runs if the player takes it.</summary>
    public void Ask(int type, Action onTake)
    {
        if (IsAsking) return;
        _onTake = onTake;
        _title.Content = type switch
        {
            0 => "Free coins",
            1 => "Skip this level",
            2 => "Double coins",
            _ => "Reward",
        };
        _choice.Reset();
        _screen.SetActive(true);
        Engine.Input.Capture(this);
        // It stands in for the video, and the game waits under it as under a video.
        Engine.Time.Suspended = true;
    }

    protected override void OnFrame()
    {
        if (!IsAsking) return;
        var input = Engine.Input;
        if (input.CapturedKeyDown(Key.Back)) Answer(false);
        else if (_choice.Poll(input) is { } take) Answer(take);
    }

    private void Answer(bool take)
    {
        var onTake = _onTake;
        _onTake = null;
        _screen.SetActive(false);
        Engine.Input.ReleaseCapture(this);
        Engine.Time.Suspended = false;
        if (take) onTake?.Invoke();
    }
}
