/*
 * Fills in the price, events, check and effect for the purchase flow in PowerItemPopup, which runs
 * CanUse before it takes coins or shows an advert, and Use after.
 */
using Ombrix.ToastSystem;

namespace Quorvel;

/// <summary>The sort item: the waiting passengers line up to suit the parked cars' free seats.</summary>
public sealed class PowerItemSortPopup : PowerItemPopup
{
    public const int Price = 250;

    protected override int Cost => Price;
    protected override string BoughtEvent => "ev_buy_more_sort";
    protected override string EarnedEvent => "ev_ads_more_power_sort";

    protected override bool CanUse()
    {
        // Moving passengers refuse the item first, whether or not any car is parked.
        if (PlayScreen.PassengersMoving())
            return false;
        if (ParkingZoneManager.Instance.ParkingCars.Count > 0)
            return true;
        ToastMultiple.Show("No car to sort");
        return false;
    }

    protected override void Use() => ExecutePowerItem();

    public static void ExecutePowerItem() => WaitLineManager.Instance.SortWaitingLine(ParkingZoneManager.Instance.ParkingCars);
}
