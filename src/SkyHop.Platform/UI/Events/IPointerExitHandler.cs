namespace SkyHop.Platform.UI.Events;

/// <summary>The pointer left this element.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
