namespace SkyHop.Game.Ads;

public sealed partial class AdsManager
{
    // Class-wide on purpose: subscribers exist before the manager does and outlive every scene.
    // A delegate is immutable, so a raise works on the list as it stood when it began; "-=" takes out the last equal entry.
    public static event RewardedAdAction? onRewardedFreeCoins;
    public static event RewardedAdAction? onRewardedLevelSkip;
    public static event RewardedAdAction? onRewardedDoubleCoins;
    public static event RewardedAdAction? onRewardedAdFailedToShow;

    /// <summary>Asks for a rewarded video for <paramref name="value"/> (0 free coins, 1 level skip, 2 double coins).</summary>
    public void ShowAdmobRewarded(int value)
    {
        rewardType = value;
        Record($"{nameof(ShowAdmobRewarded)}({value})");
        Engine.Log.Info($"Rewarded video asked for (reward type {value}); no ad network is connected, nothing is shown.");
    }

    /// <summary>The player earned the reward of the video asked for last: raises the event of its type, then forgets the type.</summary>
    public void GiveRewards()
    {
        Engine.Log.Info("GiveRewards");
        var handlers = rewardType switch
        {
            0 => onRewardedFreeCoins,
            1 => onRewardedLevelSkip,
            2 => onRewardedDoubleCoins,
            _ => null,
        };
        Raise(handlers, "reward");
        rewardType = -1;
    }

    /// <summary>A rewarded video that was ready failed to open.</summary>
    public void RewardedAdFailedToOpen(string error)
    {
        Engine.Log.Error("Rewarded ad failed to open full screen content with error : " + error);
        Raise(onRewardedAdFailedToShow, "failed-to-show");
    }

    private void Raise(RewardedAdAction? handlers, string what)
    {
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            // One broken subscriber must not keep the reward from the others.
            try
            {
                ((RewardedAdAction)d)();
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, $"AdsManager, {what} handler {d.Method.Name}");
            }
        }
    }
}
