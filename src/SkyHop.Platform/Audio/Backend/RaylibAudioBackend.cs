using Raylib_cs;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Audio.Backend;

/// <summary>
/// Plays the mix through raylib's audio device as one 16-bit mono stream. Raylib keeps two buffers of
/// <see cref="BufferFrames"/> frames; each frame the emptied ones are refilled from the mixer.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>About 46 ms per buffer: enough to ride out a slow frame, short enough for a prompt click.</summary>
    public const int BufferFrames = 2048;

    private readonly short[] _buffer = new short[BufferFrames];
    private AudioStream _stream;
    private bool _open;

    public string Name => "raylib";

    public bool Open(Log log)
    {
        // Opening the device on a machine without a sound card makes the sound library print some forty lines of
        // errors; the audio system's one line about running silent says all that matters.
        if (!SoundCardPresent()) return false;
        Raylib.InitAudioDevice();
        // The audio system writes the one line about running silent.
        if (!Raylib.IsAudioDeviceReady()) return false;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(AudioMixer.OutputRate, 16, 1);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Raylib.CloseAudioDevice();
            return false;
        }
        Raylib.PlayAudioStream(_stream);
        _open = true;
        return true;
    }

    /// <summary>False only when Linux says plainly that it has no sound card and no sound server is named.</summary>
    private static bool SoundCardPresent()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }) return true;
        const string cards = "/proc/asound/cards";
        try
        {
            // Without /proc mounted nothing can be told, so the device is tried.
            if (!File.Exists("/proc/version")) return true;
            return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    unsafe void IAudioBackend.Pump(AudioMixer mixer, float realSeconds)
    {
        if (!_open) return;
        // At most the two buffers raylib holds, so a stall cannot make this loop run away.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            mixer.Render(_buffer);
            fixed (short* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
