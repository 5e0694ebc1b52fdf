using SkyHop.Platform.Input;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Platform.UI;

public sealed partial class UiSystem
{
    private readonly List<Selectable> _navigable = new();

    /// <summary>The widget that has the keyboard focus, or null. Tab gives the focus; a pointer press takes it away.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Gives the keyboard focus to a widget (null clears it); ignored for one that cannot take it now.</summary>
    public void Focus(Selectable? widget)
    {
        if (widget is not null && !(widget.IsInteractableNow && widget.Navigable)) return;
        Focused = widget;
    }

    public void ClearFocus() => Focused = null;

    /// <summary>
    /// The widgets Tab moves between, in draw order: interactable and navigable ones, limited to the top-most shown modal panel.
    /// </summary>
    public IReadOnlyList<Selectable> NavigableWidgets()
    {
        _navigable.Clear();
        var modal = TopModalPanel();
        foreach (var (g, _) in DrawList)
        {
            foreach (var c in g.Object.Components)
            {
                if (c is not Selectable s || !s.IsInteractableNow || !s.Navigable || _navigable.Contains(s)) continue;
                if (modal is not null && !IsInside(s.Object, modal.Object)) continue;
                _navigable.Add(s);
            }
        }
        return _navigable;
    }

    private Panel? TopModalPanel()
    {
        Panel? top = null;
        foreach (var (g, _) in DrawList)
            if (g.GetComponent<Panel>() is { Modal: true, IsActiveAndEnabled: true } p) top = p;
        return top;
    }

    private static bool IsInside(Core.SceneObject obj, Core.SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private void DispatchKeyboard()
    {
        var input = _input;
        if (Focused is not null && !(Focused.IsInteractableNow && Focused.Navigable)) Focused = null;
        ReadPad();

        if (input.GetKeyDown(Key.Tab))
        {
            bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            MoveFocus(back ? -1 : 1);
            return;
        }
        // The d-pad is not used in flight, so it may give the first focus as Tab does.
        if (Focused is null && PadMove is not null && _padMoveFromDpad) { MoveFocus(1); return; }
        // Arrow keys, Enter, Space, the stick and A only act once something has the focus: in flight they steer the aircraft.
        if (Focused is null) return;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || PadSubmitPressed)
        {
            if (Focused is ISubmitHandler submit) _handlers.Invoke(Focused, submit.OnSubmit, nameof(ISubmitHandler.OnSubmit));
            return;
        }
        foreach (var (key, dir) in Arrows)
        {
            if (!input.GetKeyDown(key)) continue;
            Move(dir);
            return;
        }
        if (PadMove is MoveDirection padDir) Move(padDir);
    }

    private static readonly (Key, MoveDirection)[] Arrows =
    {
        (Key.Left, MoveDirection.Left), (Key.Right, MoveDirection.Right), (Key.Up, MoveDirection.Up), (Key.Down, MoveDirection.Down),
    };

    private void Move(MoveDirection dir)
    {
        bool kept = false;
        if (Focused is IMoveHandler mover)
        {
            var f = Focused;
            _handlers.Invoke(f, () => kept = mover.OnMove(dir), nameof(IMoveHandler.OnMove));
        }
        if (kept || Focused is null) return;
        var list = NavigableWidgets();
        var nearest = NearestInDirection(Focused, dir, list);
        if (nearest is not null) Focused = nearest;
        else MoveFocus(dir is MoveDirection.Right or MoveDirection.Down ? 1 : -1);
    }

    /// <summary>
    /// The widget an arrow leads to: the closest one whose centre lies that way on screen, counting a sideways step
    /// twice as far as a straight one so a grid moves along its rows and columns. Null when none lies that way.
    /// </summary>
    public static Selectable? NearestInDirection(Selectable from, MoveDirection dir, IReadOnlyList<Selectable> candidates)
    {
        var origin = from.RectTransform.ScreenRect.Center;
        // Screen pixels grow downwards.
        var way = dir switch
        {
            MoveDirection.Left => new System.Numerics.Vector2(-1, 0),
            MoveDirection.Right => new System.Numerics.Vector2(1, 0),
            MoveDirection.Up => new System.Numerics.Vector2(0, -1),
            _ => new System.Numerics.Vector2(0, 1),
        };
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == from) continue;
            var offset = c.RectTransform.ScreenRect.Center - origin;
            float along = System.Numerics.Vector2.Dot(offset, way);
            if (along < 1f) continue;
            float across = System.MathF.Abs(offset.X * way.Y - offset.Y * way.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    private void MoveFocus(int step)
    {
        var list = NavigableWidgets();
        if (list.Count == 0) { Focused = null; return; }
        int at = Focused is null ? -1 : IndexOf(list, Focused);
        int next = at < 0 ? (step > 0 ? 0 : list.Count - 1) : ((at + step) % list.Count + list.Count) % list.Count;
        Focused = list[next];
    }

    private static int IndexOf(IReadOnlyList<Selectable> list, Selectable s)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == s) return i;
        return -1;
    }
}
