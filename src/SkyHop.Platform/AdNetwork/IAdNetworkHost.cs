using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Platform.AdNetwork;

/// <summary>What the ad network needs of the game it runs in, and nothing more; all of it from the main loop.</summary>
public interface IAdNetworkHost
{
    Log Log { get; }

    /// <summary>The input the overlay holds while a full-screen screen is up.</summary>
    InputSystem Input { get; }

    /// <summary>Real seconds of the frame now running (the game's time scale may be 0).</summary>
    float RealFrameSeconds { get; }

    /// <summary>True while the game is in the background (minimised, or under a full-screen ad).</summary>
    bool IsPaused { get; }

    /// <summary>Makes the root object of the network's overlay, kept across scene loads.</summary>
    SceneObject CreateOverlayObject(string name);

    /// <summary>
    /// Sends the game to the background under a full-screen ad (true) or brings it back (false): its components hear it
    /// paused or resumed, and its scaled clock stands still in between.
    /// </summary>
    void SetCovered(bool covered);
}
