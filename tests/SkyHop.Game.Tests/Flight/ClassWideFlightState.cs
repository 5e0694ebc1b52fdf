namespace SkyHop.Game.Tests.Flight;

/// <summary>
/// Tests that read or write the class-wide ground flag and heading (GroundTriggerScript.triggered,
/// PlaneControl.airplaneangley) run one at a time and reset them first.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideFlightState
{
    public const string Name = "Class-wide flight state";
}
