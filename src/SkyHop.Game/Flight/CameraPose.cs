using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>
/// The last of the main camera's camera-step handlers: once the view has placed the camera for the frame, it tells
/// those who draw on top of the picture (the HUD's markers), so they never lag a frame behind the camera.
/// </summary>
public sealed class CameraPose : Component
{
    private readonly List<Action> _placed = new();

    public void Subscribe(Action placed)
    {
        if (!_placed.Contains(placed)) _placed.Add(placed);
    }

    public void Unsubscribe(Action placed) => _placed.Remove(placed);

    protected override void OnCameraStep()
    {
        for (int i = 0; i < _placed.Count; i++) _placed[i]();
    }
}
