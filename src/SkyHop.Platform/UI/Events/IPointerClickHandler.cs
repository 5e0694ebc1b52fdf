namespace SkyHop.Platform.UI.Events;

/// <summary>The pointer went down and up again over this element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
