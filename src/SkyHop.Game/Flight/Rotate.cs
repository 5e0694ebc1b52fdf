using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>Spins about its own vertical axis at 10 degrees per second of scaled time.</summary>
public class Rotate : Component
{
    protected override void OnFrame() => Transform.Rotate(0f, 10f * Engine.Time.DeltaTime, 0f);
}
