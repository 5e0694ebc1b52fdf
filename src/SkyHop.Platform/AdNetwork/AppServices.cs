namespace SkyHop.Platform.AdNetwork;

/// <summary>The app-services SDK: an asynchronous check that its dependencies are present, then its default app.</summary>
public sealed class AppServices
{
    private readonly AdNetworkSdk _sdk;
    private volatile AppServicesApp? _default;

    internal AppServices(AdNetworkSdk sdk) => _sdk = sdk;

    /// <summary>The default app, once a dependency check reported it available; null before.</summary>
    public AppServicesApp? DefaultInstance => _default;

    /// <summary>Checks (and would fix) the dependencies; completes later, on the network's thread, with the status.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var done = new TaskCompletionSource<DependencyStatus>();
        _sdk.Thread.Post(_sdk.Settings.LoadLatencySeconds, () =>
        {
            var status = _sdk.Settings.AppServicesStatus;
            if (status == DependencyStatus.Available) _default ??= new AppServicesApp("[DEFAULT]");
            done.SetResult(status);
        });
        return done.Task;
    }
}

/// <summary>The app-services SDK's app object.</summary>
public sealed record AppServicesApp(string Name);
