/*
 * Turns routed pointer events into strings, so that a test can compare a whole gesture, order
 * included, in one assert.
 */
using SkyHop.Platform.UI;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Platform.Tests.UI;

/// <summary>A widget that writes every pointer event it gets as "down@x,y", "drag+dx,dy", "up", "click".</summary>
public sealed class PointerProbe : UiComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Events = new();
    /// <summary>
    /// A click adds no id, so after one this list is shorter than Events and the indexes no longer
    /// match.
    /// </summary>
    public List<int> PointerIds = new();

    public void OnPointerDown(PointerEventData e) { Events.Add($"down@{e.Position.X},{e.Position.Y}"); PointerIds.Add(e.PointerId); }
    public void OnDrag(PointerEventData e) { Events.Add($"drag+{e.Delta.X},{e.Delta.Y}"); PointerIds.Add(e.PointerId); }
    public void OnPointerUp(PointerEventData e) { Events.Add("up"); PointerIds.Add(e.PointerId); }
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
}
