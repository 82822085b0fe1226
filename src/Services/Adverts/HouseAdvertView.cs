using System.Globalization;
using Engine;

namespace Services;

/// <summary>
/// Shows what the advert stage holds: the full-screen card with its countdown and close button over a backdrop
/// that takes every tap, and the banner in its strip. The card and the banner are buttons: a tap on either is
/// the advert's click, and the button's press is all the answer a house advert gives.
/// </summary>
public sealed class HouseAdvertView : SceneComponent
{
    public AdvertStage Stage = null!;
    public SceneObject FullScreen = null!;
    public Image Card = null!;
    public Button CardButton = null!;
    public Text Countdown = null!;
    public Button Close = null!;
    public SceneObject BannerStrip = null!;
    public Image BannerImage = null!;
    public Button BannerButton = null!;

    protected override void OnStart()
    {
        Close.OnClick.Add(() => Stage.FullScreen?.Close());
        CardButton.OnClick.Add(() => Stage.FullScreen?.Click());
        BannerButton.OnClick.Add(Stage.ClickBanner);
    }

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
