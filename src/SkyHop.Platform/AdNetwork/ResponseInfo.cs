namespace SkyHop.Platform.AdNetwork;

/// <summary>What the network says about the answer to a request.</summary>
public sealed class ResponseInfo(string responseId, string adUnitId)
{
    public string ResponseId { get; } = responseId;
    public string AdUnitId { get; } = adUnitId;

    public override string ToString() => $"{{ ResponseId: {ResponseId}, AdUnit: {AdUnitId}, Adapter: house }}";
}
