namespace SkyHop.Game.Tests.TestSupport;

/// <summary>
/// Tests that touch the class-wide ad manager, its reward events, or the level manager's or the flight's class-wide
/// values run one at a time; their fixtures reset that state first.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideAdState
{
    public const string Name = "Class-wide ad and level state";
}
