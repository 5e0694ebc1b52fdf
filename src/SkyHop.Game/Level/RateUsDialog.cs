using SkyHop.Platform.Core;

namespace SkyHop.Game.Level;

/// <summary>
/// The rate-us prompt inside the level manager's <see cref="PanalManager.rateus"/>: either answer marks it dealt with
/// ("rate" = 1), so it never replaces the complete panel again.
/// </summary>
public class RateUsDialog : Component
{
    public PanalManager? manager;

    /// <summary>Button: not now. Closes the prompt and shows the complete panel.</summary>
    public void Close()
    {
        Engine.Prefs.SetInt(PrefKeys.Rate, 1);
        manager!.ddd();
    }

    /// <summary>Button: rate the game. Opens the store page, then closes the prompt as <see cref="Close"/> does.</summary>
    public void Rate()
    {
        Engine.Prefs.SetInt(PrefKeys.Rate, 1);
        manager!.RateUs();
        manager.ddd();
    }
}
