/*
 * Tags adverts and their events by format; impression data also carries these names as text.
 */
namespace Services;

public enum AdvertFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
