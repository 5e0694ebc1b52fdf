/*
 * Checks that coin payments stop at the limits of a 32-bit integer, first through CoinBalance.Add
 * alone and then through the manager's coin, level bonus and double-coins paths. Both tests read
 * the result back from the stored "totalScore".
 */
using SkyHop.Game.Level;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Level;

/// <summary>A balance near the top of the 32-bit range: payments stop at the largest balance instead of wrapping to a debt.</summary>
[Collection(ClassWideAdState.Name)]
public class CoinBalanceTests
{
    /// <summary>
    /// A plain sum of int.MaxValue - 10 and 50 would wrap to a negative number. The last row checks
    /// the lower limit in the same way.
    /// </summary>
    [Theory]
    [InlineData(1000, 50, 1050)]
    [InlineData(int.MaxValue - 50, 50, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MaxValue, 100, int.MaxValue)]
    [InlineData(500, -500, 0)]
    [InlineData(int.MinValue + 10, -500, int.MinValue)]
    public void Adding_to_the_balance_saturates_at_its_limits(int before, int coins, int after)
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("totalScore", before);

        CoinBalance.Add(f.Prefs, coins);

        Assert.Equal(after, f.Prefs.GetInt("totalScore"));
    }

    [Fact]
    public void Coins_the_bonus_and_the_double_coins_reward_never_wrap_a_balance_near_the_top()
    {
        using var f = new FlyingScene();
        f.Prefs.SetInt("rate", 1);
        f.Prefs.SetInt("totalScore", int.MaxValue - 120);
        f.Start();

        f.M.scorAdd();
        // One coin pays 50, so the gap to the top shrinks from 120 to 70. The second leaves 20,
        // which the level bonus then has to fill without wrapping.
        Assert.Equal(int.MaxValue - 70, f.Prefs.GetInt("totalScore"));
        f.M.scorAdd();
        f.M.levelcomplete();
        Assert.Equal(int.MaxValue, f.Prefs.GetInt("totalScore"));
        f.M.watchvideodoublecash();
        // The reward is paid only when the ad grants it, and by then the balance is already full.
        f.Ads.GiveRewards();

        Assert.Equal(int.MaxValue, f.Prefs.GetInt("totalScore"));
    }
}
