using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>Keeps the aircraft's flat shadow lying down and turned with the aircraft's heading.</summary>
public class Shadwonaeroplane : Component
{
    protected override void OnFrame() => Transform.EulerAngles = new(90f, PlaneControl.airplaneangley, 0f);
}
