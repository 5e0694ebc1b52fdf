using SkyHop.Platform.Core;

namespace SkyHop.Platform.Audio;

/// <summary>
/// Drives a looping engine sound on the same object: the pitch and loudness follow <see cref="Revs"/>, which an
/// engine-sound component of the game sets from the aircraft, smoothed so the hum glides instead of jumping.
/// </summary>
public sealed class EngineHum : Component
{
    private AudioSource? _source;
    private float _smoothed;

    /// <summary>Engine speed, 0 idle … 1 full throttle; set every frame by the game.</summary>
    public float Revs { get; set; }

    public float IdlePitch { get; set; } = 0.7f;
    public float FullPitch { get; set; } = 1.6f;
    public float IdleVolume { get; set; } = 0.35f;
    public float FullVolume { get; set; } = 0.8f;

    /// <summary>How fast the sound follows the revs, per second (higher is snappier).</summary>
    public float Response { get; set; } = 4f;

    protected internal override void OnCreated()
    {
        _source = GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
        _source.Clip ??= ClipLibrary.EngineHum;
        _source.Loop = true;
    }

    public void StartEngine() => _source?.Play();

    public void StopEngine() => _source?.Stop();

    public bool IsRunning => _source is { IsPlaying: true };

    protected internal override void OnFrame()
    {
        if (_source is null) return;
        float target = float.IsNaN(Revs) ? 0f : System.Math.Clamp(Revs, 0f, 1f);
        float k = 1f - MathF.Exp(-Response * Engine.Time.UnscaledDeltaTime);
        _smoothed += (target - _smoothed) * k;
        _source.Pitch = float.Lerp(IdlePitch, FullPitch, _smoothed);
        _source.Volume = float.Lerp(IdleVolume, FullVolume, _smoothed);
    }
}
