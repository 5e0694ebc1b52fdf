/*
 * Turns the argument array into one object of options, each starting at its default, and holds the
 * help text that describes them. Parse walks the arguments once from left to right: a switch picks
 * the option, the local Next takes its value, and TryInt or a library parser checks it before it
 * is stored. The first bad argument ends the walk with a null result and a message, so a caller
 * sees either a complete set of options or none. Setters are private, so Parse alone fills the
 * object. Help and version requests are merely recorded here for the caller to act on.
 */
using System.Globalization;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Rendering;

namespace SkyHop;

/// <summary>The executable's options, parsed from the command line.</summary>
internal sealed class CommandLine
{
    public bool Headless { get; private set; }
    public long Frames { get; private set; } = 600;
    /// <summary>
    /// Tells a typed --frames 600 from the default 600, which Frames alone cannot; the count ends a
    /// windowed run just when it was typed.
    /// </summary>
    public bool FramesGiven { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Null means the option was absent; zero and negative numbers count as given, since Parse
    /// accepts the whole int range.
    /// </summary>
    public int? Level { get; private set; }
    public bool Autopilot { get; private set; }
    public bool CarryOn { get; private set; }
    public string? Screenshot { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>--width or --height was given: the window opens at that size instead of the one last left.</summary>
    public bool SizeGiven { get; private set; }

    /// <summary>--fullscreen (true) or --windowed (false), saved as the player's window mode; null: as saved.</summary>
    public bool? WindowMode { get; private set; }

    /// <summary>--dev: the developers' tools show in the settings.</summary>
    public bool DeveloperTools { get; private set; }
    public float FixedStep { get; private set; } = 1f / 60f;
    public bool FixedStepGiven { get; private set; }

    /// <summary>Window: frames per second to hold, <see cref="Game.FrameRateSetting.Uncapped"/> for none; null: the saved setting.</summary>
    public int? FrameRateCap { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }

    /// <summary>Where to raise an exception nobody catches after the first frame, to try the crash report; null: nowhere.</summary>
    public CrashTestPlace? CrashTest { get; private set; }
    public string? FrameTimes { get; private set; }

    /// <summary>Window, with <see cref="FrameTimes"/>: frames run before the measuring starts.</summary>
    public int Warmup { get; private set; } = 60;
    public bool NoAds { get; private set; }
    public AdFaultProfile AdProfile { get; private set; } = AdFaultProfile.AlwaysFill;
    public bool AdTestDevice { get; private set; }

    /// <summary>Window: the renderer tuning asked for; null: the one for the GL the window opened with.</summary>
    public RendererTuning? RendererTuning { get; private set; }

    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so no text line may start
    /// to the left of them. Defaults are typed out here by hand (600 frames, 1280x720, 60 warm-up
    /// frames, 0.016667 s) and must be changed together with the property initializers.
    /// </summary>
    public const string Usage = """
        Usage: SkyHop [options]
          --headless          run without a window, with a fixed time step
          --frames N          headless: stop after N frames (default 600); window: quit after N frames
          --dt SECONDS        the fixed frame time: headless always (default 0.016667); window: when given, every
                              frame moves the game on by exactly this, whatever the real frame time, so runs repeat
          --data-dir DIR      keep saves, log and analytics in DIR instead of the per-user data folder
          --scene NAME        start in this scene instead of the start-up scene
          --level N           write "level" = N into the saves before the first scene starts
          --autopilot         let the demo pilot fly the level
          --carry-on          with --autopilot: go on to the next level, and after level 10 to the next mode, without end
          --screenshot FILE   window: save a PNG of the last frame to FILE
          --width W --height H  window size in pixels (default: the size last left, else 1280x720)
          --fullscreen        open fullscreen, and stay so in later runs (as F11 or the settings do)
          --windowed          open in a window, and stay so in later runs
          --dev               show the developers' tools (the ad test panel) in the settings
          --fps N|uncapped    window: hold N frames per second (default: the saved setting, else 60), or none
          --frame-times FILE  window: write frame-time figures (median, 99th percentile, bytes per frame) to FILE;
                              measure with --fps uncapped to see what a frame costs rather than the cap
          --warmup N          with --frame-times: frames left out before measuring (default 60)
          --no-ads            run without the ad network: no ads; rewarded offers pay after a short confirmation
          --ad-profile NAME   how the simulated ad network behaves: fill (default), no-fill, fail-load, fail-show,
                              slow, out-of-order, duplicate
          --ad-test-device    this machine is the consent test device: the consent form appears as in the EEA
          --renderer-tuning software|gpu
                              window: draw with the tricks for a software GL rasterizer, or without them (default:
                              the one for the GL's renderer name)
          --crash-test WHERE  raise an exception nobody catches after the first frame, on the main loop ("main") or
                              on a thread-pool thread ("pool"), to try the crash report
          --version           print the game's version
          --help              show this text
        """;

    /// <summary>Parses the arguments; returns null and sets <paramref name="error"/> on a bad one.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var o = new CommandLine();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Shares the loop's index, so taking a value also skips it as an option. With
            // "--frames 300 --dev", i is 0 at --frames, Next moves it to 1 and returns "300", and
            // the loop goes on at 2 with "--dev".
            string? Next()
            {
                // An option typed last has no value; the null fails the number parsers and the
                // blank checks below, so it ends in that option's own message.
                if (i + 1 >= args.Length) return null;
                // The value is taken as it stands, leading dash or not, which is what lets
                // "--level -3" through.
                return args[++i];
            }
            // Names match exactly, case included. A repeated option overwrites the earlier one:
            // "--fullscreen --windowed" leaves WindowMode false.
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--autopilot": o.Autopilot = true; break;
                case "--carry-on": o.CarryOn = true; break;
                // Parsing goes on after this, so "--help --bogus" still returns the unknown-option
                // error.
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--version": o.ShowVersion = true; break;
                case "--crash-test":
                    switch (Next())
                    {
                        case "main": o.CrashTest = CrashTestPlace.MainLoop; break;
                        case "pool": o.CrashTest = CrashTestPlace.ThreadPool; break;
                        default: error = "--crash-test needs \"main\" or \"pool\"."; return null;
                    }
                    // The breaks above leave only the inner switch; the outer case needs its own.
                    break;
                case "--no-ads": o.NoAds = true; break;
                case "--fullscreen": o.WindowMode = true; break;
                case "--windowed": o.WindowMode = false; break;
                case "--dev": o.DeveloperTools = true; break;
                case "--ad-test-device": o.AdTestDevice = true; break;
                case "--renderer-tuning":
                    // Null must become an error here, because in the property it means that no
                    // tuning was asked for.
                    o.RendererTuning = RendererTuning.FromName(Next());
                    if (o.RendererTuning is null) { error = "--renderer-tuning needs \"software\" or \"gpu\"."; return null; }
                    break;
                case "--ad-profile":
                    if (!AdFaultProfiles.TryParse(Next(), out var profile)) { error = $"--ad-profile needs one of: {AdFaultProfiles.AllNames}."; return null; }
                    o.AdProfile = profile; break;
                case "--frames":
                    // Invariant culture makes the same text parse alike on every machine.
                    // Fractions, digit grouping and numbers too big for a long all fail the parse.
                    if (!long.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long f) || f < 1)
                    { error = "--frames needs a whole number of at least 1."; return null; }
                    o.Frames = f; o.FramesGiven = true; break;
                case "--dt":
                    // The range is written as a negated "inside" test so that NaN is refused:
                    // every comparison with NaN is false, so "dt <= 0 || dt > 0.25" would let it
                    // pass.
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) || !(dt > 0f && dt <= 0.25f))
                    { error = "--dt needs a number of seconds above 0 and at most 0.25."; return null; }
                    o.FixedStep = dt; o.FixedStepGiven = true; break;
                case "--data-dir":
                    o.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(o.DataDir)) { error = "--data-dir needs a folder."; return null; }
                    break;
                case "--scene":
                    o.Scene = Next();
                    if (string.IsNullOrWhiteSpace(o.Scene)) { error = "--scene needs a scene name."; return null; }
                    break;
                case "--level":
                    if (!TryInt(Next(), int.MinValue, int.MaxValue, out int l)) { error = "--level needs a whole number."; return null; }
                    o.Level = l; break;
                case "--screenshot":
                    o.Screenshot = Next();
                    if (string.IsNullOrWhiteSpace(o.Screenshot)) { error = "--screenshot needs a file name."; return null; }
                    break;
                case "--fps":
                    string? fps = Next();
                    // Tested before the number parse, which would reject the word. A constant is
                    // stored rather than null, since null stands for the saved setting.
                    if (fps == "uncapped") { o.FrameRateCap = Game.FrameRateSetting.Uncapped; break; }
                    if (!TryInt(fps, Game.FrameRateSetting.Lowest, Game.FrameRateSetting.Highest, out int cap))
                    { error = $"--fps needs \"uncapped\" or a whole number of frames per second from {Game.FrameRateSetting.Lowest} to {Game.FrameRateSetting.Highest}."; return null; }
                    o.FrameRateCap = cap; break;
                case "--frame-times":
                    o.FrameTimes = Next();
                    if (string.IsNullOrWhiteSpace(o.FrameTimes)) { error = "--frame-times needs a file name."; return null; }
                    break;
                case "--warmup":
                    // Zero is allowed and leaves no frames out of the measuring.
                    if (!TryInt(Next(), 0, 1_000_000, out int warm)) { error = "--warmup needs a whole number of frames from 0 to 1000000."; return null; }
                    o.Warmup = warm; break;
                case "--width":
                    if (!TryInt(Next(), 320, 7680, out int w)) { error = "--width needs a number of pixels from 320 to 7680."; return null; }
                    // One dimension is enough to set the flag, and the other keeps its default:
                    // "--width 1920" alone gives 1920x720.
                    o.Width = w; o.SizeGiven = true; break;
                case "--height":
                    if (!TryInt(Next(), 240, 4320, out int h)) { error = "--height needs a number of pixels from 240 to 4320."; return null; }
                    o.Height = h; o.SizeGiven = true; break;
                default:
                    error = $"Unknown option \"{a}\".";
                    return null;
            }
        }
        // Checked after the loop so the two options may come in either order.
        if (o.CarryOn && !o.Autopilot)
        {
            error = "--carry-on goes with --autopilot.";
            return null;
        }
        return o;
    }

    /// <summary>
    /// Both bounds are inclusive: for --width, 320 passes and 319 fails. Null, malformed or
    /// overflowing text gives false. An out-of-range number is still left in value, so callers must
    /// use it only when the result is true.
    /// </summary>
    private static bool TryInt(string? s, int min, int max, out int value) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
