using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>
/// Tells the player about the welcome gift: shows its panel when the menu starts on a save that had not been paid
/// the gift yet. It looks when it becomes active, which is before the menu's start pays the gift and marks it.
/// </summary>
public sealed class WelcomeGiftNotice : Component
{
    public SceneObject? panel;

    private bool _giftDue;

    protected override void OnActivated() => _giftDue = !Engine.Prefs.HasKey(PrefKeys.First50);

    protected override void OnStart()
    {
        if (_giftDue) panel!.SetActive(true);
    }
}
