using Engine;
using OrvaneSDK;

namespace Quorvel;

/// <summary>
/// A power item's offer: bought with coins (the shop opens when they fall short) or earned by a rewarded
/// advert. The item refuses, before anything is spent, while it cannot be used.
/// </summary>
public abstract class PowerItemPopup : PopupBase
{
    public Button buyWithCoinButton = null!;
    public Button getWithAdsButton = null!;
    public Button closeButton = null!;

    protected abstract int Cost { get; }
    protected abstract string BoughtEvent { get; }
    protected abstract string EarnedEvent { get; }

    /// <summary>Whether the item can be used now; when it cannot, says why.</summary>
    protected abstract bool CanUse();

    protected abstract void Use();

    /// <summary>Takes the item's price from the balance.</summary>
    protected virtual void Pay() => CurrencyDI.DecreaseCoin(Cost);

    protected override void OnCreate()
    {
        buyWithCoinButton.OnClick.Add(OnBuyWithCoinButtonClicked);
        getWithAdsButton.OnClick.Add(OnGetWithAdsButtonClicked);
        closeButton.OnClick.Add(ClosePopup);
    }

    public void OnBuyWithCoinButtonClicked()
    {
        if (!CanUse())
            return;
        if (CurrencyDI.Coin < Cost)
        {
            SDKManager.AddTrackingEvent("ev_shop_screen_no_coin");
            GUIManager.Instance.PlayScreen.ShowPopupShop();
            return;
        }
        SDKManager.AddTrackingEvent(BoughtEvent);
        Pay();
        Use();
        ClosePopup();
    }

    public void OnGetWithAdsButtonClicked()
    {
        if (!CanUse())
            return;
        MediationManager.Instance?.ShowRewarded(earned =>
        {
            if (!earned || IsDestroyed)
                return;
            SDKManager.AddTrackingEvent(EarnedEvent);
            Use();
            ClosePopup();
        });
    }
}
