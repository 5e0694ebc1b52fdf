using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Flight;

/// <summary>
/// A short shake of the camera after a crash: in the camera step, after the view has placed and aimed the camera, it
/// turns the camera by a small wobble that dies away. Counted in real time, so it still plays out while a panel has
/// stopped the game.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Largest wobble, degrees, at the start of a shake.</summary>
    public float strength = 2.5f;

    /// <summary>Seconds a shake lasts.</summary>
    public float duration = 0.7f;

    /// <summary>Seconds of shake left.</summary>
    public float Remaining { get; private set; }

    public bool Shaking => Remaining > 0f;

    public void Kick() => Remaining = duration;

    protected override void OnCameraStep()
    {
        if (Remaining <= 0f) return;
        Remaining = MathF.Max(0f, Remaining - Engine.Time.UnscaledDeltaTime);
        float fade = duration > 0f ? Remaining / duration : 0f;
        float t = (float)Engine.Time.UnscaledTime;
        float amount = strength * fade * fade;
        // Two unrelated frequencies per axis read as a jolt rather than a swing.
        float pitch = amount * (MathF.Sin(t * 71f) + 0.5f * MathF.Sin(t * 43f));
        float yaw = amount * (MathF.Sin(t * 59f + 1.3f) + 0.5f * MathF.Sin(t * 37f));
        Transform.Rotation *= Rotation.FromEuler(pitch, yaw, 0f);
    }
}
