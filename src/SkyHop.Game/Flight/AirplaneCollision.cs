using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>A logging probe on the aircraft for the walls and checkpoints it flies into.</summary>
public class AirplaneCollision : Component
{
    /// <summary>The first checkpoint of the scene, taken at scene start.</summary>
    public SceneObject? checkpoint;

    protected override void OnStart() => checkpoint = Engine.FindWithTag(Tags.Checkpoint);

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.Tag == Tags.Wall) Engine.Log.Info("Check Wall");
        if (other.Tag == Tags.Checkpoint) Engine.Log.Info("Check Point");
    }
}
