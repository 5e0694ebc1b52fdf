using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>The main chase camera: follows <c>target[i]</c> and looks at it.</summary>
public class SmoothFollow : FollowCamera
{
    /// <summary>Candidate targets; the one at <see cref="i"/> is followed.</summary>
    public Transform?[] target = [];
    public int i;

    public SmoothFollow()
    {
        distance = 10f;
        height = 5f;
    }

    // A target list shorter than i + 1 throws here and ends the camera step, as a missing reference would.
    protected override Transform? FollowedTarget() => target[i];

    protected override bool LooksAtTarget => true;
}
