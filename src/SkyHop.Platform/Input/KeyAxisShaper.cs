namespace SkyHop.Platform.Input;

/// <summary>Carries the key pairs' axis values from frame to frame under each pair's <see cref="KeyResponse"/>.</summary>
internal sealed class KeyAxisShaper
{
    private readonly KeyResponse[] _responses = new KeyResponse[KeyAxes.Count];
    private KeyAxes _values;

    public KeyAxes Values => _values;

    public KeyResponse ResponseOf(int index) => _responses[index];

    public void SetResponse(int index, KeyResponse response) => _responses[index] = response;

    /// <summary>Every pair back to immediate and centred.</summary>
    public void Reset()
    {
        Array.Fill(_responses, KeyResponse.Immediate);
        Centre();
    }

    public void Centre() => _values = default;

    public void Update(InputFrame frame, KeyBindings keys, float dt)
    {
        var raw = DesktopMapping.RawKeys(frame, keys);
        for (int i = 0; i < KeyAxes.Count; i++) _values[i] = _responses[i].Next(_values[i], raw[i], dt);
    }
}
