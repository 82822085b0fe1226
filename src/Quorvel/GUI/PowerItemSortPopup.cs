using Engine;
using Ombrix.ToastSystem;
using OrvaneSDK;

namespace Quorvel;

/// <summary>The sort item: the waiting passengers line up to suit the parked cars' free seats.</summary>
public sealed class PowerItemSortPopup : PopupBase
{
    public const int Price = 250;

    public Button buyWithCoinButton = null!;
    public Button getWithAdsButton = null!;
    public Button closeButton = null!;

    protected override void OnCreate()
    {
        buyWithCoinButton.OnClick.Add(OnBuyWithCoinButtonClicked);
        getWithAdsButton.OnClick.Add(OnGetWithAdsButtonClicked);
        closeButton.OnClick.Add(ClosePopup);
    }

    public void OnBuyWithCoinButtonClicked()
    {
        if (!CanSort())
            return;
        if (CurrencyDI.Coin < Price)
        {
            SDKManager.AddTrackingEvent("ev_shop_screen_no_coin");
            GUIManager.Instance.PlayScreen.ShowPopupShop();
            return;
        }
        SDKManager.AddTrackingEvent("ev_buy_more_sort");
        CurrencyDI.DecreaseCoin(Price);
        ExecutePowerItem();
        ClosePopup();
    }

    public void OnGetWithAdsButtonClicked()
    {
        if (!CanSort())
            return;
        MediationManager.Instance?.ShowRewarded(earned =>
        {
            if (!earned || IsDestroyed)
                return;
            SDKManager.AddTrackingEvent("ev_ads_more_power_sort");
            ExecutePowerItem();
            ClosePopup();
        });
    }

    static bool CanSort()
    {
        if (PlayScreen.PassengersMoving())
            return false;
        if (ParkingZoneManager.Instance.ParkingCars.Count > 0)
            return true;
        ToastMultiple.Show("No car to sort");
        return false;
    }

    public static void ExecutePowerItem() => WaitLineManager.Instance.SortWaitingLine(ParkingZoneManager.Instance.ParkingCars);
}
