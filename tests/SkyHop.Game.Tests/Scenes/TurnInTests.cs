using System.Numerics;
using SkyHop.Game.Courses;

namespace SkyHop.Game.Tests.LevelContent;

/// <summary>The track a person flies into the next ring: on while they react, a steady turn, and a straight run-in that ends in the ring.</summary>
public class TurnInTests
{
    private static readonly Vector3 From = new(100f, 60f, -200f);

    [Theory]
    [InlineData(0f, 30f, 450f)]
    [InlineData(0f, -30f, 450f)]
    [InlineData(40f, 60f, 400f)]
    [InlineData(40f, -60f, 400f)]
    [InlineData(300f, 90f, 400f)]
    [InlineData(300f, -90f, 350f)]
    [InlineData(10f, 135f, 500f)]
    [InlineData(10f, -170f, 600f)]
    public void The_turn_ends_on_the_circle_it_started_on_and_its_run_in_leaves_it_on_a_tangent_straight_for_the_ring(float heading, float bearing, float length)
    {
        var ring = From + LevelGeometry.HeadingVector(heading + bearing) * length + Vector3.UnitY * 15f;

        var turnIn = TurnIn.Fly(From, heading, ring);

        float side = MathF.Sign(bearing);
        var start = From with { Y = 0f } + LevelGeometry.HeadingVector(heading) * TurnIn.ReactionRun;
        var centre = start + LevelGeometry.HeadingVector(heading + 90f) * (side * TurnIn.TurnRadius);
        var radius = turnIn.TurnEnd - centre;
        Assert.Equal(TurnIn.TurnRadius, radius.Length(), 2);
        var runIn = LevelGeometry.HeadingVector(turnIn.Heading);
        Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(radius), runIn), 3);
        // Turning the way the ring lies, and round the centre that way.
        Assert.Equal(side, MathF.Sign(Vector3.Cross(radius, runIn).Y));
        Assert.Equal(turnIn.Heading, LevelGeometry.HeadingOf(ring - turnIn.TurnEnd), 2);
        Assert.Equal(ring, turnIn.Ring);
        // Flown through with the heading past the straight line's from the turn's start: the wider the turn, the more.
        float past = side * SignedDegrees(turnIn.Heading - LevelGeometry.HeadingOf(ring - From));
        Assert.InRange(past, 0.5f, 90f);
    }

    [Fact]
    public void Straight_ahead_there_is_no_turn_and_a_ring_inside_the_turn_is_flown_at_straight()
    {
        var ahead = TurnIn.Fly(From, 90f, From + new Vector3(400f, 0f, 0f));
        Assert.Equal(90f, ahead.Heading, 2);
        Assert.Equal(From.X + TurnIn.ReactionRun, ahead.TurnEnd.X, 2);
        Assert.Equal(400f - TurnIn.ReactionRun, ahead.RunIn, 2);

        // Abeam and closer than the turn's radius: no steady turn reaches it.
        var abeam = From + new Vector3(0f, 0f, -TurnIn.TurnRadius);
        var tight = TurnIn.Fly(From, 90f, abeam);
        var start = From with { Y = 0f } + Vector3.UnitX * TurnIn.ReactionRun;
        Assert.Equal(start, tight.TurnEnd);
        Assert.Equal(LevelGeometry.HeadingOf(abeam - start), tight.Heading, 2);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(5000f)]
    public void A_point_short_of_the_ring_lies_on_the_run_in_and_no_further_back_than_its_start(float metres)
    {
        var turnIn = TurnIn.Fly(From, 0f, From + LevelGeometry.HeadingVector(60f) * 450f);

        var p = turnIn.Before(metres);

        Assert.Equal(0f, p.Y);
        Assert.Equal(turnIn.Heading, LevelGeometry.HeadingOf(turnIn.Ring - p), 2);
        Assert.Equal(MathF.Min(metres, turnIn.RunIn), Vector2.Distance(new(p.X, p.Z), new(turnIn.Ring.X, turnIn.Ring.Z)), 2);
    }

    private static float SignedDegrees(float d)
    {
        d %= 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
