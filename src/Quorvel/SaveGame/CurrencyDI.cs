using Ombrix.RxSystem;
using Ombrix.SaveGameSystem;
using OrvaneSDK;

namespace Quorvel;

/// <summary>The coin balance in the save tree; every change request is announced on <see cref="ChangeCoin"/>.</summary>
public static class CurrencyDI
{
    public const string FIELD_KEY = "currency";
    public const string COIN_KEY = "coin";

    public static readonly Subject ChangeCoin = new();

    public static SGNode Currency => SaveGame.Default[FIELD_KEY]!;

    public static int Coin
    {
        get => Currency[COIN_KEY]!.GetInt(OV_Data.GetIntData("num_coin_init"));
        set => Currency[COIN_KEY]!.IntValue = value;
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
