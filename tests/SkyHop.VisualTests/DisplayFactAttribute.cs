namespace SkyHop.VisualTests;

/// <summary>A fact that needs a display for the game's window; without DISPLAY it is skipped with the reason.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!GameRun.HasDisplay)
            Skip = GameRun.NoDisplayReason;
    }
}
