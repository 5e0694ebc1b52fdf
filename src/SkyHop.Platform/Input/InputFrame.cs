namespace SkyHop.Platform.Input;

/// <summary>One frame's raw device state, as a source read it.</summary>
public sealed class InputFrame
{
    // Filled in by the input layer; see InputSystem.
}
