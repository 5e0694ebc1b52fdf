namespace SkyHop.Platform.UI;

/// <summary>
/// A handle that slides along a track: <see cref="Value"/> 0..1 is its position, <see cref="Size"/> 0..1 its share of the track.
/// Pressing the track puts the handle's centre under the pointer; dragging moves it. Changes fire <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Scrollbar : AxisSelectable
{
    private float _value;
    private float _size = 0.2f;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The handle's rectangle, moved along the track by the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Distinct positions the handle snaps to (2 or more); 0 or 1 for a continuous value.</summary>
    public int NumberOfSteps { get; set; }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => _size;
        set { _size = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    /// <summary>The handle position, 0..1 (snapped to the steps when there are any); a change notifies the listeners.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float v = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
        if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(this, v, nameof(OnValueChanged));
    }

    private float Step => NumberOfSteps > 1 ? 1f / (NumberOfSteps - 1) : 0.1f;

    private void UpdateVisuals()
    {
        if (HandleRect is null) return;
        float start = _value * (1f - _size);
        AxisDrag.Span(HandleRect, Direction, start, start + _size);
        HandleRect.SizeDelta = System.Numerics.Vector2.Zero;
    }

    protected internal override void OnActivated() => UpdateVisuals();

    protected override void SetFromPointer(UiRect track, System.Numerics.Vector2 canvasPoint) =>
        Value = AxisDrag.NormalizedAt(track, canvasPoint, Direction, _size);

    protected override void Nudge(int notches) => Value += notches * Step;
}
