namespace SkyHop.Platform.UI.Events;

/// <summary>The pointer went down over this element (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
