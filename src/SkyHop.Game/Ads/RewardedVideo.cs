namespace SkyHop.Game.Ads;

/// <summary>
/// One rewarded video put on screen, with the reward type it was asked for. Its reward is paid once, however many
/// reward reports arrive and in whatever order with its closing.
/// </summary>
internal sealed class RewardedVideo(int rewardType)
{
    public int RewardType { get; } = rewardType;

    public bool Paid { get; set; }
}
