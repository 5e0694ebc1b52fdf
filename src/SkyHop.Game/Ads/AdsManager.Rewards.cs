using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

public sealed partial class AdsManager
{
    // Class-wide on purpose: subscribers exist before the manager does and outlive every scene.
    // A delegate is immutable, so a raise works on the list as it stood when it began; "-=" takes out the last equal entry.
    public static event RewardedAdAction? onRewardedFreeCoins;
    public static event RewardedAdAction? onRewardedLevelSkip;
    public static event RewardedAdAction? onRewardedDoubleCoins;
    public static event RewardedAdAction? onRewardedAdFailedToShow;

    /// <summary>A video was asked for and none was ready (not loaded yet, no fill, a failed or slow load).</summary>
    public static event RewardedAdAction? onRewardedVideoNotReady;

    private AdsOffRewardPrompt? _adsOffPrompt;
    private Action<RewardedAd?, LoadAdError?> _rewardedLoaded = null!;
    private Action<AdValue> _rewardedPaid = null!;
    private Action _rewardedImpression = null!, _rewardedClicked = null!, _rewardedOpened = null!, _rewardedClosed = null!;

    // The handlers every video shares, made with the manager rather than at a load; the failure one keeps its own flag.
    private void MakeRewardedHandlers()
    {
        _rewardedLoaded = (ad, error) => OnMainLoop(() => RewardedLoaded(ad, error));
        _rewardedPaid = value => OnMainLoop(() => Engine.Log.Info(string.Format("Rewarded ad paid {0} {1}.", value.Value, value.CurrencyCode)));
        _rewardedImpression = () => OnMainLoop(() => Engine.Log.Info("Rewarded ad recorded an impression."));
        _rewardedClicked = () => OnMainLoop(() => Engine.Log.Info("Rewarded ad was clicked."));
        _rewardedOpened = () => OnMainLoop(RewardedOpened);
        _rewardedClosed = () => OnMainLoop(RewardedClosed);
    }

    public IEnumerator<Wait> RequestRewardBasedVideo(float time)
    {
        yield return Wait.Seconds(time);
        Engine.Log.Info(nameof(RequestRewardBasedVideo));
        try
        {
            if (Sdk is not { } sdk) yield break;
            rewardedAd?.Destroy();
            rewardedAd = null;
            RewardedAd.Load(sdk, myAdmobRewardedID, AdRequest.Default, _rewardedLoaded);
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, ObjectName);
        }
    }

    private void RewardedLoaded(RewardedAd? ad, LoadAdError? error)
    {
        if (ad is null || error is not null)
        {
            Engine.Log.Error("Rewarded ad failed to load an ad with error : " + error);
            return;
        }
        if (ReferenceEquals(ad, rewardedAd) || ad.IsDestroyed) return;
        Engine.Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
        rewardedAd?.Destroy();
        rewardedAd = ad;
        bool failureReported = false;
        ad.OnAdPaid += _rewardedPaid;
        ad.OnAdImpressionRecorded += _rewardedImpression;
        ad.OnAdClicked += _rewardedClicked;
        ad.OnAdFullScreenContentOpened += _rewardedOpened;
        ad.OnAdFullScreenContentClosed += _rewardedClosed;
        ad.OnAdFullScreenContentFailed += e => OnMainLoop(() =>
        {
            Engine.Log.Error("Rewarded ad failed to open full screen content with error : " + e);
            // One video that failed to open tells its offer so once.
            if (failureReported) return;
            failureReported = true;
            RaiseFailedToShow();
        });
    }

    private void RewardedOpened()
    {
        Engine.Log.Info("Rewarded ad full screen content opened.");
        Guard(static m => m.CloseAppOpenWindow(30f));
    }

    private void RewardedClosed()
    {
        Engine.Log.Info("Rewarded ad full screen content closed.");
        Guard(static m =>
        {
            m.StartRoutine(m.RequestRewardBasedVideo(5f));
            m.CloseAppOpenWindow(20f);
        });
    }

    /// <summary>A rewarded ad is held and may be shown now.</summary>
    public bool RewardIsAvailable
    {
        get
        {
            try
            {
                return rewardedAd is not null && rewardedAd.CanShowAd();
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, ObjectName);
                return false;
            }
        }
    }

    /// <summary>
    /// Asks for a rewarded video for <paramref name="value"/> (0 free coins, 1 level skip, 2 double coins). The reward,
    /// if earned, comes back later only as the event of that type.
    /// </summary>
    public void ShowAdmobRewarded(int value)
    {
        rewardType = value;
        Record($"{nameof(ShowAdmobRewarded)}({value})");
        if (AdsOff)
        {
            AskWithoutVideo(value);
            return;
        }
        try
        {
            if (rewardedAd is not null && rewardedAd.CanShowAd())
            {
                var video = new RewardedVideo(value);
                rewardedAd.Show(reward => OnMainLoop(() => RewardEarned(video, reward)));
                StartRoutine(RequestRewardBasedVideo(10f));
            }
            else
            {
                StartRoutine(RequestRewardBasedVideo(5f));
                // The offer would otherwise do nothing visible; the player is told to try again.
                Engine.Log.Info("Rewarded ad is not ready yet.");
                Raise(onRewardedVideoNotReady, "not-ready");
            }
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, ObjectName);
        }
    }

    private void RewardEarned(RewardedVideo video, Reward reward)
    {
        Engine.Log.Info(string.Format("Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
        if (video.Paid)
        {
            Engine.Log.Info("The video's reward was reported again and is not paid twice.");
            return;
        }
        video.Paid = true;
        GiveRewards(video.RewardType);
    }

    /// <summary>The player earned the reward of the video asked for last: raises the event of its type, then forgets the type.</summary>
    public void GiveRewards() => GiveRewards(rewardType);

    // The type is the one the video was asked for, not whatever was asked since: a late report still pays what was watched.
    private void GiveRewards(int type)
    {
        Engine.Log.Info("GiveRewards");
        var handlers = type switch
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
        RaiseFailedToShow();
    }

    private void RaiseFailedToShow() => Raise(onRewardedAdFailedToShow, "failed-to-show");

    /// <summary>With ads off: a short confirmation stands in for the video, and its answer pays the reward.</summary>
    private void AskWithoutVideo(int type)
    {
        _adsOffPrompt ??= AdsOffRewardPrompt.Create(this);
        _adsOffPrompt.Ask(type, () => GiveRewards(type));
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
