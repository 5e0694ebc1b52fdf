namespace SkyHop.Platform.Input;

/// <summary>Where the input layer reads the devices from, once per frame.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="state"/> with this frame's device state.</summary>
    void Read(InputFrame state);
}
