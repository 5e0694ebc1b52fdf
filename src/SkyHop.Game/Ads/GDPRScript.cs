using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

/// <summary>
/// Runs the ad network's consent flow when its scene starts and shows the consent form while consent is required.
/// Its callbacks come on the network's thread and touch only the form handle and the consent module.
/// </summary>
public sealed class GDPRScript : Component
{
    /// <summary>The one test device of the consent debug settings (32 upper-case hexadecimal characters).</summary>
    public const string TestDeviceHashedId = "5D1C2A7F3E9B4C60A8D7E2F1B3C4D5E6";

    public ConsentForm? _consentForm;

    private AdNetworkSdk? _sdk;
    private Log? _log;

    protected override void OnStart()
    {
        _sdk = Engine.AdNetwork;
        _log = Engine.Log;
        if (_sdk is null) return;
        var debug = new ConsentDebugSettings
        {
            DebugGeography = DebugGeography.Eea,
            TestDeviceHashedIds = [TestDeviceHashedId],
        };
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false, ConsentDebugSettings = debug };
        _sdk.Consent.Update(request, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (error is not null)
        {
            _log!.Error(error.ToString());
            return;
        }
        if (_sdk!.Consent.IsConsentFormAvailable()) LoadConsentForm();
    }

    private void LoadConsentForm() => ConsentForm.Load(_sdk!, OnLoadConsentForm);

    private void OnLoadConsentForm(ConsentForm? form, FormError? error)
    {
        if (error is not null)
        {
            _log!.Error(error.ToString());
            return;
        }
        _consentForm = form;
        if (_sdk!.Consent.ConsentStatus == ConsentStatus.Required) _consentForm?.Show(OnShowForm);
    }

    private void OnShowForm(FormError? error)
    {
        if (error is not null)
        {
            _log!.Error(error.ToString());
            return;
        }
        LoadConsentForm();
    }

    /// <summary>Button: forget the stored consent, so the form is asked for again at the next start.</summary>
    public void resetGDPRConsentMessage() => Engine.AdNetwork?.Consent.Reset();
}
