using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Platform.Tests.Physics;

/// <summary>
/// A flight is 50 physics steps a second for minutes: one boxed enumerator a step is garbage the player feels as
/// collector pauses. Steps with nothing happening must allocate nothing.
/// </summary>
public class StepAllocationTests
{
    public static TheoryData<string, Action<Engine>> Worlds => new()
    {
        { "body near a trigger", e =>
            {
                var ring = e.CreateObject("ring");
                ring.Transform.Position = new Vector3(0, 0, 60);
                ring.AddComponent<BoxCollider>(c => { c.Size = new Vector3(10, 10, 1); c.IsTrigger = true; });
                var plane = e.CreateObject("plane");
                plane.AddComponent<BoxCollider>(c => c.Size = new Vector3(9, 1, 7));
                plane.AddComponent<Rigidbody>(b => { b.UseGravity = false; b.Velocity = new Vector3(0, 0, 0.5f); });
            } },
        { "body resting on terrain", e =>
            {
                var ground = e.CreateObject("ground");
                ground.Transform.Position = new Vector3(-50, 0, -50);
                ground.AddComponent<TerrainCollider>(t => { t.Heights = new float[11, 11]; t.CellSize = 10f; });
                var plane = e.CreateObject("plane");
                plane.Transform.Position = new Vector3(0, 1, 0);
                plane.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 2));
                plane.AddComponent<Rigidbody>();
            } },
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Quiet_steps_allocate_nothing(string world, Action<Engine> build)
    {
        using var scene = PhysicsScene.Build(build);
        scene.Step(100);
        // Garbage per step shows in every window; a one-off from the runtime's own warm-up in at most one.
        long fewest = long.MaxValue;
        for (int window = 0; window < 3 && fewest > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step(200);
            fewest = System.Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(fewest == 0, $"{world}: {fewest} bytes over 200 steps");
    }
}
