/*
 * Tells ad formats apart, so that PaidValue can price an impression.
 */
namespace SkyHop.Platform.AdNetwork;

public enum AdFormat
{
    Banner,
    Interstitial,
    AppOpen,
    Rewarded,
}
