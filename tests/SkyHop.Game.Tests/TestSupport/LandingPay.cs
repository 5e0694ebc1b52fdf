using SkyHop.Game.Records;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Tests.TestSupport;

/// <summary>What the landing of a completed flight added to the Parts' pay: the butter bonus, or nothing.</summary>
public static class LandingPay
{
    public static int BonusOf(Engine engine) =>
        engine.FindComponents<RecordKeeper>()[0].Result?.Landing == LandingGrade.Butter ? LandingScore.ButterBonus : 0;
}
