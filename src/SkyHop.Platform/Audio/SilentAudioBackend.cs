namespace SkyHop.Platform.Audio;

/// <summary>No sound device: playback positions still advance in real time, so clips end and loops wrap as they would.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private double _owed;

    public string Name => "silent";

    public bool Open(Core.Log log) => true;

    void IAudioBackend.Pump(AudioMixer mixer, float realSeconds)
    {
        if (!(realSeconds > 0)) return;
        _owed += realSeconds * AudioMixer.OutputRate;
        int frames = (int)_owed;
        _owed -= frames;
        if (frames > 0) mixer.Skip(frames);
    }

    public void Dispose() { }
}
