using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Platform.UI;

/// <summary>What the interface remembers about one pointer between frames.</summary>
internal sealed class PointerState
{
    public PointerState(int id) => Data.PointerId = id;

    public PointerEventData Data { get; } = new();
    public bool WasDown { get; set; }
    public bool HasPosition { get; set; }
    public Vector2 LastPosition { get; set; }
    public Component? Hovered { get; set; }
    public SceneObject? PressObject { get; set; }
    public Component? ClickTarget { get; set; }
    public Component? DragTarget { get; set; }

    /// <summary>Forgets every scene object (at a scene change), keeping only whether the button is held.</summary>
    public void ForgetObjects()
    {
        Hovered = null;
        PressObject = null;
        ClickTarget = null;
        DragTarget = null;
        Data.PressedObject = null;
    }
}
