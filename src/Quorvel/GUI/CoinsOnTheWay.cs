using Ombrix.RxSystem;

namespace Quorvel;

/// <summary>
/// Coins already in the balance whose pictures are still on their way to a counter. A reward is kept in the save
/// the moment it is earned; the counters show the balance less these coins and count them up as they land, so a
/// kill or a close at any moment loses no coin and no landing pays one twice. A new play scene starts with none.
/// </summary>
public static class CoinsOnTheWay
{
    public static readonly Subject Changed = new();

    static int count;

    public static int Count => count;

    /// <summary>The balance as the counters show it.</summary>
    public static int Shown => Math.Max(0, CurrencyDI.Coin - count);

    /// <summary>Puts <paramref name="coins"/> into the balance now and keeps them from the counters until they land.</summary>
    public static void Keep(int coins)
    {
        if (coins <= 0)
            return;
        count += coins;
        CurrencyDI.IncreaseCoin(coins);
    }

    /// <summary>Shows <paramref name="coins"/> of those kept on the counters; every landing is announced, even of none.</summary>
    public static void Land(int coins)
    {
        count = Math.Max(0, count - Math.Max(0, coins));
        Changed.Emit();
    }

    /// <summary>Shows every coin kept: the pictures that carried them are gone.</summary>
    public static void LandAll()
    {
        if (count == 0)
            return;
        count = 0;
        Changed.Emit();
    }
}
