using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.UI.Events;

/// <summary>What a pointer event carries. One instance per pointer is reused from event to event.</summary>
public sealed class PointerEventData
{
    /// <summary>The mouse is <see cref="UiSystem.MousePointerId"/>; touches use their finger id (0, 1, …).</summary>
    public int PointerId { get; internal set; }

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event of this pointer, window pixels (Y down).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches of a scroll event, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that took the pointer down, while pressed.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>True between pointer down and pointer up.</summary>
    public bool IsPressed { get; internal set; }
}
