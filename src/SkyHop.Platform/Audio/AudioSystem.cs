using SkyHop.Platform.Core;

namespace SkyHop.Platform.Audio;

/// <summary>The audio layer: plays the audio sources through a backend (silent when there is no sound device).</summary>
public sealed class AudioSystem : IDisposable
{
    private readonly Engine _engine;

    internal AudioSystem(Engine engine) => _engine = engine;

    internal void Update() { }

    public void Dispose() { }
}
