/*
 * Adapts the engine to what the ad network asks of its host: it keeps no state of its own and
 * forwards straight to the engine.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Platform.AdNetwork;

/// <summary>The engine as the ad network's host.</summary>
internal sealed class EngineAdNetworkHost(Engine engine) : IAdNetworkHost
{
    public Log Log => engine.Log;

    public InputSystem Input => engine.Input;

    public float RealFrameSeconds => engine.Time.UnscaledDeltaTime;

    public bool IsPaused => engine.Application.IsPaused;

    public SceneObject CreateOverlayObject(string name)
    {
        var root = engine.CreateObject(name);
        // A scene load would otherwise take the overlay's root away with the scene.
        engine.KeepAcrossLoads(root);
        return root;
    }

    public void SetCovered(bool covered)
    {
        engine.Time.Suspended = covered;
        engine.SetApplicationPaused(covered);
    }
}
