using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Settings.Keys;

/// <summary>
/// The keys screen: each row's button shows the action's key (or pad button); pressing it waits for the next key (or
/// pad button) and binds it through the action map, which may refuse it with a message. Escape, or a click, while it
/// waits keeps the old key. While waiting it holds the input, so the key pressed does not also move the menu.
/// </summary>
public sealed class KeyRebinder : Component
{
    /// <summary>One row: a key binding, or a pad action (<see cref="pad"/>), and the caption of its button.</summary>
    public sealed class Row
    {
        public ActionBinding? key;
        public FlightAction? pad;
        public Text? label;
    }

    public readonly List<Row> rows = new();

    /// <summary>Where refusals and confirmations show.</summary>
    public Text? message;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    private Row? _listening;
    private readonly bool[] _padBefore = new bool[AllButtons.Length];
    // Keys already down when the row was picked (the Enter or Space that picked it): heard only once let go and pressed again.
    private readonly bool[] _keysHeld = new bool[InputFrame.KeyCount];
    // The capture starts with the next frame's input: the frame the row was picked in has nothing to hear yet.
    private bool _pickedThisFrame;

    /// <summary>The row waiting for a key, if any.</summary>
    public bool Listening => _listening is not null;

    /// <summary>Button of row <paramref name="index"/>: waits for its new key.</summary>
    public void Listen(int index)
    {
        _listening = rows[index];
        Array.Copy(Engine.Input.Current.KeysDown, _keysHeld, _keysHeld.Length);
        Array.Copy(Engine.Input.Current.GamepadButtons, _padBefore, _padBefore.Length);
        Engine.Input.Capture(this);
        _pickedThisFrame = true;
        Say(_listening.pad is null ? "Press the new key (Esc keeps the old one)." : "Press the new pad button (Esc keeps the old one).");
    }

    /// <summary>Button: every key and pad button back to the defaults.</summary>
    public void ResetToDefaults()
    {
        Stop();
        ActionMap.Reset(Engine);
        Say("Every key and pad button is back to its default.");
    }

    protected override void OnFrame()
    {
        if (_listening is { } row && !_pickedThisFrame) Hear(row);
        _pickedThisFrame = false;
        foreach (var r in rows)
        {
            if (r.label is null) continue;
            string shown = ReferenceEquals(r, _listening) ? "…" : Caption(r);
            if (r.label.Content != shown) r.label.Content = shown;
        }
    }

    protected override void OnDeactivated() => Stop();

    private void Hear(Row row)
    {
        var input = Engine.Input;
        var frame = input.CapturedFrame;
        for (int k = 0; k < _keysHeld.Length; k++) _keysHeld[k] &= frame.KeysDown[k];
        if (input.CapturedKeyDown(Key.Back) || input.CapturedPointerPressed())
        {
            Stop();
            Say("Nothing changed.");
            return;
        }
        if (row.key is { } binding)
        {
            foreach (var k in AllKeys)
            {
                if (k == Key.None || _keysHeld[(int)k] || !input.CapturedKeyDown(k)) continue;
                Finish(ActionMap.Rebind(Engine, binding, k), $"{binding.Caption} is now {KeyNames.Of(k)}.");
                return;
            }
            return;
        }
        for (int b = 0; b < AllButtons.Length; b++)
        {
            bool down = frame.GamepadConnected && frame.GamepadButtons[b];
            bool pressed = down && !_padBefore[b];
            _padBefore[b] = down;
            if (!pressed) continue;
            var button = AllButtons[b];
            Finish(ActionMap.RebindPad(Engine, row.pad!.Value, button), $"{Caption(row.pad!.Value)} is now {KeyNames.Of(button)}.");
            return;
        }
    }

    private void Finish(string? refusal, string done)
    {
        Stop();
        Say(refusal ?? done);
    }

    private void Stop()
    {
        if (_listening is null) return;
        _listening = null;
        Engine.Input.ReleaseCapture(this);
    }

    private void Say(string text)
    {
        if (message is not null) message.Content = text;
    }

    private string Caption(Row r) => r.key is { } b ? KeyNames.Of(ActionMap.KeyOf(Engine, b)) : KeyNames.Of(ActionMap.PadOf(Engine, r.pad!.Value));

    private static string Caption(FlightAction pad)
    {
        foreach (var (a, caption, _) in ActionMap.PadBindings)
            if (a == pad) return caption;
        return pad.ToString();
    }
}
