using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

/// <summary>Checks the app-services SDK's dependencies when its scene starts; nothing in the game waits for the answer.</summary>
public sealed class FirebaseInit : Component
{
    protected override void OnStart()
    {
        if (Engine.AdNetwork is not { } sdk) return;
        var log = Engine.Log;
        var services = sdk.AppServices;
        // The continuation runs off the main loop: it only reads the status, writes the log and reads the default app.
        sdk.AppServices.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.Result;
            if (status == DependencyStatus.Available) _ = services.DefaultInstance;
            else log.Error("Could not resolve all app-services dependencies: " + status);
        }, TaskContinuationOptions.OnlyOnRanToCompletion);
    }
}
