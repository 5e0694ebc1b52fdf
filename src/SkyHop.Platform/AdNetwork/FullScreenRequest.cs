namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// One request for a full-screen ad, answered on the network's thread. It is posted as the work's state, so asking
/// builds this one small object on the game's frame rather than closures around the request's parts.
/// </summary>
internal sealed class FullScreenRequest<T>(AdNetworkSdk sdk, string adUnitId, Func<AdNetworkSdk, string, AdCreative, ResponseInfo, T> make,
    Action<T?, LoadAdError?> callback) where T : FullScreenAd
{
    public static readonly Action<object?> AnswerIt = static request => ((FullScreenRequest<T>)request!).Answer();

    private void Answer()
    {
        var error = sdk.Answer(adUnitId);
        var ad = error is null ? make(sdk, adUnitId, sdk.NextCreative(), sdk.NewResponse(adUnitId)) : null;
        sdk.Deliver(() => callback(ad, error));
    }
}
