using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Flight;

/// <summary>
/// Tests that read or write the class-wide ground flag and heading (GroundTriggerScript.triggered,
/// PlaneControl.airplaneangley) reset them first. A flying scene writes those and the class-wide ad state alike, so
/// both kinds share one serial collection: two collections would run side by side and see each other's writes.
/// </summary>
public static class ClassWideFlightState
{
    public const string Name = ClassWideAdState.Name;
}
