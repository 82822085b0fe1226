using Engine;

namespace Services;

/// <summary>
/// The house adverts on screen: one full-screen advert at most and the banner. The game stands still while a
/// full-screen advert shows. Cards are taken from the list in turn.
/// </summary>
public sealed class AdvertStage(IReadOnlyList<string> cards, string banner)
{
    int nextCard;
    float pausedTimeScale = 1;

    public FullScreenAdvert? FullScreen { get; private set; }

    /// <summary>The banner's sprite while the banner shows.</summary>
    public string? Banner { get; private set; }

    internal event Action? BannerClicked;

    internal string NextCard() => cards.Count == 0 ? banner : cards[nextCard++ % cards.Count];

    internal FullScreenAdvert Present(AdvertFormat format, float closableAfter, float countdown, Action closed, Action clicked)
    {
        FullScreenAdvert? advert = null;
        advert = new FullScreenAdvert(format, NextCard(), closableAfter, countdown, () =>
        {
            if (FullScreen == advert)
            {
                FullScreen = null;
                Clock.TimeScale = pausedTimeScale;
            }
            closed();
        }, clicked);
        if (FullScreen == null)
            pausedTimeScale = Clock.TimeScale;
        FullScreen = advert;
        Clock.TimeScale = 0;
        return advert;
    }

    internal void ShowBanner() => Banner = banner;

    internal void HideBanner() => Banner = null;

    /// <summary>The player tapped the banner.</summary>
    public void ClickBanner()
    {
        if (Banner != null)
            BannerClicked?.Invoke();
    }
}
