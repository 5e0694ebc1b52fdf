namespace SkyHop.VisualTests;

/// <summary>A fact that needs a display for the game's window; without DISPLAY it is skipped with the reason.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!GameRun.HasDisplay)
            Skip = "No display: the visual check opens the game window. Run it under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test.";
    }
}
