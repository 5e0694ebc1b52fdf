namespace SkyHop.Platform.AdNetwork;

/// <summary>A video that pays its reward only when watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>The reward the house ad units are set up with.</summary>
    public static readonly Reward UnitReward = new("coins", 1);

    private RewardedAd(AdNetworkSdk sdk, string adUnitId, AdCreative creative, ResponseInfo response)
        : base(sdk, AdFormat.Rewarded, adUnitId, creative, response) { }

    public static void Load(AdNetworkSdk sdk, string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> callback) =>
        sdk.LoadFullScreen(adUnitId, static (s, unit, c, r) => new RewardedAd(s, unit, c, r), callback);

    /// <summary>Plays the video; <paramref name="onUserEarnedReward"/> is called on the network's thread once it was watched to the end.</summary>
    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        Present(onUserEarnedReward);
    }

    /// <summary>The player watched to the end while the video is still up; out of order, the reward waits for the close.</summary>
    internal void ReportEarned(Action<Reward> onReward)
    {
        if (Sdk.Profile == AdFaultProfile.OutOfOrder) return;
        Sdk.Deliver(() => onReward(UnitReward));
    }

    /// <summary>The video closed: under <see cref="AdFaultProfile.OutOfOrder"/> the closing is reported before the reward.</summary>
    internal void ReportClosed(bool earned, Action<Reward> onReward)
    {
        ReportClosed();
        if (earned && Sdk.Profile == AdFaultProfile.OutOfOrder) Sdk.Deliver(() => onReward(UnitReward));
    }
}
