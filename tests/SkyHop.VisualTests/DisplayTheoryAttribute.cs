namespace SkyHop.VisualTests;

/// <summary>A table of cases that needs a display for the game's window; without DISPLAY it is skipped with the reason.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!GameRun.HasDisplay)
            Skip = GameRun.NoDisplayReason;
    }
}
