using System.Numerics;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Flight;

/// <summary>
/// A knob that drifts with the device's "Horizontal" and "Vertical" axes, by their values every frame, and stops on
/// the circle of <see cref="radius"/> around where it started.
/// </summary>
public class NewJoystick : UiComponent
{
    /// <summary>This object's rectangle, taken at scene start.</summary>
    public RectTransform? rt;
    /// <summary>The start position: the anchored position at scene start, Z = 0.</summary>
    public Vector3 pt;
    /// <summary>Largest distance from the start, user-interface units; 0 or less keeps the knob at its start.</summary>
    public float radius;

    protected override void OnStart()
    {
        rt = RectTransform;
        pt = new Vector3(rt.AnchoredPosition, 0f);
        if (radius < 0f) Engine.Log.Error($"NewJoystick on \"{Name}\": a radius of {radius} is negative; the knob stays at its start.");
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        var p = rt!.AnchoredPosition + new Vector2(input.GetDeviceAxis(InputNames.Horizontal), input.GetDeviceAxis(InputNames.Vertical));
        var start = new Vector2(pt.X, pt.Y);
        var offset = p - start;
        float limit = MathF.Max(radius, 0f);
        if (offset.LengthSquared() > limit * limit) offset = limit > 0f ? Vector2.Normalize(offset) * limit : Vector2.Zero;
        rt.AnchoredPosition = start + offset;
    }
}
