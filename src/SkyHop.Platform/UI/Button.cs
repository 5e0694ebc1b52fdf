using SkyHop.Platform.UI.Events;

namespace SkyHop.Platform.UI;

/// <summary>A push button: <see cref="OnClick"/> fires on a click (down and up over it) or on Enter/Space while focused.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The operations the scene binds to this button.</summary>
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    public void OnSubmit() => Press();

    /// <summary>Clicks the button from code, as the player would (nothing happens when it is not interactable).</summary>
    public void Press()
    {
        if (!IsInteractableNow) return;
        Engine.Ui.PlayClickSound();
        OnClick.Invoke(this, nameof(OnClick));
    }
}
