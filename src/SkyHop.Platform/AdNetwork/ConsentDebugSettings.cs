namespace SkyHop.Platform.AdNetwork;

/// <summary>Makes listed test devices see the consent flow of another geography.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; init; } = DebugGeography.Disabled;

    /// <summary>Hashed identifiers of the test devices (32 upper-case hexadecimal characters each).</summary>
    public List<string> TestDeviceHashedIds { get; init; } = new();
}

/// <summary>What the game tells the consent module when it asks for an update.</summary>
public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; init; }
    public ConsentDebugSettings? ConsentDebugSettings { get; init; }
}

/// <summary>Why a consent step failed; its text form is logged.</summary>
public sealed class FormError(int code, string message)
{
    public int Code { get; } = code;
    public string Message { get; } = message;

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
