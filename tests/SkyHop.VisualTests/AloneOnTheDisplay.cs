namespace SkyHop.VisualTests;

/// <summary>
/// Runs that must keep the keyboard focus: another test's window opening on the same display would take it, and a
/// flight that loses its window opens the pause menu. They run when no other test of this assembly runs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneOnTheDisplay
{
    public const string Name = "Alone on the display";
}
