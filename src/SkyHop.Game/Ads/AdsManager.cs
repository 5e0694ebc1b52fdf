using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

/// <summary>
/// The one ad manager of the game, on its own scene object "AdsManager" that survives scene loads.
/// Callers reach it only through <see cref="Instance"/>, which creates it on first use.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>Name of the surviving scene object that carries the manager.</summary>
    public const string ObjectName = "AdsManager";

    private static AdsManager? instance;

    public BannerPos BannerPosition = BannerPos.Top;
    public RectBannerPos RectBannerPosition = RectBannerPos.TopLeft;

    /// <summary>Reward type of the rewarded video asked for last: 0 free coins, 1 level skip, 2 double coins; −1 none.</summary>
    public int rewardType = -1;

    /// <summary>
    /// The ad manager of <paramref name="engine"/>, created on first use. A manager whose object was removed, or that
    /// belongs to another engine (tests run many), is replaced by a fresh one.
    /// </summary>
    public static AdsManager Instance(Engine engine)
    {
        var current = instance;
        if (current is not null && current.Engine == engine && !current.Object.IsRemoved && !current.Object.IsRemovalPending)
            return current;
        var holder = engine.CreateObject(ObjectName);
        engine.KeepAcrossLoads(holder);
        instance = holder.AddComponent<AdsManager>();
        return instance;
    }

    /// <summary>Forgets the manager and every reward subscriber; tests share the process and start clean with it.</summary>
    internal static void Reset()
    {
        instance = null;
        onRewardedFreeCoins = null;
        onRewardedLevelSkip = null;
        onRewardedDoubleCoins = null;
        onRewardedAdFailedToShow = null;
    }
}
