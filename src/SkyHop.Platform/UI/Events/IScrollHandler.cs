namespace SkyHop.Platform.UI.Events;

/// <summary>The wheel turned while the pointer was over this element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
