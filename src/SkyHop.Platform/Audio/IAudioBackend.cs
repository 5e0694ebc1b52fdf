namespace SkyHop.Platform.Audio;

/// <summary>Where the mixed sound goes. The audio system pumps it once per frame on the main thread.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short name for the log ("silent", "raylib").</summary>
    string Name { get; }

    /// <summary>Opens the device; false when there is none (the system then stays silent).</summary>
    bool Open(Core.Log log);

    /// <summary>Takes as many frames from the mixer as the device needs after <paramref name="realSeconds"/> of real time.</summary>
    internal void Pump(AudioMixer mixer, float realSeconds);
}
