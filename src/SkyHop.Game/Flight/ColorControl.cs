using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Flight;

/// <summary>On a checkpoint volume: shows the collected look when the aircraft flies through.</summary>
public class ColorControl : Component
{
    public Color startcolor;
    public Color aftercollisioncolor;
    /// <summary>The material a collected checkpoint shows.</summary>
    public Material? material;
    public bool collision;
    /// <summary>The renderer of this object, taken at scene start.</summary>
    public MeshRenderer? rend;
    public SceneObject? player, triangle;
    public float dist;

    protected override void OnStart() => rend = GetComponent<MeshRenderer>();

    public void changecolor() => rend!.SharedMaterial = material;
}
