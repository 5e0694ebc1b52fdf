using System.Numerics;

namespace SkyHop.Platform.Input;

/// <summary>
/// The attached on-screen sticks and which of them steers: the one pushed last among those pushed now. Two sticks
/// pushed at once never add up, and letting go of one hands the axes back to the other.
/// </summary>
internal sealed class OnScreenSticks
{
    private sealed class Slot
    {
        public IOnScreenStick Stick = null!;
        public bool Pushed;
        public long PushedAt;
    }

    private readonly List<Slot> _slots = new();
    private long _pushes;
    private bool _steering;

    public void Attach(IOnScreenStick stick)
    {
        foreach (var s in _slots) if (s.Stick == stick) return;
        _slots.Add(new Slot { Stick = stick });
    }

    public void Detach(IOnScreenStick stick) => _slots.RemoveAll(s => s.Stick == stick);

    /// <summary>Writes the steering stick's push into the axes, or centres them once when no stick is pushed any more.</summary>
    public void Feed(VirtualControls controls)
    {
        Slot? steering = null;
        foreach (var s in _slots)
        {
            var d = s.Stick.Direction;
            bool pushed = d != Vector2.Zero && float.IsFinite(d.X) && float.IsFinite(d.Y);
            if (pushed && !s.Pushed) s.PushedAt = ++_pushes;
            s.Pushed = pushed;
            if (pushed && (steering is null || s.PushedAt > steering.PushedAt)) steering = s;
        }
        if (steering is not null)
        {
            var d = steering.Stick.Direction;
            controls.SetAxis(InputNames.Horizontal, System.Math.Clamp(d.X, -1f, 1f));
            controls.SetAxis(InputNames.Vertical, System.Math.Clamp(d.Y, -1f, 1f));
            _steering = true;
        }
        else if (_steering)
        {
            // Only the release is written, so other feeds of these axes are left alone while no stick is pushed.
            controls.SetAxis(InputNames.Horizontal, 0f);
            controls.SetAxis(InputNames.Vertical, 0f);
            _steering = false;
        }
    }
}
