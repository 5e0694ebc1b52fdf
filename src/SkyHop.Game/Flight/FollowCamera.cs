using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Flight;

/// <summary>
/// The chase rule shared by <see cref="SmoothFollow"/> and <see cref="PlaneCollider"/>: in the camera step, swing behind
/// the target with damped heading and height, <see cref="distance"/> back along the new heading.
/// </summary>
public abstract class FollowCamera : Component
{
    /// <summary>Current view preset, 1 or 2.</summary>
    public int currentCamera = 1;
    /// <summary>Horizontal distance behind the target, metres.</summary>
    public float distance;
    /// <summary>Height above the target, metres.</summary>
    public float height;
    /// <summary>Heading follow rate, 1/s; 0 keeps the heading fixed.</summary>
    public float rotationDamping;
    /// <summary>Height follow rate, 1/s; 0 keeps the height fixed.</summary>
    public float heightDamping;
    /// <summary>
    /// How far above the target the camera looks, metres (world up): a lifted aim puts the aircraft low in the picture
    /// and leaves the sky ahead of it, where the next ring is, in view. 0 looks at the target itself.
    /// </summary>
    public float lookAtHeight;
    /// <summary>The main camera's follow, taken when the scene starts.</summary>
    public SmoothFollow? cam;

    /// <summary>The transform followed this frame, or null to skip the frame.</summary>
    protected abstract Transform? FollowedTarget();

    /// <summary>Whether the camera turns to look at the target after placing itself.</summary>
    protected abstract bool LooksAtTarget { get; }

    protected override void OnStart() => cam = Engine.FindWithTag(Tags.MainCamera)?.GetComponent<SmoothFollow>();

    protected override void OnCameraStep()
    {
        var target = FollowedTarget();
        if (target is null || target.Object.IsRemoved) return;
        float dt = Engine.Time.DeltaTime;
        float wantedHeading = target.EulerAngles.Y;
        float wantedHeight = target.Position.Y + height;
        float heading = Transform.EulerAngles.Y;
        float currentHeight = Transform.Position.Y;

        heading += ShorterTurn(heading, wantedHeading) * Angles.Clamp01(rotationDamping * dt);
        currentHeight += (wantedHeight - currentHeight) * Angles.Clamp01(heightDamping * dt);

        var back = Vector3.Transform(Vector3.UnitZ, Rotation.FromEuler(0f, heading, 0f)) * distance;
        var position = target.Position - back;
        Transform.Position = position with { Y = currentHeight };
        if (LooksAtTarget) Transform.LookAt(target.Position + Vector3.UnitY * lookAtHeight, Vector3.UnitY);
    }

    /// <summary>Signed turn, degrees in −180..180, from <paramref name="current"/> to <paramref name="wanted"/> the shorter way.</summary>
    public static float ShorterTurn(float current, float wanted)
    {
        float d = wanted - current;
        d = System.Math.Clamp(d - 360f * MathF.Floor(d / 360f), 0f, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Toggles between the far low view and the near view. Bound to a button.</summary>
    public void ChangeCamera()
    {
        if (currentCamera == 1)
        {
            currentCamera = 2;
            distance = 10f;
            height = 2.7f;
            Engine.Log.Info("Camera");
        }
        else if (currentCamera == 2)
        {
            currentCamera = 1;
            distance = 7f;
            height = 2.75f;
        }
    }

    /// <summary>Stops the main camera's follow, leaving it where it is. Bound to a button.</summary>
    public void firstView() => cam!.Enabled = false;
}
