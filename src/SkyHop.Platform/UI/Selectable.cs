using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Platform.UI;

/// <summary>
/// A widget the player can point at, press and focus with the keyboard: it tints its target graphic by state.
/// A widget that is not <see cref="Interactable"/>, or whose object is inactive, gets no pointer or keyboard events.
/// </summary>
public abstract class Selectable : UiComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _target;
    private bool _interactable = true;

    /// <summary>The graphic tinted by the state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target is not null && _target.TintSource == this) _target.TintSource = null;
            _target = value;
            if (_target is not null) _target.TintSource = this;
        }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>False shows the disabled look and ignores the pointer and the keyboard.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) { IsPressed = false; if (IsFocused) Engine.Ui.ClearFocus(); }
        }
    }

    /// <summary>Whether Tab and the arrow keys can move the focus here.</summary>
    public bool Navigable { get; set; } = true;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }
    public bool IsFocused => Engine.Ui.Focused == this;

    /// <summary>True when the pointer and keyboard may use this widget now.</summary>
    public bool IsInteractableNow => _interactable && IsActiveAndEnabled;

    public SelectableState State =>
        !_interactable ? SelectableState.Disabled
        : IsPressed ? SelectableState.Pressed
        : IsHovered || IsFocused ? SelectableState.Highlighted
        : SelectableState.Normal;

    /// <summary>The tint of the current state.</summary>
    public Color CurrentTint => Colors.For(State);

    protected internal override void OnCreated()
    {
        base.OnCreated();
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnDeactivated()
    {
        IsHovered = false;
        IsPressed = false;
        if (IsFocused) Engine.Ui.ClearFocus();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractableNow) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;
}
