using System.Numerics;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Platform.UI;

/// <summary>
/// The user-interface layer: keeps the canvases, builds the draw order (canvases by sort order, parents before
/// children), routes pointer and keyboard events to widgets once per frame before the frame handlers, and answers
/// whether a pointer is over an element.
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>Pointer id of the mouse; fingers use their own ids (0, 1, …).</summary>
    public const int MousePointerId = -1;

    private readonly InputSystem _input;
    private readonly HandlerDispatcher _handlers;
    private readonly SceneGraphChanges _sceneGraph;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sortedCanvases = new();
    // Room for every graphic of a busy screen (a flight's HUD with its map and tape shows well over a hundred), so that
    // more of it coming into view mid-flight never grows the list.
    private readonly List<UiDrawItem> _drawList = new(512);
    private int _drawListVersion;
    private bool _drawListDirty = true;

    internal UiSystem(InputSystem input, HandlerDispatcher handlers, SceneGraphChanges sceneGraph)
    {
        _input = input;
        _handlers = handlers;
        _sceneGraph = sceneGraph;
    }

    /// <summary>Window size in pixels as the input layer reports it, at least 1×1.</summary>
    public Vector2 ScreenSize => new(System.Math.Max(1, _input.ScreenWidth), System.Math.Max(1, _input.ScreenHeight));

    /// <summary>Measures label text: the renderer's font once a window exists, an approximation before.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Lowest and highest <see cref="TextScale"/>.</summary>
    public const float LeastTextScale = 1f, MostTextScale = 2f;

    private float _textScale = 1f;

    /// <summary>
    /// Every label's font size is multiplied by this, 1..2 (the player's text size); labels that shrink to fit or wrap
    /// still keep to their boxes.
    /// </summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = float.IsFinite(value) ? System.Math.Clamp(value, LeastTextScale, MostTextScale) : 1f;
    }

    /// <summary>The shared click sound: every button press restarts it when set.</summary>
    public AudioSource? ClickSound { get; set; }

    /// <summary>Active canvases, in the order they were shown.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _drawListDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _drawListDirty = true;
    }

    /// <summary>
    /// Every active graphic of every active canvas, back to front: canvases by ascending sort order (ties in the order
    /// they were shown), each canvas's objects parents first, children in order. Rebuilt when the scene graph changed.
    /// </summary>
    public IReadOnlyList<UiDrawItem> DrawList
    {
        get
        {
            if (DrawListStale) RebuildDrawList();
            return _drawList;
        }
    }

    private bool DrawListStale => _drawListDirty || _drawListVersion != _sceneGraph.Version;

    /// <summary>Rebuilds the draw order now, for code that changed the hierarchy and asks again in the same frame.</summary>
    public void RefreshDrawList() => _drawListDirty = true;

    private void RebuildDrawList()
    {
        _drawList.Clear();
        _sortedCanvases.Clear();
        _sortedCanvases.AddRange(_canvases);
        // List.Sort is not stable; the insertion sort keeps equal sort orders in the order they were shown.
        for (int i = 1; i < _sortedCanvases.Count; i++)
        {
            var c = _sortedCanvases[i];
            int j = i - 1;
            while (j >= 0 && _sortedCanvases[j].SortOrder > c.SortOrder) { _sortedCanvases[j + 1] = _sortedCanvases[j]; j--; }
            _sortedCanvases[j + 1] = c;
        }
        foreach (var canvas in _sortedCanvases)
            if (canvas.IsActiveAndEnabled) Collect(canvas.Object, canvas, isRoot: true);
        _drawListVersion = _sceneGraph.Version;
        _drawListDirty = false;
    }

    private void Collect(SceneObject obj, Canvas canvas, bool isRoot)
    {
        if (!obj.ActiveInHierarchy || obj.IsRemovalPending) return;
        // A canvas further down draws on its own, at its own sort order.
        if (!isRoot && obj.GetComponent<Canvas>() is not null) return;
        // Index loops: a foreach over the read-only lists would box an enumerator per object every frame.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) _drawList.Add(new UiDrawItem(g, canvas));
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], canvas, isRoot: false);
    }

    /// <summary>The top-most graphic that catches the pointer at a window pixel, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var list = DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var (g, canvas) = list[i];
            // Something hidden since the list was built no longer catches the pointer.
            if (g.RaycastTarget && g.IsActiveAndEnabled && g.HitTest(canvas.ScreenToCanvas(screenPoint))) return g;
        }
        return null;
    }

    /// <summary>True when a window pixel is over an element that catches the pointer.</summary>
    public bool IsOverElement(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>
    /// True when the pointer is over an element that catches it: the mouse for <see cref="MousePointerId"/>, else the
    /// finger with that id (the held primary mouse button counts as finger 0 on a desktop). False for an unknown finger.
    /// </summary>
    public bool IsPointerOverElement(int pointerId = MousePointerId)
    {
        // Asked after frame handlers may have shown a panel: look at the hierarchy as it is now.
        RefreshDrawList();
        if (pointerId == MousePointerId) return IsOverElement(_input.PointerPosition);
        for (int i = 0; i < _input.TouchCount; i++)
        {
            var t = _input.GetTouch(i);
            if (t.FingerId == pointerId) return IsOverElement(t.Position);
        }
        return false;
    }

    internal void PlayClickSound()
    {
        var s = ClickSound;
        if (s is null) return;
        if (s.Object.IsRemoved) { ClickSound = null; return; }
        s.Play();
    }

    internal void DispatchEvents()
    {
        if (DrawListStale) RebuildDrawList();
        DispatchPointers();
        DispatchKeyboard();
    }

    internal void OnSceneUnloaded()
    {
        _canvases.RemoveAll(static c => c.Object.IsRemoved);
        foreach (var p in AllPointers()) p.ForgetObjects();
        Focused = null;
        if (ClickSound is { Object.IsRemoved: true }) ClickSound = null;
        _drawListDirty = true;
    }
}
