namespace SkyHop.Platform.AdNetwork;

/// <summary>Why a request or a show failed; its text form is what the game logs.</summary>
public class AdError(int code, string message)
{
    public int Code { get; } = code;
    public string Message { get; } = message;

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}

/// <summary>Why a request failed.</summary>
public sealed class LoadAdError(int code, string message) : AdError(code, message)
{
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int NotInitialized = 8;
}
