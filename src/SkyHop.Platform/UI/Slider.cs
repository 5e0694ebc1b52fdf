namespace SkyHop.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by dragging, by the wheel, by the arrow keys
/// while focused, or by code. <see cref="OnValueChanged"/> fires whenever the value actually changes, from the player or
/// from the <see cref="Value"/> setter, passing the new value.
/// </summary>
public sealed class Slider : AxisSelectable
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Rectangle stretched from the minimum end to the value (the coloured part of the track), optional.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Rectangle moved to the value, optional.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float MinValue { get => _min; set { _min = value; Value = _value; } }

    public float MaxValue { get => _max; set { _max = value; Value = _value; } }

    /// <summary>The value, kept within the range (and rounded when <see cref="WholeNumbers"/>); a change notifies the listeners.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = float.Lerp(_min, _max, value);
    }

    /// <summary>Sets the value without notifying anyone (for restoring a saved setting).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float v = Clamp(value);
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(this, v, nameof(OnValueChanged));
    }

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = _min;
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = System.Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    /// <summary>One arrow-key or wheel notch: one unit for whole numbers, a tenth of the range otherwise.</summary>
    private float Step => WholeNumbers ? 1f : (_max - _min) / 10f;

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is not null)
        {
            AxisDrag.Span(FillRect, Direction, 0f, t);
            FillRect.SizeDelta = System.Numerics.Vector2.Zero;
        }
        // The handle keeps its size delta: its own size along the axis, its overhang across it.
        if (HandleRect is not null) AxisDrag.Span(HandleRect, Direction, t, t);
    }

    protected internal override void OnActivated() => UpdateVisuals();

    protected override void SetFromPointer(UiRect track, System.Numerics.Vector2 canvasPoint) =>
        NormalizedValue = AxisDrag.NormalizedAt(track, canvasPoint, Direction, 0f);

    protected override void Nudge(int notches) => Value += notches * Step;
}
