using System.Numerics;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Platform.UI;

/// <summary>What sliders and scrollbars share: a value along an axis set by press, drag, wheel and arrow keys.</summary>
public abstract class AxisSelectable : Selectable, IDragHandler, IScrollHandler, IMoveHandler
{
    public AxisDirection Direction { get; set; } = AxisDirection.LeftToRight;

    /// <summary>Moves the value to the canvas point on the track.</summary>
    protected abstract void SetFromPointer(UiRect track, Vector2 canvasPoint);

    /// <summary>Moves the value by whole notches (positive towards the maximum).</summary>
    protected abstract void Nudge(int notches);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractableNow) return;
        var track = RectTransform;
        SetFromPointer(track.CanvasRect, track.ScreenToCanvasPoint(eventData.Position));
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (IsInteractableNow && eventData.ScrollDelta != 0) Nudge(MathF.Sign(eventData.ScrollDelta));
    }

    public bool OnMove(MoveDirection direction)
    {
        int step = AxisDrag.StepOf(direction, Direction);
        if (step == 0 || !IsInteractableNow) return false;
        Nudge(step);
        return true;
    }
}
