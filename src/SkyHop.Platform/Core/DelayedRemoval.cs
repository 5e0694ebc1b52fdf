namespace SkyHop.Platform.Core;

/// <summary>Removes <see cref="Target"/> after <see cref="Delay"/> seconds of scaled time, then itself.</summary>
internal sealed class DelayedRemoval : Component
{
    public SceneObject? Target;
    public float Delay;

    protected internal override void OnFrame()
    {
        Delay -= Engine.Time.FrameDeltaTime;
        if (Delay > 0f) return;
        if (Target is not null) Engine.Remove(Target);
        Engine.Remove(Object);
    }
}
