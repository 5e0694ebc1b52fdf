using SkyHop.Platform.Core;

namespace SkyHop.Platform.Audio;

/// <summary>
/// Plays one clip from its scene object. Playback stops when the object is deactivated or removed;
/// with <see cref="PlayOnActivate"/> it starts from the beginning each time the object becomes active.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly Voice _voice = new();

    public AudioClip? Clip
    {
        get => _voice.Clip;
        set
        {
            if (_voice.Clip == value) return;
            bool was = IsPlaying;
            Stop();
            _voice.Clip = value;
            if (was) Play();
        }
    }

    /// <summary>Loudness, kept within 0..1 (NaN reads as 0).</summary>
    public float Volume
    {
        get => _voice.Volume;
        set => _voice.Volume = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (1 is the clip's own pitch), kept within 0..4.</summary>
    public float Pitch
    {
        get => _voice.Pitch;
        set => _voice.Pitch = float.IsNaN(value) ? 1f : System.Math.Clamp(value, 0f, 4f);
    }

    /// <summary>Start again from the beginning when the clip ends.</summary>
    public bool Loop
    {
        get => _voice.Loop;
        set => _voice.Loop = value;
    }

    /// <summary>Start playing whenever the component becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    public bool IsPlaying => _voice.Playing;

    /// <summary>Playback position, seconds into the clip.</summary>
    public float Time => _voice.Clip is { } c ? (float)(_voice.Position / c.SampleRate) : 0f;

    /// <summary>Plays the clip from its beginning (also when it is already playing). Ignored while inactive.</summary>
    public void Play()
    {
        if (_voice.Clip is null || !IsActiveAndEnabled) return;
        _voice.Position = 0;
        Engine.Audio.Mixer.Start(_voice);
    }

    public void Stop() => Engine.Audio.Mixer.Stop(_voice);

    protected internal override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    protected internal override void OnDeactivated() => Stop();
}
