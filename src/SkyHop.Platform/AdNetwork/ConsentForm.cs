namespace SkyHop.Platform.AdNetwork;

/// <summary>The consent dialog. Loading and showing may be asked from any thread; the dialog itself appears on the main loop.</summary>
public sealed class ConsentForm
{
    private readonly AdNetworkSdk _sdk;

    private ConsentForm(AdNetworkSdk sdk) => _sdk = sdk;

    /// <summary>Loads a form; <paramref name="onLoaded"/> gets it or an error, on the network's thread.</summary>
    public static void Load(AdNetworkSdk sdk, Action<ConsentForm?, FormError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        sdk.Thread.Post(sdk.RequestLatency, () =>
        {
            if (!sdk.Consent.IsConsentFormAvailable())
                sdk.Deliver(() => onLoaded(null, new FormError(5, "No consent form is available for this device.")));
            else
                sdk.Deliver(() => onLoaded(new ConsentForm(sdk), null));
        });
    }

    /// <summary>Shows the dialog until the player answers; <paramref name="onDismissed"/> gets an error or null, on the network's thread.</summary>
    public void Show(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        _sdk.RunOnMainLoop(() =>
        {
            if (_sdk.IsPresenting)
            {
                _sdk.Deliver(() => onDismissed(new FormError(6, "Another ad or dialog is already on screen.")));
                return;
            }
            _sdk.Overlay.ShowConsent(personalised =>
            {
                _sdk.Consent.Record(personalised);
                _sdk.Deliver(() => onDismissed(null));
            });
        });
    }
}
