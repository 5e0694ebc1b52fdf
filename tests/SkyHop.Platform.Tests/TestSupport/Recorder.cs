/*
 * Logs the lifecycle calls a component receives, so that a test can compare their order with an
 * expected list.
 */
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Tests.TestSupport;

/// <summary>A component that writes every handler it receives into a shared journal as "name:Handler".</summary>
public class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own; assign one list to several recorders, with different labels, to
    /// see their calls interleaved in the order they happened.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string what) => Journal.Add($"{Label}:{what}");

    protected internal override void OnCreated() => Note("Created");
    protected internal override void OnActivated() => Note("Activated");
    protected internal override void OnDeactivated() => Note("Deactivated");
    protected internal override void OnStart() => Note("Start");
    protected internal override void OnPhysicsStep() => Note("PhysicsStep");
    protected internal override void OnFrame() => Note("Frame");
    protected internal override void OnCameraStep() => Note("CameraStep");
    protected internal override void OnRemoved() => Note("Removed");
    protected internal override void OnApplicationPaused(bool paused) => Note(paused ? "Paused" : "Resumed");
}
