using System.Globalization;
using Engine;

namespace Services;

/// <summary>
/// Shows what the advert stage holds: the full-screen card with its countdown and close button over a backdrop
/// that takes every tap, and the banner in its strip.
/// </summary>
public sealed class HouseAdvertView : SceneComponent
{
    public AdvertStage Stage = null!;
    public SceneObject FullScreen = null!;
    public Image Card = null!;
    public Text Countdown = null!;
    public Button Close = null!;
    public SceneObject BannerStrip = null!;
    public Image BannerImage = null!;

    protected override void OnStart() => Close.OnClick.Add(() => Stage.FullScreen?.Close());

    protected override void OnFrame()
    {
        ShowFullScreen(Stage.FullScreen);
        BannerStrip.SetActive(Stage.Banner != null);
        if (Stage.Banner != null)
            BannerImage.Sprite = Assets.Load<Sprite>(Stage.Banner);
    }

    void ShowFullScreen(FullScreenAdvert? advert)
    {
        FullScreen.SetActive(advert != null);
        if (advert == null)
            return;
        Card.Sprite = Assets.Load<Sprite>(advert.Card);
        Close.Object.SetActive(advert.CanClose);
        Countdown.Object.SetActive(advert.Format == AdvertFormat.Rewarded);
        Countdown.Value = advert.SecondsLeft > 0
            ? "Reward in " + Math.Ceiling(advert.SecondsLeft).ToString(CultureInfo.InvariantCulture)
            : "Reward earned!";
    }
}
