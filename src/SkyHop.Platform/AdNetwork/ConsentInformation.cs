using SkyHop.Platform.AdNetwork.Backend;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// The consent module: finds out whether consent is needed where the device is, keeps the player's answer between
/// runs, and hands out the consent form. Its callbacks come on the network's thread; its queries are safe from any thread.
/// </summary>
public sealed class ConsentInformation
{
    private readonly AdNetworkSdk _sdk;
    private readonly object _gate = new();
    private ConsentStatus _status = ConsentStatus.Unknown;
    private bool _formAvailable;
    private bool? _personalised;
    private bool _answerRead;

    internal ConsentInformation(AdNetworkSdk sdk) => _sdk = sdk;

    public ConsentStatus ConsentStatus
    {
        get { lock (_gate) return _status; }
    }

    /// <summary>The player's answer: true for personalised ads, false for none, null before any answer.</summary>
    public bool? PersonalisedAds
    {
        get { lock (_gate) return StoredAnswer(); }
    }

    public bool IsConsentFormAvailable()
    {
        lock (_gate) return _formAvailable;
    }

    /// <summary>Finds out the consent status for this device; <paramref name="onUpdated"/> gets an error or null, on the network's thread.</summary>
    public void Update(ConsentRequestParameters parameters, Action<FormError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(onUpdated);
        _sdk.Thread.Post(_sdk.RequestLatency, () =>
        {
            if (_sdk.Profile == AdFaultProfile.FailToLoad)
            {
                _sdk.Deliver(() => onUpdated(new FormError(2, "Network error: the consent server could not be reached.")));
                return;
            }
            var geography = GeographyFor(parameters);
            lock (_gate)
            {
                _formAvailable = geography == DebugGeography.Eea;
                _status = !_formAvailable ? ConsentStatus.NotRequired
                    : StoredAnswer() is null ? ConsentStatus.Required
                    : ConsentStatus.Obtained;
            }
            _sdk.Deliver(() => onUpdated(null));
        });
    }

    /// <summary>Forgets the stored answer, so the form is asked for again after the next update.</summary>
    public void Reset()
    {
        lock (_gate)
        {
            _status = ConsentStatus.Unknown;
            _formAvailable = false;
            _personalised = null;
            _answerRead = true;
            ConsentFile.Write(_sdk.Settings.ConsentFile, null, _sdk.Log);
        }
        _sdk.Log.Info("Consent information reset.");
    }

    internal void Record(bool personalised)
    {
        lock (_gate)
        {
            _personalised = personalised;
            _answerRead = true;
            if (_status == ConsentStatus.Required) _status = ConsentStatus.Obtained;
            ConsentFile.Write(_sdk.Settings.ConsentFile, personalised, _sdk.Log);
        }
        _sdk.Log.Info(personalised ? "Consent given for personalised ads." : "Consent refused: only non-personalised ads.");
    }

    private DebugGeography GeographyFor(ConsentRequestParameters parameters)
    {
        var debug = parameters.ConsentDebugSettings;
        string me = _sdk.Settings.DeviceHashedId;
        bool testDevice = debug is not null && me.Length > 0 && debug.TestDeviceHashedIds.Contains(me);
        if (debug is not null && !testDevice && debug.DebugGeography != DebugGeography.Disabled)
            _sdk.Log.Info($"Consent debug geography ignored: this device ({(me.Length > 0 ? me : "no id")}) is not a listed test device.");
        return testDevice && debug!.DebugGeography != DebugGeography.Disabled ? debug.DebugGeography : _sdk.Settings.RealGeography;
    }

    private bool? StoredAnswer()
    {
        if (_answerRead) return _personalised;
        _answerRead = true;
        _personalised = ConsentFile.Read(_sdk.Settings.ConsentFile, _sdk.Log);
        return _personalised;
    }
}
