/*
 * Tests what follows when the aircraft touches checkpoints, coins, parking or terrain, and when
 * its body is released to fly. A typical test builds an AircraftCourse, places volumes, calls
 * AddContactRules and runs a frame so the rules start with the volumes already there. It then
 * moves the plane with FlyInto and FlyHome and reads the panels, preferences, log and body. Some
 * effects come with a delay, so time is advanced before the result panels are checked.
 */
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.FlightRules;

[Collection(ClassWideAdState.Name)]
public class ContactRulesTests
{
    public enum Outcome { Completed, Failed }

    [Theory]
    [InlineData(0, 0, 0, Outcome.Completed)]  // a level without checkpoints completes at once
    [InlineData(2, 1, 3, Outcome.Completed)]  // every checkpoint collected first
    [InlineData(2, 1, 2, Outcome.Failed)]     // the final checkpoint is still up
    [InlineData(2, 0, 1, Outcome.Failed)]     // an ordinary checkpoint is still up
    [InlineData(0, 1, 0, Outcome.Failed)]
    public void Parking_completes_only_with_every_checkpoint_collected(int checkpoints, int finals, int collected, Outcome expected)
    {
        using var c = new AircraftCourse();
        // Ordinary checkpoints come first and final ones last, and collecting goes in that order.
        // With (2, 1, 2) the final one is therefore left over, while (2, 0, 1) leaves an ordinary
        // one.
        var course = Enumerable.Range(0, checkpoints).Select(_ => c.Volume("checkpoint"))
            .Concat(Enumerable.Range(0, finals).Select(_ => c.Volume("lastcheckpoint"))).ToList();
        var parking = c.Volume("Parking");
        c.AddContactRules();
        c.Frame();

        foreach (var checkpoint in course.Take(collected))
        {
            c.FlyInto(checkpoint);
            // Leaving each volume ends its contact before the next one begins.
            c.FlyHome();
        }
        c.FlyInto(parking);
        c.Advance(0.6f);

        var m = c.Level.M;
        // The log line ends in the level number, 2 by default in AircraftCourse. Both panels are
        // checked, so showing the two together fails as well.
        Assert.Equal(expected == Outcome.Completed, c.Engine.Log.Contains("Level COmp / 2"));
        Assert.Equal(expected == Outcome.Completed, m.LevelComplete!.ActiveSelf);
        Assert.Equal(expected == Outcome.Failed, m.LevelFailed!.ActiveSelf);
        // Either way the flight is over: frozen, and no further contacts.
        Assert.True(c.Body.IsKinematic);
        Assert.False(c.Colliders.ActiveSelf);
    }

    [Fact]
    public void A_checkpoint_collected_in_the_same_step_as_parking_is_not_counted_as_missed()
    {
        using var c = new AircraftCourse();
        var final = c.Volume("lastcheckpoint");
        var parking = c.Volume("Parking");
        // Moved onto the checkpoint, so a single physics step enters both volumes.
        parking.Transform.Position = final.Transform.Position;
        c.AddContactRules();
        c.Frame();

        c.FlyInto(final);

        Assert.True(c.Engine.Log.Contains("Level COmp / 2"));
        Assert.True(final.IsRemoved);
    }

    [Fact]
    public void A_checkpoint_takes_its_collected_look_plays_the_chime_and_leaves_at_the_end_of_the_frame()
    {
        using var c = new AircraftCourse();
        var first = c.Volume("checkpoint");
        var second = c.Volume("checkpoint");
        var rules = c.AddContactRules();
        c.Frame();
        // The list holds the ordinary checkpoints in the order they were created.
        Assert.Equal(new[] { first, second }, rules.find);

        c.FlyInto(first);

        // A removed object still gives access to its components, which lets the new material be
        // checked afterwards.
        Assert.True(first.IsRemoved);
        Assert.Same(AircraftCourse.Collected, first.GetComponent<Platform.Rendering.MeshRenderer>()!.SharedMaterial);
        Assert.True(c.Pickup.IsPlaying);
        Assert.False(second.IsRemoved);
        // The speed read-out belongs to the final checkpoint; an ordinary one leaves it hidden.
        Assert.False(c.SpeedText.ActiveSelf);
    }

    [Fact]
    public void Coins_pay_at_once_hide_the_touched_coin_and_stay_paid_after_a_crash()
    {
        using var c = new AircraftCourse();
        c.Prefs.SetInt("totalScore", 300);
        var first = c.Volume("Point", "coin 1");
        var second = c.Volume("Point", "coin 2");
        var terrain = c.Volume("Terrain");
        var rules = c.AddContactRules();
        c.Frame();

        // The second coin is touched first, so hiding whichever coin is found first would fail.
        // The saved total goes from 300 to 350, while the play score counts this flight alone and
        // shows 50.
        c.FlyInto(second);
        Assert.Equal(350, c.Prefs.GetInt("totalScore"));
        Assert.False(second.ActiveSelf);
        Assert.True(first.ActiveSelf);
        Assert.Same(second, rules.coins);
        Assert.Equal("50", c.Level.M.ScoreTextplay!.Content);

        c.FlyHome();
        c.FlyInto(first);
        c.FlyHome();
        c.FlyInto(terrain);
        c.Advance(1f);

        Assert.True(c.Level.M.LevelFailed!.ActiveSelf);
        // Two coins at 50 each on top of 300; the crash takes nothing back.
        Assert.Equal(400, c.Prefs.GetInt("totalScore"));
    }

