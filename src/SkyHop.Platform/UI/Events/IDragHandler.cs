namespace SkyHop.Platform.UI.Events;

/// <summary>The pointer that went down on this element moved while held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
