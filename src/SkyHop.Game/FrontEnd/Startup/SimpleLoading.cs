using SkyHop.Game.FrontEnd.Loading;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Startup;

/// <summary>
/// The spinner start-up screen: once the privacy notice is accepted the spinner turns until it passes its end angle,
/// then the menu scene loads one second later.
/// </summary>
public sealed class SimpleLoading : Component
{
    public Transform? rectComponent;
    public Image? imageComp;
    /// <summary>Spinner speed, degrees per second.</summary>
    public float rotateSpeed = 200f;
    public SceneObject? PP;
    public SceneObject? Loading;

    /// <summary>The privacy-policy page that read-more opens.</summary>
    public string privacyUrl = StoreLinks.PrivacyPolicy;

    // The menu is "MainMenu" in the roster; a load of "Main Menu" would leave the player on the spinner for good.
    private const string MenuScene = SceneNames.MainMenu;

    protected override void OnStart() => PrivacyNotice.Gate(Engine, PP);

    protected override void OnFrame()
    {
        if (!PrivacyNotice.IsAccepted(Engine)) return;
        if (Spinner.TurnUntilPast(Transform, rotateSpeed, Engine.Time.DeltaTime)) StartRoutine(nextlevelload());
    }

    public void Accept()
    {
        PP!.SetActive(false);
        PrivacyNotice.MarkAccepted(Engine);
    }

    public void ReadMore()
    {
        PrivacyNotice.OpenPolicy(Engine, privacyUrl);
        PP!.SetActive(false);
        PrivacyNotice.MarkAccepted(Engine);
    }

    private IEnumerator<Wait> nextlevelload()
    {
        yield return Wait.Seconds(1f);
        Engine.Scenes.Load(MenuScene);
    }
}
