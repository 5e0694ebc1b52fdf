/*
 * Pins the pure scoring and text rules with tables of inputs and expected results, with no engine
 * involved. The rows sit on and just past each limit, so a changed comparison or rounding shows up
 * as a failing row.
 */
using SkyHop.Game.Records;

namespace SkyHop.Game.Tests.Records;

public class StarAndLandingRulesTests
{
    /// <summary>
    /// The stars add up independently: 120.02 s against a par of 120 s loses one star and keeps the
    /// other two.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 100f, 120f, 3)]
    [InlineData(2, 2, 120f, 120f, 3)]   // at par counts
    [InlineData(2, 2, 120.02f, 120f, 2)]
    [InlineData(1, 2, 100f, 120f, 2)]   // a coin missed
    [InlineData(1, 2, 130f, 120f, 1)]   // completing alone
    [InlineData(0, 0, 100f, 120f, 3)]   // a course without coins: every coin is taken
    public void Stars_are_one_for_completing_one_for_every_coin_one_for_par(int coins, int courseCoins, float seconds, float par, int stars) =>
        Assert.Equal(stars, StarRules.For(coins, courseCoins, seconds, par));

    /// <summary>
    /// Limits are inclusive and bank counts by size, whichever the side. One figure past its limit
    /// lowers the whole grade, and NaN must end at Firm. Rows are built from the constants, so they
    /// follow when a limit is tuned.
    /// </summary>
    [Theory]
    [InlineData(LandingScore.ButterSink, LandingScore.ButterBank, LandingScore.ButterDistance, LandingGrade.Butter)]
    [InlineData(-0.5f, -LandingScore.ButterBank, 0f, LandingGrade.Butter)]      // climbing a little, banked left
    [InlineData(LandingScore.ButterSink + 0.01f, 0f, 0f, LandingGrade.Good)]
    [InlineData(0f, LandingScore.ButterBank + 0.1f, 0f, LandingGrade.Good)]
    [InlineData(0f, 0f, LandingScore.ButterDistance + 0.1f, LandingGrade.Good)]
    [InlineData(LandingScore.GoodSink, LandingScore.GoodBank, LandingScore.GoodDistance, LandingGrade.Good)]
    [InlineData(LandingScore.GoodSink + 0.01f, 0f, 0f, LandingGrade.Firm)]
    [InlineData(0f, -LandingScore.GoodBank - 0.1f, 0f, LandingGrade.Firm)]
    [InlineData(0f, 0f, LandingScore.GoodDistance + 0.1f, LandingGrade.Firm)]
    [InlineData(float.NaN, 0f, 0f, LandingGrade.Firm)]
    public void A_landing_earns_a_grade_only_with_every_figure_inside_its_limits(float sink, float bank, float distance, LandingGrade grade) =>
        Assert.Equal(grade, LandingScore.Grade(sink, bank, distance));

    [Theory]
    [InlineData(93.78f, "1:33.7")]
    [InlineData(59.99f, "0:59.9")]  // cut, never rounded up to a better-looking time
    [InlineData(600f, "10:00.0")]
    public void Times_read_minutes_seconds_and_tenths(float seconds, string shown) => Assert.Equal(shown, RecordTexts.Time(seconds));

    /// <summary>
    /// A split that shows as zero carries no sign, as 0.04 does.
    /// </summary>
    [Theory]
    [InlineData(-1.44f, "\u22121.4 s")]
    [InlineData(0.81f, "+0.8 s")]
    [InlineData(0.04f, "0.0 s")]
    public void Splits_carry_their_sign_and_a_true_minus(float seconds, string shown) => Assert.Equal(shown, RecordTexts.Split(seconds));
}
