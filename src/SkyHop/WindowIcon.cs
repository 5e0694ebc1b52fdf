using Raylib_cs;
using SkyHop.Platform.Core;

namespace SkyHop;

/// <summary>Gives the window the game's icon, from the sizes shipped in assets/icons, for the title bar and the task switcher.</summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [32, 64, 128];

    /// <summary>The icon of <paramref name="size"/> pixels in the hicolor theme's layout under <paramref name="iconsFolder"/>.</summary>
    public static string PathOf(string iconsFolder, int size) =>
        Path.Combine(iconsFolder, "hicolor", $"{size}x{size}", "apps", "skyhop.png");

    public static unsafe void Apply(Log log)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "icons");
        var images = new List<Image>(Sizes.Length);
        foreach (int size in Sizes)
        {
            string path = PathOf(folder, size);
            var image = File.Exists(path) ? Raylib.LoadImage(path) : default;
            if (image.Width > 0) images.Add(image);
        }
        if (images.Count == 0)
        {
            log.Error($"The window has no icon: none of its pictures could be read in {DataFolder.Shorten(folder)}.");
            return;
        }
        // The window system keeps its own copy of the pixels.
        var array = images.ToArray();
        fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        foreach (var image in array) Raylib.UnloadImage(image);
    }
}
