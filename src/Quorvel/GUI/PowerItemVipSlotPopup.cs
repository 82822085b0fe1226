using Ombrix.ToastSystem;

namespace Quorvel;

/// <summary>
/// The VIP-lot item: the next tap lifts a car of the jam straight onto the VIP lot. It is refused before
/// anything is spent while the VIP lot is taken or no car of the jam can be picked. Coins paid for a pick stay
/// owed until the pick is made; a level that starts with one owed gives them back (<see cref="CurrencyDI.RefundVipPick"/>).
/// </summary>
public sealed class PowerItemVipSlotPopup : PowerItemPopup
{
    public const int Price = 230;

    protected override int Cost => Price;
    protected override string BoughtEvent => "ev_buy_more_vip_slot";
    protected override string EarnedEvent => "ev_ads_more_power_vip_slot";

    public override void OpenPopup(float delay)
    {
        base.OpenPopup(delay);
        SfxManager.Instance.PlaySFX(SFXType.OpenPopup);
    }

    protected override void Pay() => CurrencyDI.PayForVipPick(Cost);

    protected override bool CanUse()
    {
        var vipLot = ParkingZoneManager.Instance.vipParkingLot;
        if (vipLot.CurrentParkedCar != null || vipLot.IsWaitingForCar || vipLot.IsBeingLeft)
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

    protected override void Use()
    {
        InputManager.Instance.EnablePickVipSlot();
        GUIManager.Instance.PlayScreen.SetPickVipSlotMode(true);
    }
}
