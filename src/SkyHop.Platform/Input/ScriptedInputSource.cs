namespace SkyHop.Platform.Input;

/// <summary>Input set by code: for tests, the headless host and the autopilot.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    public void Read(InputFrame state) { }
}
