/*
 * Checks the slower consequences of a flight and the small movers around it. Pointer holds the
 * body while the throttle is closed and ends the level 1.5 s after contact with terrain or the
 * parking spot; its tests run on an AircraftCourse. DropPlayer, FollowKar and lastpoint need no
 * aircraft, so their tests build bare scenes through TestEngine.WithScene, whose callback creates
 * the objects before the clock is advanced. Expected positions follow from speed times time or
 * from a fixed offset.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Tests.FlightRules;

[Collection(ClassWideAdState.Name)]
public class DelayedFinishTests
{
    private static Pointer AddPointer(AircraftCourse c) => c.Plane.AddComponent<Pointer>(p =>
    {
        p.panal = c.Level.M;
        p.explosion = c.Explosion;
        p.gameover = c.GameOver;
        p.Play_panal = c.PlayPanel;
        p.Slider = c.Throttle;
    });

    [Theory]
    [InlineData(0.11f, true)]
    [InlineData(0.1f, true)]    // 0.1 in single precision is just above 0.1 in double
    [InlineData(0.09f, false)]
    public void A_closed_throttle_holds_the_body_until_it_opens_past_a_tenth(float opened, bool released)
    {
        // The body starts free, so finding it kinematic after one frame shows that Pointer took
        // hold of it.
        using var c = new AircraftCourse(kinematic: false);
        var pointer = AddPointer(c);
        c.Frame();
        Assert.True(pointer.onetime);
        Assert.True(c.Body.IsKinematic);

        c.Throttle.Value = opened;
        c.Frame();

        Assert.Equal(!released, c.Body.IsKinematic);
    }

    [Fact]
    public void A_throttle_that_never_closes_neither_holds_nor_releases_the_body()
    {
        using var c = new AircraftCourse(kinematic: true);
        // Opened before Pointer exists, so no frame sees a closed throttle and onetime stays
        // false. The body starts kinematic, so an unwanted release would show.
        c.Throttle.Value = 0.5f;
        var pointer = AddPointer(c);
        c.Advance(0.2f);

        Assert.False(pointer.onetime);
        Assert.True(c.Body.IsKinematic);
    }

    [Fact]
    public void Terrain_puts_up_the_game_over_panel_1_5_seconds_later_without_freezing_time_or_letting_the_throttle_go()
    {
        using var c = new AircraftCourse(kinematic: false);
        var terrain = c.Volume("Terrain");
        var pointer = AddPointer(c);
        c.Frame();
        // Lets the body go first; otherwise the closed-throttle hold would hide whether the
        // contact itself freezes it.
        c.Throttle.Value = 1f;
        c.Frame();

        c.FlyInto(terrain);
        Assert.Equal(1, c.Engine.Log.Count("Collision Detected"));
        Assert.True(pointer.dead);
        Assert.True(c.Explosion.ActiveSelf);
        // The explosion is immediate, but 1.46 s after contact the panel is still down and the
        // body still moves.
        c.Advance(1.46f);
        Assert.False(c.GameOver.ActiveSelf);
        Assert.False(c.Body.IsKinematic);

        c.Advance(0.06f);
        Assert.True(c.GameOver.ActiveSelf);
        Assert.False(c.Level.Timer.Enabled);
        Assert.False(c.PlayPanel.ActiveSelf);
        // Unlike the PlaneCrashed sequence, this ending leaves the time scale at 1, so the clock
        // runs on and the body's hold is checked 0.2 s later.
        Assert.Equal(1f, c.Engine.Time.TimeScale);
        c.Advance(0.2f);
        Assert.True(c.Body.IsKinematic);
    }

    [Fact]
    public void Parking_completes_the_level_1_5_seconds_later_even_with_checkpoints_left()
    {
        using var c = new AircraftCourse(kinematic: false);
        // Never flown through, so the completion below cannot depend on having collected it.
        c.Volume("checkpoint");
        var parking = c.Volume("Parking");
        AddPointer(c);
        c.Frame();

        c.FlyInto(parking);
        Assert.Equal(1, c.Engine.Log.Count("Collision Detected"));
        c.Advance(1.46f);
        Assert.False(c.Engine.Log.Contains("Level COmp"));

        c.Advance(0.06f);
        // The line is logged a second time with the completion, after the one written on contact.
        Assert.Equal(2, c.Engine.Log.Count("Collision Detected"));
        Assert.True(c.Engine.Log.Contains("Level COmp / 2"));
        Assert.True(c.Level.M.LevelComplete!.ActiveSelf);
        Assert.True(c.Body.IsKinematic);
        Assert.False(c.Level.Timer.Enabled);
        Assert.False(c.PlayPanel.ActiveSelf);
    }

    /// <summary>
    /// A scene with the target at x = 10 and a walker left at the origin, so distances can be read
    /// straight off the X axis. Disposing it disposes the engine.
    /// </summary>
    private sealed class DropOff : IDisposable
    {
        public DropOff(bool move, Vector3 playerAt)
        {
            Test = TestEngine.WithScene(e =>
            {
                var target = e.CreateObject("target");
                target.Transform.Position = new Vector3(10f, 0f, 0f);
                Player = e.CreateObject("player");
                Player.Transform.Position = playerAt;
                Man = e.CreateObject("man");
                Walker = e.CreateObject("walker");
                Walker.AddComponent<DropPlayer>(d =>
                {
                    d.move = move;
                    d.speed = 2f;
                    d.target = [target.Transform];
                    d.player = Player.Transform;
                    d.man = Man;
                });
            });
        }

        public TestEngine Test { get; }
        /// <summary>
        /// Filled by the scene callback during construction, which the compiler cannot see, hence
        /// the null-forgiving initialiser.
        /// </summary>
        public SceneObject Player { get; private set; } = null!;
        public SceneObject Man { get; private set; } = null!;
        public SceneObject Walker { get; private set; } = null!;

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void The_passenger_walks_at_its_speed_and_stops_exactly_on_the_target()
    {
        // The player stands 60 units from the target, far outside the removal range, so the man
        // stays even after the walker arrives.
        using var d = new DropOff(move: true, playerAt: new Vector3(-50f, 0f, 0f));
        d.Test.Advance(2f);
        // 2 units a second for 2 s gives x = 4.
        Assert.Equal(4f, d.Walker.Transform.Position.X, 3);

        // After 12 s the walker could have covered 24 units; exact equality at 10 proves that it
        // neither overshoots nor stops short.
        d.Test.Advance(10f);
        Assert.Equal(new Vector3(10f, 0f, 0f), d.Walker.Transform.Position);
        Assert.False(d.Man.IsRemoved);
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(8.99f, false)]
    public void The_figure_goes_once_the_player_is_within_a_metre_of_the_target_even_without_walking(float playerX, bool removed)
    {
        using var d = new DropOff(move: false, playerAt: new Vector3(playerX, 0f, 0f));
        d.Test.Advance(0.1f);

        Assert.Equal(removed, d.Man.IsRemoved);
        Assert.Equal(Vector3.Zero, d.Walker.Transform.Position);
    }

    [Fact]
    public void The_follower_keeps_the_offset_it_had_at_scene_start_whatever_the_followed_object_turns()
    {
        SceneObject car = null!, follower = null!;
        using var t = TestEngine.WithScene(e =>
        {
            car = e.CreateObject("car");
            car.Transform.Position = new Vector3(1f, 2f, 3f);
            follower = e.CreateObject("follower");
            // The offset from the car is (0, 5, -10).
            follower.Transform.Position = new Vector3(1f, 7f, -7f);
            follower.AddComponent<FollowKar>(f => f.player = car);
        });

        car.Transform.Position = new Vector3(100f, 0f, 50f);
        // If the offset turned with the car, the follower would end elsewhere. Kept in world axes,
        // it gives (100, 5, 40) from the car's new position.
        car.Transform.Rotation = Rotation.FromEuler(0f, 90f, 30f);
        t.Advance(0.1f);

        Assert.Equal(new Vector3(100f, 5f, 40f), follower.Transform.Position);
    }

    [Fact]
    public void The_last_point_leaves_after_2_seconds_of_running_time()
    {
        SceneObject point = null!;
        using var t = TestEngine.WithScene(e =>
        {
            point = e.CreateObject("last point");
            point.AddComponent<lastpoint>();
        });
        t.Advance(1f);
        t.Engine.Time.TimeScale = 0f;
        // Five seconds at time scale 0 add nothing, so the count stays at 1 s. The later steps
        // take it to 1.96 s and then 2.02 s, either side of the limit.
        t.Advance(5f);
        Assert.False(point.IsRemoved);

        t.Engine.Time.TimeScale = 1f;
        t.Advance(0.96f);
        Assert.False(point.IsRemoved);
        t.Advance(0.06f);
        Assert.True(point.IsRemoved);
    }
}