    public enum TerrainContact { Trigger, Collision }

    [Theory]
    [InlineData(TerrainContact.Trigger)]
    [InlineData(TerrainContact.Collision)]
    public void Terrain_by_trigger_or_by_collision_explodes_freezes_and_fails(TerrainContact contact)
    {
        // The body must be free to move here, since the collision case drives it down by its
        // velocity.
        using var c = new AircraftCourse(kinematic: false);
        var trigger = contact == TerrainContact.Trigger ? c.Volume("Terrain") : null;
        if (contact == TerrainContact.Collision) c.Ground();
        c.AddContactRules();
        c.Frame();

        // The block's top is at 495 and the aircraft's box ends at 499.5. At 20 m/s the 4.5 m gap
        // closes in about 0.23 s, inside the 0.3 s that follow.
        if (trigger is not null) c.FlyInto(trigger);
        else c.Body.Velocity = new System.Numerics.Vector3(0f, -20f, 0f);
        c.Advance(0.3f);

        Assert.True(c.Explosion.ActiveSelf);
        Assert.False(c.Colliders.ActiveSelf);
        Assert.True(c.Body.IsKinematic);
        // Tells the two routes apart: the trigger case must not have gone through the collision
        // handler.
        Assert.Equal(contact == TerrainContact.Collision, c.Engine.Log.Contains("collision"));
        c.Advance(0.6f);
        Assert.True(c.Level.M.LevelFailed!.ActiveSelf);
        Assert.False(c.Engine.Log.Contains("Level COmp"));
    }

    [Fact]
    public void The_throttle_releases_the_body_but_never_a_crashed_one()
    {
        using var c = new AircraftCourse();
        var terrain = c.Volume("Terrain");
        c.AddContactRules();
        // With the throttle still at zero, time alone must not release the body.
        c.Advance(0.1f);
        Assert.True(c.Body.IsKinematic);

        c.Throttle.Value = 0.3f;
        c.Frame();
        Assert.False(c.Body.IsKinematic);

        // The throttle stays at 0.3 through the crash, so a release rule that ignored the crash
        // would free the body again during the wait.
        c.FlyInto(terrain);
        c.Advance(0.3f);
        Assert.True(c.Body.IsKinematic);
    }

    [Fact]
    public void The_joystick_click_releases_the_body_once_and_then_the_throttle_no_longer_touches_it()
    {
        using var c = new AircraftCourse();
        var rules = c.AddContactRules();
        c.Frame();

        rules.click_joystick();
        Assert.False(c.Body.IsKinematic);
        Assert.True(rules.kanimatic);

        // Frozen again by hand to expose a second release: neither another click nor full throttle
        // may undo it.
        c.Body.IsKinematic = true;
        rules.click_joystick();
        c.Throttle.Value = 1f;
        c.Advance(0.1f);
        Assert.True(c.Body.IsKinematic);
    }

    /// <summary>
    /// The first row alone shows the prompt: level 2 has none, and a stored "firsttimedown"
    /// suppresses it on level 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(1, true, false)]
    public void The_landing_gear_prompt_shows_on_level_1_until_it_was_once_up_for_5_seconds(int level, bool seenBefore, bool prompt)
    {
        using var c = new AircraftCourse(level);
        if (seenBefore) c.Prefs.SetInt("firsttimedown", 1);
        var final = c.Volume("lastcheckpoint");
        c.AddContactRules();
        c.Frame();

        c.FlyInto(final);

        Assert.True(c.SpeedText.ActiveSelf);
        Assert.True(final.IsRemoved);
        Assert.True(c.Pickup.IsPlaying);
        Assert.Equal(prompt, c.GearDown.ActiveSelf);
        // The two waits bracket the 5 second limit. Just before it the prompt is still up and the
        // key is present only if the test stored it.
        c.Advance(4.9f);
        Assert.Equal(prompt, c.GearDown.ActiveSelf);
        Assert.Equal(seenBefore, c.Prefs.HasKey("firsttimedown"));
        c.Advance(0.1f);
        Assert.False(c.GearDown.ActiveSelf);
        // The key is written when the prompt has run its time, so level 2, which showed none,
        // leaves it unset.
        Assert.Equal(prompt || seenBefore, c.Prefs.HasKey("firsttimedown"));
    }

    [Fact]
    public void Scene_start_logs_the_count_of_each_kind_of_checkpoint()
    {
        using var c = new AircraftCourse();
        c.Volume("checkpoint");
        c.Volume("checkpoint");
        c.Volume("lastcheckpoint");
        var counts = new List<string>();
        // Attached before the rules are added so that no start-up line is missed. Keeping
        // one-character lines filters out other log text, which works while the counts stay below
        // ten.
        c.Engine.Log.LineWritten += (_, line) => { if (line.Length == 1) counts.Add(line); };
        c.AddContactRules();
        c.Frame();

        Assert.Equal(new[] { "1", "2", "1" }, counts);
    }
}
