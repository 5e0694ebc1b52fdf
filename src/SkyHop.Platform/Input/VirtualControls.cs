namespace SkyHop.Platform.Input;

/// <summary>
/// Axes and buttons fed by on-screen controls and autopilots. Writes are latched when the input layer samples, so every
/// handler of a frame sees the same values; a press and release between two samples still counts as a press. Axes are
/// latched before each physics step as well, so a controller that steers with the physics steers at the physics rate
/// whatever the frame rate.
/// </summary>
internal sealed class VirtualControls
{
    private sealed class AxisSlot
    {
        public float Pending;
        public float Value;
    }

    private sealed class ButtonSlot
    {
        public bool Pending;
        public bool PressedSinceSample;
        public bool Held;
        public bool WasHeld;
        public bool Pressed;
    }

    private readonly Dictionary<string, AxisSlot> _axes = new();
    private readonly Dictionary<string, ButtonSlot> _buttons = new();

    public void SetAxis(string name, float value)
    {
        if (!_axes.TryGetValue(name, out var slot)) _axes[name] = slot = new AxisSlot();
        slot.Pending = value;
    }

    public void SetButton(string name, bool down)
    {
        if (!_buttons.TryGetValue(name, out var slot)) _buttons[name] = slot = new ButtonSlot();
        if (down && !slot.Pending) slot.PressedSinceSample = true;
        slot.Pending = down;
    }

    public bool HasAxis(string name) => _axes.ContainsKey(name);

    public bool HasButton(string name) => _buttons.ContainsKey(name);

    public float Axis(string name) => _axes.TryGetValue(name, out var s) ? s.Value : 0f;

    public bool Held(string name) => _buttons.TryGetValue(name, out var s) && s.Held;

    public bool WasHeld(string name) => _buttons.TryGetValue(name, out var s) && s.WasHeld;

    /// <summary>Went down since the previous sample, even if already up again.</summary>
    public bool Pressed(string name) => _buttons.TryGetValue(name, out var s) && s.Pressed;

    /// <summary>Makes the axes' latest writes the values read; buttons wait for the frame's sample, keeping their press edges.</summary>
    public void LatchAxes()
    {
        foreach (var a in _axes.Values) a.Value = a.Pending;
    }

    public void Latch()
    {
        foreach (var a in _axes.Values) a.Value = a.Pending;
        foreach (var b in _buttons.Values)
        {
            b.WasHeld = b.Held;
            b.Held = b.Pending;
            b.Pressed = b.PressedSinceSample;
            b.PressedSinceSample = false;
        }
    }

    /// <summary>On-screen controls belong to their scene; a new scene starts with none of them held.</summary>
    public void Clear()
    {
        _axes.Clear();
        _buttons.Clear();
    }
}
