using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Startup;

/// <summary>Keeps the start-up title and loading bar hidden while the privacy notice waits for an answer.</summary>
public sealed class ShowWhenAccepted : Component
{
    public SceneObject[] targets = [];

    protected override void OnStart() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        bool accepted = PrivacyNotice.IsAccepted(Engine);
        foreach (var t in targets) t.SetActive(accepted);
    }
}
