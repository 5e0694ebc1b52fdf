using Raylib_cs;
using SkyHop.Game.Scenes.Desktop;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop;

/// <summary>F12 in the window: the frame as the player sees it, saved as a PNG in the data folder, and a line that says so.</summary>
internal sealed class ScreenshotKey(string dataFolder)
{
    private bool _wanted;
    private string? _lastProblem;

    /// <summary>After the tick: a press of F12 asks for this frame; the notice of the last one is taken off it first.</summary>
    public void AfterTick(Engine engine)
    {
        _wanted = engine.Input.GetKeyDown(Key.F12);
        if (_wanted) DesktopNotice.Hide(engine);
    }

    /// <summary>Once the frame is drawn, before it is shown: saves it when F12 asked for it.</summary>
    public void AfterDrawing(Engine engine)
    {
        if (!_wanted) return;
        _wanted = false;
        string folder = ScreenshotFiles.Folder(dataFolder);
        try
        {
            string path = ScreenshotFiles.Save(folder, DateTime.Now, EncodeScreen());
            engine.Log.Info($"Screenshot saved: {path}");
            DesktopNotice.Show(engine, $"Screenshot saved: {Friendly(path)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            string why = File.Exists(folder) ? "a file named screenshots is in the way"
                : ex is UnauthorizedAccessException ? "no permission to write there"
                : ex.Message;
            // Each press is answered on screen; the log hears a reason once, not once a press.
            if (why != _lastProblem) engine.Log.Error($"Screenshots cannot be saved in {DataFolder.Shorten(folder)}: {why}.");
            _lastProblem = why;
            DesktopNotice.Show(engine, $"Screenshot not saved: {why} ({Friendly(folder)})");
        }
    }

    /// <summary>The path as a player would type it: the home folder as "~".</summary>
    private static string Friendly(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        bool inHome = home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return DataFolder.Shorten(inHome ? "~" + path[home.Length..] : path);
    }

    private static unsafe byte[] EncodeScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png is null || size <= 0) throw new IOException("the picture could not be encoded as PNG");
            var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
            Raylib.MemFree(png);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
