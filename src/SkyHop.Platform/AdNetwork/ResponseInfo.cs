namespace SkyHop.Platform.AdNetwork;

/// <summary>What the network says about the answer to a request.</summary>
public sealed class ResponseInfo(string responseId, string adUnitId)
{
    public string ResponseId { get; } = responseId;
    public string AdUnitId { get; } = adUnitId;

    // Written once, when the answer is made on the network's thread, rather than each time the game logs it.
    private readonly string _text = $"{{ ResponseId: {responseId}, AdUnit: {adUnitId}, Adapter: house }}";

    public override string ToString() => _text;
}
