/*
 * Checks what the landing gear does to speed, to its wheel group and to the HUD prompt as the key
 * or the gamepad toggles it. Most tests use a bare glider whose engine they must dispose, stepped
 * at 0.02 s. The prompt test flies the whole Day scene instead, because the caption belongs to its
 * HUD.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Tests.Flight;

[Collection(ClassWideFlightState.Name)]
public class LandingGearTests
{
    /// <summary>
    /// The locals are filled inside the scene callback, so they may be read only once WithScene has
    /// returned.
    /// </summary>
    private static (TestEngine T, LandingGear Gear, Rigidbody Body, SceneObject Wheels) Glider(bool kinematic = false)
    {
        LandingGear gear = null!;
        Rigidbody body = null!;
        SceneObject wheels = null!;
        var t = TestEngine.WithScene(engine =>
        {
            var plane = engine.CreateObject("Plane");
            plane.Transform.Position = new Vector3(0f, 200f, 0f);
            // No gravity and no drag of its own, so a change in forward speed can be put down to
            // the gear.
            body = plane.AddComponent<Rigidbody>(b => { b.UseGravity = false; b.Drag = 0f; b.Velocity = new Vector3(0f, 0f, 40f); b.IsKinematic = kinematic; });
            wheels = engine.CreateObject("LandingGear", plane);
            // With a lift of 1, the wheels' local height reads directly as the share of the travel
            // done.
            gear = plane.AddComponent<LandingGear>(g => { g.gear = wheels; g.extraDrag = 0.05f; g.retractLift = 1f; });
        });
        return (t, gear, body, wheels);
    }

    [Fact]
    public void The_gear_down_drags_and_the_gear_up_does_not()
    {
        // Two gliders with the same start and the same 100 steps; the tap of G is the only
        // difference between them.
        var (down, _, downBody, _) = Glider();
        var (up, upGear, upBody, _) = Glider();
        using (down) using (up)
        {
            up.Input.Tap(Key.G);
            up.Advance(2f, 0.02f);
            down.Advance(2f, 0.02f);
            Assert.False(upGear.Down);
            Assert.Equal(0f, upGear.Extension);
            // Two seconds with the gear out lose about 1 - e^(-0.05·2) of the speed; the travel up costs a little too.
            Assert.InRange(downBody.Velocity.Z, 40f * MathF.Exp(-0.1f) - 0.2f, 40f * MathF.Exp(-0.1f) + 0.2f);
            // The glider with its gear down ends near 40·e^(-0.1) = 36.2, so this one must keep
            // more than about 38.2. Staying below 40 shows that the gear still dragged while it
            // travelled up.
            Assert.True(upBody.Velocity.Z > downBody.Velocity.Z + 2f);
            Assert.True(upBody.Velocity.Z < 40f);
        }
    }

    [Fact]
    public void G_moves_the_gear_group_up_into_the_body_and_back_out()
    {
        var (t, gear, _, wheels) = Glider();
        using (t)
        {
            t.Input.Tap(Key.G);
            // Caught in mid-travel at 0.6 s; by 1.6 s the travel is over and the group is switched
            // off.
            t.Advance(0.6f, 0.02f);
            Assert.InRange(wheels.Transform.LocalPosition.Y, 0.3f, 0.7f);
            t.Advance(1f, 0.02f);
            Assert.False(wheels.ActiveSelf);

            t.Input.Tap(Key.G);
            t.Advance(2f, 0.02f);
            Assert.True(gear.Down);
            Assert.True(wheels.ActiveSelf);
            Assert.Equal(0f, wheels.Transform.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void On_the_ground_the_gear_stays_down()
    {
        // A kinematic body stands for the aircraft held on the ground.
        var (t, gear, _, wheels) = Glider(kinematic: true);
        using (t)
        {
            t.Input.Tap(Key.G);
            t.Advance(2f, 0.02f);
            Assert.True(gear.Down);
            Assert.True(wheels.ActiveSelf);
        }
    }

    [Fact]
    public void The_gamepad_north_button_toggles_it_too()
    {
        var (t, gear, _, _) = Glider();
        using (t)
        {
            t.Input.State.GamepadConnected = true;
            // Stays pressed over both ticks, so a toggle repeated on each held frame could bring
            // the gear back down.
            t.Input.State.GamepadButtons[(int)GamepadButton.North] = true;
            t.Engine.Tick(0.02f);
            t.Engine.Tick(0.02f);
            // Down is already false after 0.04 s, long before the wheels finish moving: it tells
            // the position chosen, not the one reached.
            Assert.False(gear.Down);
        }
    }

    /// <summary>In the Day scene the gear prompt says what G would do: with the gear down, that it is down; raised, to lower it.</summary>
    [Fact]
    public void The_gear_prompt_follows_the_gear()
    {
        using var run = new DaySceneRun(level: 1);
        run.Release();
        run.Place(run.Plane.Transform.Position + new Vector3(0f, 150f, 0f), new Vector3(0f, 0f, 40f));
        var prompt = run.Hud<Scenes.Hud.GearPromptCaption>();
        // Switched on by hand, so the test does not depend on when the scene would show it.
        prompt.Object.SetActive(true);
        run.Test.Advance(0.1f, 1f / 60f);
        Assert.Equal(Scenes.Hud.GearPromptCaption.ItIsDown, prompt.label!.Content);

        run.Test.Input.Tap(Key.G);
        run.Test.Advance(0.1f, 1f / 60f);
        Assert.False(run.Plane.GetComponent<LandingGear>()!.Down);
        Assert.Equal(Scenes.Hud.GearPromptCaption.LowerIt, prompt.label.Content);
    }
}
