using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>The tilt scheme's gauge: a dot that leans with the device tilt axes, so the player sees what the aircraft is asked for.</summary>
public sealed class TiltIndicator : Component
{
    /// <summary>Distance of the dot from the centre at a full tilt, canvas units.</summary>
    public float reach = 90f;

    public RectTransform? dot;

    protected override void OnFrame()
    {
        if (dot is null) return;
        var input = Engine.Input;
        var lean = new Vector2(input.GetAxis(InputNames.MouseX), input.GetAxis(InputNames.MouseY));
        if (lean.LengthSquared() > 1f) lean = Vector2.Normalize(lean);
        dot.AnchoredPosition = lean * reach;
    }
}
