using SkyHop.Platform.Core;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.Flight;

/// <summary>Removes its own object after 2 s of running time from scene start.</summary>
public class lastpoint : Component
{
    public const float Lifetime = 2f;

    protected override void OnStart() => StartRoutine(RemoveLater());

    private IEnumerator<Wait> RemoveLater()
    {
        yield return Wait.Seconds(Lifetime);
        Engine.Remove(Object);
    }
}
