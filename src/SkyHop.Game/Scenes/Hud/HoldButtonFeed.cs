using SkyHop.Platform.Core;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>Holds a named input button while the pointer presses this element (the on-screen air brake holds "Fire1").</summary>
public sealed class HoldButtonFeed : Component, IPointerDownHandler, IPointerUpHandler
{
    public string button = Platform.Input.InputNames.Fire1;

    public void OnPointerDown(PointerEventData eventData) => Engine.Input.SetVirtualButton(button, true);

    public void OnPointerUp(PointerEventData eventData) => Engine.Input.SetVirtualButton(button, false);

    protected override void OnDeactivated() => Engine.Input.SetVirtualButton(button, false);
}
