/*
 * Turns one frame's mouse and touch state into hover, press, drag, release, click and scroll calls
 * on components. DispatchPointers feeds each pointer through Route, which raycasts, updates the
 * hover, handles the change of button state and then the wheel. What must last until the next
 * frame, such as the previous position and the press targets, stays in one PointerState per
 * pointer. Receivers are found by walking up from the hit object with FindHandler and called
 * through Send.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Platform.UI;

public sealed partial class UiSystem
{
    private readonly PointerState _mouse = new(MousePointerId);
    /// <summary>
    /// An entry lives from the first touch report that is not Ended until the frame in which that
    /// finger lifts.
    /// </summary>
    private readonly Dictionary<int, PointerState> _fingers = new();
    private readonly List<int> _liftedFingers = new();

    private IEnumerable<PointerState> AllPointers() => _fingers.Values.Append(_mouse);

    private void DispatchPointers()
    {
        var input = _input;
        // Tracked fingers keep touch mode on even when the contact count is already 0, so the
        // Ended touch still reaches Route and its press is released.
        bool realTouches = input.Current.ContactCount > 0 || _fingers.Count > 0;
        // The mouse hovers and scrolls always; it presses only when no real touch screen is in use,
        // since the input layer also reports the held mouse button as finger 0.
        Route(_mouse, input.PointerPosition, down: !realTouches && input.GetMouseButton(0), input.ScrollWheel);
        if (realTouches) RouteFingers(input);
    }

    private void RouteFingers(InputSystem input)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (!_fingers.TryGetValue(t.FingerId, out var state))
            {
                // A touch first seen as Ended has no press here, so there is nothing to release.
                if (t.Phase == TouchPhase.Ended) continue;
                _fingers[t.FingerId] = state = new PointerState(t.FingerId);
            }
            bool down = t.Phase != TouchPhase.Ended;
            Route(state, t.Position, down, 0f);
            if (down) continue;
            // A lifted finger no longer hovers anything.
            UpdateHover(state, null);
            _liftedFingers.Add(t.FingerId);
        }
        foreach (var id in _liftedFingers) _fingers.Remove(id);
        _liftedFingers.Clear();
    }

    private void Route(PointerState p, Vector2 position, bool down, float wheel)
    {
        var data = p.Data;
        // The first sample gives a zero delta, so a new pointer does not drag from a made-up
        // position. From (100, 50) to (104, 47) the delta is (4, -3).
        data.Delta = p.HasPosition ? position - p.LastPosition : Vector2.Zero;
        data.Position = position;
        data.ScrollDelta = 0f;
        var hit = Raycast(position)?.Object;

        UpdateHover(p, hit);
        // WasDown still holds last frame's state here, so comparing it with down finds the edges.
        // Drags start on a later frame than the press, and only when the pointer moved.
        if (down && !p.WasDown) Press(p, hit);
        else if (down && data.Delta != Vector2.Zero && Alive(p.DragTarget))
            Send<IDragHandler>(p.DragTarget!, data, static (h, d) => h.OnDrag(d), nameof(IDragHandler.OnDrag));
        else if (!down && p.WasDown) Release(p, hit);

        if (wheel != 0f && FindHandler<IScrollHandler>(hit) is { } scroll)
        {
            data.ScrollDelta = wheel;
            Send<IScrollHandler>(scroll, data, static (h, d) => h.OnScroll(d), nameof(IScrollHandler.OnScroll));
        }
        p.WasDown = down;
        p.LastPosition = position;
        p.HasPosition = true;
    }

    private void UpdateHover(PointerState p, SceneObject? hit)
    {
        // Compares the handling component, not the hit object, so moving between two children of
        // one widget sends no exit or enter.
        var now = FindHandler<IPointerEnterHandler>(hit);
        if (now == p.Hovered) return;
        if (Alive(p.Hovered)) Send<IPointerExitHandler>(p.Hovered!, p.Data, static (h, d) => h.OnPointerExit(d), nameof(IPointerExitHandler.OnPointerExit));
        p.Hovered = now;
        if (now is not null) Send<IPointerEnterHandler>(now, p.Data, static (h, d) => h.OnPointerEnter(d), nameof(IPointerEnterHandler.OnPointerEnter));
    }

    private void Press(PointerState p, SceneObject? hit)
    {
        var data = p.Data;
        data.PressPosition = data.Position;
        data.IsPressed = true;
        // A pointer press ends keyboard navigation, so Space and Enter do not re-trigger the last button.
        Focused = null;
        // The three lookups are separate and may end on different ancestors: a button inside a
        // draggable area can take the click while the area takes the drag.
        var down = FindHandler<IPointerDownHandler>(hit);
        p.ClickTarget = FindHandler<IPointerClickHandler>(hit);
        p.DragTarget = FindHandler<IDragHandler>(hit);
        p.PressObject = down?.Object ?? p.ClickTarget?.Object;
        data.PressedObject = p.PressObject;
        if (down is not null) Send<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d), nameof(IPointerDownHandler.OnPointerDown));
    }

    private void Release(PointerState p, SceneObject? hit)
    {
        var data = p.Data;
        data.IsPressed = false;
        // Searched from the pressed object rather than the current hit, so a widget hears the
        // release even when the pointer has left it.
        if (p.PressObject is { } pressed && FindHandler<IPointerUpHandler>(pressed) is { } up)
            Send<IPointerUpHandler>(up, data, static (h, d) => h.OnPointerUp(d), nameof(IPointerUpHandler.OnPointerUp));
        // A click needs the release over the same element that took the press.
        if (p.ClickTarget is not null && Alive(p.ClickTarget) && FindHandler<IPointerClickHandler>(hit) == p.ClickTarget)
            Send<IPointerClickHandler>(p.ClickTarget, data, static (h, d) => h.OnPointerClick(d), nameof(IPointerClickHandler.OnPointerClick));
        // Cleared only after the calls above, so up and click handlers can still read
        // PressedObject.
        p.PressObject = null;
        p.ClickTarget = null;
        p.DragTarget = null;
        data.PressedObject = null;
    }

    /// <summary>The first active component implementing <typeparamref name="T"/> on the object or its ancestors.</summary>
    private static Component? FindHandler<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            if (!o.ActiveInHierarchy) return null;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return components[i];
        }
        return null;
    }

    private static bool Alive(Component? c) => c is not null && c.IsActiveAndEnabled && !c.Object.IsRemoved;

    /// <summary>
    /// Checks the target again because an earlier handler in the same frame may have disabled it. A
    /// target that does not implement T is skipped, as with a hovered widget that handles enter but
    /// not exit.
    /// </summary>
    private void Send<T>(Component target, PointerEventData data, Action<T, PointerEventData> call, string what) where T : class
    {
        if (target is T handler && Alive(target))
            _handlers.Invoke(target, () => call(handler, data), what);
    }
}
