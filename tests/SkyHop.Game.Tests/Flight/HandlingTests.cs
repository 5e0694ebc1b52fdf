using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;
using Xunit.Abstractions;

namespace SkyHop.Game.Tests.Flight;

/// <summary>
/// What a player flying with the keys in the default scheme can count on, for each aircraft on the real flight model:
/// a bank let go comes back to level without rolling over the other way, a held bank key turns briskly at about the
/// same height, and a tap of a pitch key is a small step of the flight-path marker that then stays where it was left.
/// The goals are per aircraft, so an aircraft may be given a handling of its own.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class HandlingTests(ITestOutputHelper output)
{
    public static TheoryData<int, bool, float, float> LevellingGoals => new()
    {
        // aircraft, banked by the pad's stick pushed fully over (45°) rather than a bank key (35°),
        // seconds to within 3° of level, degrees past level at most
        { 1, false, 1.5f, 5f },
        { 2, false, 1.5f, 5f },
        { 3, false, 1.5f, 5f },
        { 1, true, 1.5f, 5f },
        { 2, true, 1.5f, 5f },
        { 3, true, 1.5f, 5f },
    };

    [Theory]
    [MemberData(nameof(LevellingGoals))]
    public void A_released_bank_comes_back_to_level_without_rolling_past_it(int aircraft, bool byStick, float maxSeconds, float maxPast)
    {
        using var f = new CruiseFlight(aircraft);
        if (byStick) f.Keys.SetGamepad(true, leftX: 1f);
        else f.Keys.Hold(Key.Right);
        f.Fly(4f);
        float held = f.Bank;
        Assert.InRange(held, byStick ? 40f : 30f, byStick ? 50f : 40f);

        if (byStick) f.Keys.SetGamepad(true);
        else f.Keys.Release(Key.Right);
        float past = 0f;
        float? levelled = f.FlyUntil(() => MathF.Abs(f.Bank) < 3f, maxSeconds: 5f, each: () => past = MathF.Max(past, -f.Bank));
        f.Fly(3f, () => past = MathF.Max(past, -f.Bank));

        output.WriteLine($"aircraft {aircraft}: {held:F1}° bank ({(byStick ? "stick" : "key")}) let go, within 3° of level in {levelled:F2} s, at most {past:F1}° past level");
        Assert.True(levelled <= maxSeconds, $"levelled in {levelled} s");
        Assert.True(past <= maxPast, $"rolled {past:F1}° past level");
        Assert.InRange(f.Bank, -3f, 3f);
    }

    public static TheoryData<int, float, float> TurnGoals => new()
    {
        // aircraft, seconds for 90° of heading, metres of height kept within
        { 1, 6f, 10f },
        { 2, 6f, 10f },
        { 3, 6f, 10f },
    };

    [Theory]
    [MemberData(nameof(TurnGoals))]
    public void One_held_bank_key_turns_ninety_degrees_at_about_the_same_height(int aircraft, float maxSeconds, float heightBand)
    {
        using var f = new CruiseFlight(aircraft);
        float track = f.Track, height = f.Height, low = 0f, high = 0f, cruise = f.Run.Body.Velocity.Length();
        f.Keys.Hold(Key.Left);
        float? turned = f.FlyUntil(() => Angles.DeltaAngle(track, f.Track) <= -90f, maxSeconds: 20f, each: () =>
        {
            low = MathF.Min(low, f.Height - height);
            high = MathF.Max(high, f.Height - height);
        });

        output.WriteLine($"aircraft {aircraft}: cruise {cruise:F1} m/s, 90° left in {turned:F2} s (a turn radius of about {cruise * turned / (MathF.PI / 2f):F0} m), height {low:+0.0;-0.0} to {high:+0.0;-0.0} m");
        Assert.True(turned <= maxSeconds, $"turned 90° in {turned} s");
        Assert.InRange(low, -heightBand, heightBand);
        Assert.InRange(high, -heightBand, heightBand);
    }

    public static TheoryData<int, float, float, float> PitchTapGoals => new()
    {
        // aircraft, smallest and largest step of the marker per 0.2 s tap (degrees), drift allowed hands off (degrees)
        { 1, 0.3f, 3f, 1f },
        { 2, 0.3f, 3f, 1f },
        { 3, 0.3f, 3f, 1f },
    };

    [Theory]
    [MemberData(nameof(PitchTapGoals))]
    public void A_pitch_tap_steps_the_marker_a_little_and_it_stays_where_it_was_left(int aircraft, float smallest, float largest, float drift)
    {
        using var f = new CruiseFlight(aircraft);
        var steps = new List<float>();
        float worst = 0f;
        foreach (var key in (Key[])[Key.Down, Key.Down, Key.Up])
        {
            float before = f.Path;
            f.Tap(key, 0.2f);
            // The marker follows the nose within a second; from there it is left alone.
            f.Fly(1f);
            float left = f.Path;
            steps.Add(left - before);
            f.Fly(3f, () => worst = MathF.Max(worst, MathF.Abs(f.Path - left)));
        }

        output.WriteLine($"aircraft {aircraft}: steps {string.Join(", ", steps.Select(s => s.ToString("+0.00;-0.00")))}°, drift hands off at most {worst:F2}° over 3 s");
        Assert.All(steps.Take(2), s => Assert.InRange(s, smallest, largest));
        Assert.InRange(steps[2], -largest, -smallest);
        // The same tap the other way takes the marker back by as much.
        Assert.InRange(MathF.Abs(steps[1] + steps[2]), 0f, 0.25f * steps[1]);
        Assert.InRange(worst, 0f, drift);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_short_tap_of_a_bank_key_is_a_small_correction(int aircraft)
    {
        using var f = new CruiseFlight(aircraft);
        float most = 0f;
        f.Keys.Hold(Key.Right);
        f.Fly(0.15f, () => most = MathF.Max(most, f.Bank));
        f.Keys.Release(Key.Right);
        f.Fly(2f, () => most = MathF.Max(most, f.Bank));

        output.WriteLine($"aircraft {aircraft}: a 0.15 s tap banks at most {most:F1}°");
        Assert.InRange(most, 1f, 10f);
    }
}
