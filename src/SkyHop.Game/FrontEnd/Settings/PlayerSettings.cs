using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>
/// The player's settings beyond the sound and the frame rate, one table: what each is saved as, its default and its
/// range, and how the engine's parts take them (<see cref="Apply"/>). The window reads the display ones itself.
/// </summary>
public static class PlayerSettings
{
    /// <summary>0 windowed, 1 fullscreen.</summary>
    public static readonly IntSetting Fullscreen = new(PrefKeys.Fullscreen, "window mode", 0, 0, 1);

    /// <summary>The window's size in pixels while windowed, as the player last left it.</summary>
    public static readonly IntSetting WindowWidth = new(PrefKeys.WindowWidth, "window width", 1280, 320, 7680);
    public static readonly IntSetting WindowHeight = new(PrefKeys.WindowHeight, "window height", 720, 240, 4320);

    /// <summary>1 waits for the display's refresh before showing a frame.</summary>
    public static readonly IntSetting VSync = new(PrefKeys.VSync, "v-sync", 1, 0, 1);

    /// <summary>1 smooths edges with 4× multisampling; the window takes it when it opens.</summary>
    public static readonly IntSetting AntiAliasing = new(PrefKeys.AntiAliasing, "anti-aliasing", 0, 0, 1);

    /// <summary>0 short, 1 normal, 2 long: how far the world is drawn and how far out it keeps its finer meshes.</summary>
    public static readonly IntSetting ViewDistance = new(PrefKeys.ViewDistance, "view distance", 1, 0, 2);

    /// <summary>0 normal, 1 large, for every label of the menus and the HUD.</summary>
    public static readonly IntSetting TextSize = new(PrefKeys.TextSize, "text size", 0, 0, 1);

    /// <summary>1 swaps pitch: pushing forward raises the nose.</summary>
    public static readonly IntSetting InvertPitch = new(PrefKeys.InvertPitch, "invert pitch", 0, 0, 1);

    /// <summary>Stick travel that reads as centred, percent of full deflection.</summary>
    public static readonly IntSetting StickDeadZone = new(PrefKeys.StickDeadZone, "stick dead zone", 15, 0, 50);

    /// <summary>1 shows the developers' tools, as --dev does. Set in the save file only, never on the settings screen.</summary>
    public static readonly IntSetting Developer = new(PrefKeys.Developer, "developer tools", 0, 0, 1);

    /// <summary>Far clip and coarse-mesh distances for short, normal and long view distance.</summary>
    public static readonly float[] ViewScales = [0.5f, 1f, 1.5f];
    public static readonly float[] DetailScales = [0.5f, 1f, 2f];

    /// <summary>Font size multiplier of large text.</summary>
    public const float LargeText = 1.25f;

    /// <summary>Gives the engine's input, interface and renderer the saved settings; scenes call it as they are built.</summary>
    public static void Apply(Engine engine)
    {
        engine.Ui.TextScale = TextSize.IsOn(engine) ? LargeText : 1f;
        engine.Input.StickDeadZone = StickDeadZone.Read(engine) / 100f;
        int view = ViewDistance.Read(engine);
        engine.Quality.ViewDistanceScale = ViewScales[view];
        engine.Quality.DetailDistanceScale = DetailScales[view];
    }

    /// <summary>Whether the developers' tools show: --dev, or the save file's flag.</summary>
    public static bool DeveloperToolsShown(Engine engine, GameOptions options) => options.DeveloperTools || Developer.IsOn(engine);
}
