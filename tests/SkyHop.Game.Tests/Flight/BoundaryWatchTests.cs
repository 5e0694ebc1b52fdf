using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Tests.Flight;

/// <summary>A square course 1 km across with a "Wall" on each side, and a body drifting without gravity.</summary>
public class BoundaryWatchTests
{
    private sealed class Course : IDisposable
    {
        public Course(Vector3 start, Vector3 velocity)
        {
            Test = TestEngine.WithScene(engine =>
            {
                for (int i = 0; i < 4; i++)
                {
                    var wall = engine.CreateObject("Wall");
                    wall.Tag = "Wall";
                    float a = i * MathF.PI / 2f;
                    wall.Transform.Position = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 500f;
                }
                var plane = engine.CreateObject("Plane");
                plane.Transform.Position = start;
                plane.AddComponent<Rigidbody>(b => { b.UseGravity = false; b.Velocity = velocity; });
                Reason = plane.AddComponent<LevelFailReason>();
                Watch = plane.AddComponent<BoundaryWatch>(w => w.failReason = Reason);
            });
        }

        public TestEngine Test { get; }
        public BoundaryWatch Watch { get; private set; } = null!;
        public LevelFailReason Reason { get; private set; } = null!;

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void Eight_seconds_outside_fail_the_level_with_the_reason_and_not_a_frame_sooner()
    {
        using var c = new Course(new Vector3(520f, 100f, 0f), new Vector3(0f, 0f, 20f));
        c.Test.Advance(7.9f, 0.02f);
        Assert.True(c.Watch.Outside);
        Assert.False(c.Watch.Failed);
        Assert.Equal("", c.Reason.Reason);
        Assert.Equal(1, (int)MathF.Ceiling(c.Watch.SecondsLeft));

        c.Test.Advance(0.12f, 0.02f);
        Assert.True(c.Watch.Failed);
        Assert.Equal(LevelFailReason.LeftCourse, c.Reason.Reason);
    }

    [Fact]
    public void Coming_back_inside_starts_the_count_again()
    {
        // Out over the east wall at 20 m/s, back in 5 s later, out again at once by the same way.
        using var c = new Course(new Vector3(510f, 100f, 0f), new Vector3(20f, 0f, 0f));
        c.Test.Advance(1f, 0.02f);
        var body = c.Watch.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(-20f, 0f, 0f);
        c.Test.Advance(2.5f, 0.02f);
        Assert.False(c.Watch.Outside);
        Assert.Equal(0f, c.Watch.OutsideSeconds);
        body.Velocity = new Vector3(20f, 0f, 0f);
        c.Test.Advance(7f, 0.02f);
        Assert.True(c.Watch.Outside);
        Assert.False(c.Watch.Failed);
    }

    /// <summary>Heading (own Euler Y) outside the east wall, and the way back to the course's middle.</summary>
    [Theory]
    [InlineData(0f, -1)]    // flying north along the wall: the course lies to the left
    [InlineData(180f, 1)]   // flying south: to the right
    [InlineData(90f, 1)]    // flying straight out east: either way; it says right
    public void It_says_which_way_to_turn_back(float heading, int turn)
    {
        using var c = new Course(new Vector3(520f, 100f, 0f), Vector3.Zero);
        c.Watch.Transform.Rotation = Platform.Math.Rotation.FromEuler(0f, heading, 0f);
        c.Test.Advance(0.1f, 0.02f);
        Assert.True(c.Watch.Outside);
        Assert.Equal(turn, c.Watch.TurnBack);
    }

    [Fact]
    public void Inside_the_walls_nothing_counts()
    {
        using var c = new Course(new Vector3(400f, 100f, 0f), new Vector3(0f, 0f, 20f));
        c.Test.Advance(10f, 0.02f);
        Assert.False(c.Watch.Outside);
        Assert.False(c.Watch.Failed);
    }
}
