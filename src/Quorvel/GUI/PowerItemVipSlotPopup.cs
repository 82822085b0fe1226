using Engine;
using Ombrix.ToastSystem;
using OrvaneSDK;

namespace Quorvel;

/// <summary>
/// The VIP-lot item: the next tap lifts a car of the jam straight onto the VIP lot. It is refused before
/// anything is spent while the VIP lot is taken or no car of the jam can be picked.
/// </summary>
public sealed class PowerItemVipSlotPopup : PopupBase
{
    public const int Price = 230;

    public Button buyWithCoinButton = null!;
    public Button getWithAdsButton = null!;
    public Button closeButton = null!;

    protected override void OnCreate()
    {
        buyWithCoinButton.OnClick.Add(OnBuyWithCoinButtonClicked);
        getWithAdsButton.OnClick.Add(OnGetWithAdsButtonClicked);
        closeButton.OnClick.Add(ClosePopup);
    }

    public override void OpenPopup(float delay)
    {
        base.OpenPopup(delay);
        SfxManager.Instance.PlaySFX(SFXType.OpenPopup);
    }

    public void OnBuyWithCoinButtonClicked()
    {
        if (!CanPick())
            return;
        if (CurrencyDI.Coin < Price)
        {
            SDKManager.AddTrackingEvent("ev_shop_screen_no_coin");
            GUIManager.Instance.PlayScreen.ShowPopupShop();
            return;
        }
        SDKManager.AddTrackingEvent("ev_buy_more_vip_slot");
        CurrencyDI.DecreaseCoin(Price);
        ExecutePowerItem();
        ClosePopup();
    }

    public void OnGetWithAdsButtonClicked()
    {
        if (!CanPick())
            return;
        MediationManager.Instance?.ShowRewarded(earned =>
        {
            if (!earned || IsDestroyed)
                return;
            SDKManager.AddTrackingEvent("ev_ads_more_power_vip_slot");
            ExecutePowerItem();
            ClosePopup();
        });
    }

    static bool CanPick()
    {
        var vipLot = ParkingZoneManager.Instance.vipParkingLot;
        if (vipLot.CurrentParkedCar != null || vipLot.IsWaitingForCar)
        {
            ToastMultiple.Show("The VIP lot is taken");
            return false;
        }
        var cars = LevelManager.Instance.CurrentLevelData?.AllCars() ?? [];
        if (cars.Any(car => car.IsInteractable))
            return true;
        ToastMultiple.Show("No car to pick");
        return false;
    }

    static void ExecutePowerItem()
    {
        InputManager.Instance.EnablePickVipSlot();
        GUIManager.Instance.PlayScreen.SetPickVipSlotMode(true);
    }
}
