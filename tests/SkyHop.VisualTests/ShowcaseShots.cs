namespace SkyHop.VisualTests;

/// <summary>The showcase in its three looks, rendered once for all the checks (and only when a check runs).</summary>
public sealed class ShowcaseShots : IDisposable
{
    public const int Frames = 90;
    private readonly TempDataFolder _folder = new("skyhop-visual-");
    private readonly Lazy<PngImage> _day, _night, _rain;

    public ShowcaseShots()
    {
        _day = new(() => GameRun.Screenshot("showcase", Frames, _folder));
        _night = new(() => GameRun.Screenshot("showcase-night", Frames, _folder));
        _rain = new(() => GameRun.Screenshot("showcase-rain", Frames, _folder));
    }

    public PngImage Day => _day.Value;
    public PngImage Night => _night.Value;
    public PngImage Rain => _rain.Value;

    /// <summary>The shot of one of the three scenes, by its name.</summary>
    public PngImage Of(string scene) => scene switch
    {
        "showcase" => Day,
        "showcase-night" => Night,
        "showcase-rain" => Rain,
        _ => throw new ArgumentException($"no shot is taken of \"{scene}\"", nameof(scene)),
    };

    public void Dispose() => _folder.Dispose();
}
