using SkyHop.Platform.Core;

namespace SkyHop.Platform.Input;

/// <summary>The input layer: samples its source once per frame and answers the game's questions about axes, buttons and keys.</summary>
public sealed class InputSystem
{
    private readonly Engine _engine;
    private readonly InputFrame _frame = new();

    internal InputSystem(Engine engine, IInputSource source)
    {
        _engine = engine;
        Source = source;
    }

    public IInputSource Source { get; }

    internal void Sample() => Source.Read(_frame);
}
