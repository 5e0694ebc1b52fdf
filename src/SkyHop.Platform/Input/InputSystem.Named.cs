namespace SkyHop.Platform.Input;

public sealed partial class InputSystem
{
    /// <summary>
    /// The cross-platform axis reader: a named axis, −1..1, the sum of the desktop mapping, the source's own value and
    /// the on-screen controls, clamped. An unknown name reads 0 and is logged once.
    /// </summary>
    public float GetAxis(string name)
    {
        bool known = DesktopMapping.IsMappedAxis(name) | _virtual.HasAxis(name);
        float value = DesktopMapping.Axis(_now, _keys.Values, name) + _virtual.Axis(name);
        if (_now.Axes.TryGetValue(name, out float fromSource)) { value += fromSource; known = true; }
        if (!known) ReportUnknown("axis", name);
        return Clamp1(value);
    }

    /// <summary>The platform's own axis query: keys and gamepad only, without the on-screen controls.</summary>
    public float GetDeviceAxis(string name) => DesktopMapping.Axis(_now, _keys.Values, name);

    /// <summary>
    /// How the keys feeding the named axis move it (immediate unless set); kept until changed or the scene changes.
    /// A name no key pair feeds is ignored.
    /// </summary>
    public void SetKeyResponse(string axis, KeyResponse response)
    {
        int index = KeyAxes.IndexOf(axis);
        if (index >= 0) _keys.SetResponse(index, response);
    }

    /// <summary>The response the keys feeding the named axis have now.</summary>
    public KeyResponse GetKeyResponse(string axis)
    {
        int index = KeyAxes.IndexOf(axis);
        return index >= 0 ? _keys.ResponseOf(index) : KeyResponse.Immediate;
    }

    /// <summary>Puts every key-fed axis back to centre (a lever left part way included), at once.</summary>
    public void CentreKeyAxes() => _keys.Centre();

    /// <summary>The cross-platform button query: held on a device or on screen. An unknown name reads false and is logged once.</summary>
    public bool GetButton(string name)
    {
        if (!DesktopMapping.IsMappedButton(name) && !_virtual.HasButton(name)) ReportUnknown("button", name);
        return DesktopMapping.Button(_now, name, Keys) || _virtual.Held(name);
    }

    /// <summary>True in the frame a device or on-screen press of the button began.</summary>
    public bool GetButtonDown(string name) =>
        GetDeviceButtonDown(name) || (_virtual.Pressed(name) && !DesktopMapping.Button(_before, name, Keys));

    /// <summary>True in the frame the button stopped being held on every feed.</summary>
    public bool GetButtonUp(string name) =>
        (DesktopMapping.Button(_before, name, Keys) || _virtual.WasHeld(name)) && !GetButton(name);

    /// <summary>The platform's own button query: keys and gamepad only, without the on-screen controls.</summary>
    public bool GetDeviceButton(string name) => DesktopMapping.Button(_now, name, Keys);

    private bool GetDeviceButtonDown(string name) =>
        DesktopMapping.ButtonPressed(_now, name, Keys) || (DesktopMapping.Button(_now, name, Keys) && !DesktopMapping.Button(_before, name, Keys));

    /// <summary>Sets an on-screen axis (−1..1, NaN reads 0); seen from the next frame on, kept until changed or the scene changes.</summary>
    public void SetVirtualAxis(string name, float value) => _virtual.SetAxis(name, float.IsFinite(value) ? Clamp1(value) : 0f);

    /// <summary>Presses or releases an on-screen button; seen from the next frame on, kept until changed or the scene changes.</summary>
    public void SetVirtualButton(string name, bool down) => _virtual.SetButton(name, down);

    /// <summary>Lets an on-screen stick steer the "Horizontal" and "Vertical" axes from the next frame on; the one pushed last steers.</summary>
    public void AttachStick(IOnScreenStick stick) => _sticks.Attach(stick);

    /// <summary>Takes a stick off the axes; if it was steering, they are centred at the next frame.</summary>
    public void DetachStick(IOnScreenStick stick) => _sticks.Detach(stick);

    private static float Clamp1(float v) => float.IsFinite(v) ? System.Math.Clamp(v, -1f, 1f) : 0f;
}
