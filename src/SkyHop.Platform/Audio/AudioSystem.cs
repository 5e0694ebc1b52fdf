using SkyHop.Platform.Core;

namespace SkyHop.Platform.Audio;

/// <summary>
/// The audio layer: mixes the playing sources and hands the mix to a backend once per frame. It is silent until a
/// host asks for a device with <see cref="UseBackend"/>, and falls back to silence when the device cannot be opened.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    public const string SilentLine = "No sound device is in use, so the game runs silent.";

    private readonly Log _log;
    private readonly GameTime _time;
    private IAudioBackend _backend = new SilentAudioBackend();
    private bool _silenceReported;

    internal AudioSystem(Log log, GameTime time)
    {
        _log = log;
        _time = time;
    }

    internal AudioMixer Mixer { get; } = new();

    /// <summary>Name of the backend in use: "silent" or the device backend's.</summary>
    public string BackendName => _backend.Name;

    public bool IsSilent => _backend is SilentAudioBackend;

    /// <summary>Loudness applied to everything, kept within 0..1.</summary>
    public float MasterVolume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    /// <summary>Sources and one-shots playing now.</summary>
    public int PlayingCount => Mixer.PlayingCount;

    /// <summary>Switches to a device backend; false (and the silent backend kept) when it cannot open a device.</summary>
    public bool UseBackend(IAudioBackend backend)
    {
        bool opened;
        try
        {
            opened = backend.Open(_log);
        }
        catch (Exception ex)
        {
            _log.Exception(ex, $"opening the {backend.Name} sound device");
            opened = false;
        }
        if (!opened)
        {
            backend.Dispose();
            ReportSilence();
            return false;
        }
        _backend.Dispose();
        _backend = backend;
        _log.Info($"Sound plays through the {backend.Name} device.");
        return true;
    }

    /// <summary>Plays a clip once at <paramref name="volume"/> (0..1), not tied to any scene object.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        var v = new Voice { Clip = clip, Volume = float.IsNaN(volume) ? 0f : System.Math.Clamp(volume, 0f, 1f) };
        Mixer.Start(v);
    }

    internal void Update()
    {
        if (IsSilent) ReportSilence();
        try
        {
            _backend.Pump(Mixer, _time.UnscaledDeltaTime);
        }
        catch (Exception ex)
        {
            _log.Exception(ex, $"feeding the {_backend.Name} sound device; the game goes on silent");
            _backend.Dispose();
            _backend = new SilentAudioBackend();
        }
    }

    private void ReportSilence()
    {
        if (_silenceReported) return;
        _silenceReported = true;
        _log.Info(SilentLine);
    }

    public void Dispose()
    {
        _backend.Dispose();
        _backend = new SilentAudioBackend();
    }
}
