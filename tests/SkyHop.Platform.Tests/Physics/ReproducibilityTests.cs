/*
 * Builds the same crowded scene twice from nothing, steps each copy 400 times and demands exactly
 * equal results. Run returns the plane's position, rotation, velocity and journal entries as a
 * tuple, and the test compares the two tuples item by item without a tolerance. Autopilot feeds in
 * forces that depend on its own step count alone, so a difference between the runs must come from
 * building or stepping the scene.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

public class ReproducibilityTests
{
    /// <summary>Steers a body with a varying push and spin, as flight code does from its inputs.</summary>
    private sealed class Autopilot : Component
    {
        /// <summary>
        /// Starts at zero in each new scene, so both runs get the same series of forces; a static
        /// counter or a clock here would break the comparison.
        /// </summary>
        private int _step;
        protected internal override void OnPhysicsStep()
        {
            _step++;
            var rb = GetComponent<Rigidbody>()!;
            rb.AddRelativeForce(new Vector3(MathF.Sin(_step * 0.1f) * 300f, 400f, 2000f));
            rb.AddRelativeTorque(new Vector3(0f, MathF.Cos(_step * 0.05f) * 50f, 20f));
        }
    }

    private static (Vector3, Quaternion, Vector3, string[]) Run()
    {
        using var s = PhysicsScene.Build(e =>
        {
            TerrainFixture.AddHillyGround(e);
            var plane = e.CreateObject("plane");
            plane.Transform.Position = new Vector3(-55f, 3f, -20f);
            plane.AddComponent<Rigidbody>(rb => { rb.Mass = 100f; rb.Drag = 0.2f; rb.AngularDrag = 1f; });
            e.CreateObject("hull", plane).AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 4f));
            plane.AddComponent<Autopilot>();
            plane.AddComponent<ContactJournal>();
            for (int i = 0; i < 20; i++)
            {
                var crate = e.CreateObject($"crate{i}");
                // The remainders stagger the crates in height and depth: crate 7 starts at (-29,
                // 3, -18).
                crate.Transform.Position = new Vector3(-50f + i * 3f, 2f + (i % 3), -20f + (i % 5));
                crate.AddComponent<BoxCollider>();
                crate.AddComponent<Rigidbody>(rb => rb.Mass = 5f);
            }
        });
        s.Step(400);
        var rb = s.Get<Rigidbody>("plane");
        return (rb.Position, rb.Rotation, rb.Velocity, s.Get<ContactJournal>("plane").Entries.ToArray());
    }

    [Fact]
    public void The_same_scene_run_twice_ends_bit_for_bit_the_same()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first.Item1, second.Item1);
        Assert.Equal(first.Item2, second.Item2);
        Assert.Equal(first.Item3, second.Item3);
        Assert.Equal(first.Item4, second.Item4);
        Assert.NotEmpty(first.Item4); // the run did touch things, so the solver was exercised
    }
}
