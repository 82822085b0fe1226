using Ombrix.RxSystem;
using Ombrix.SaveGameSystem;
using OrvaneSDK;

namespace Quorvel;

/// <summary>The coin balance in the save tree; every change request is announced on <see cref="ChangeCoin"/>.</summary>
public static class CurrencyDI
{
    public const string FIELD_KEY = "currency";
    public const string COIN_KEY = "coin";
    public const string VIP_PICK_PAID_KEY = "vip_pick_paid";

    public static readonly Subject ChangeCoin = new();

    public static SGNode Currency => SaveGame.Default[FIELD_KEY]!;

    public static int Coin
    {
        get => Currency[COIN_KEY]!.GetInt(OV_Data.GetIntData("num_coin_init"));
        set => Currency[COIN_KEY]!.IntValue = value;
    }

    /// <summary>
    /// Coins paid for a VIP pick that has not been made yet. They are kept beside the balance, in the same document,
    /// so that a kill between the payment and the pick leaves both or neither on disk.
    /// </summary>
    public static int VipPickPaid
    {
        get => Currency[VIP_PICK_PAID_KEY]!.GetInt(0);
        set => Currency[VIP_PICK_PAID_KEY]!.IntValue = value;
    }

    /// <summary>Takes <paramref name="price"/> for a VIP pick and notes it as owed until the pick is made.</summary>
    public static void PayForVipPick(int price)
    {
        int before = Coin;
        DecreaseCoin(price);
        VipPickPaid += before - Coin;
    }

    /// <summary>Gives back what was paid for a VIP pick that was never made, once.</summary>
    public static void RefundVipPick()
    {
        int paid = VipPickPaid;
        if (paid <= 0)
            return;
        VipPickPaid = 0;
        IncreaseCoin(paid);
    }

    public static void IncreaseCoin(int add)
    {
        if (add > 0)
            Coin += add;
        ChangeCoin.Emit();
    }

    public static void DecreaseCoin(int minus)
    {
        if (minus > 0)
            Coin -= minus;
        if (Coin < 0)
            Coin = 0;
        ChangeCoin.Emit();
    }
}
