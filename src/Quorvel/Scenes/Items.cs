using Engine;

namespace Quorvel;

/// <summary>The looks of the items that rewards pay, packaged under the data manager's items path.</summary>
static class Items
{
    /// <summary>The name by which texts show a coin inline.</summary>
    public const string CoinSprite = "coin";

    public const string CoinPath = DataManager.ITEMS_PATH + "/Coin";

    public static void Register() => Assets.Register(CoinPath, Coin);

    static ItemData Coin() => new()
    {
        itemID = (int)ItemID.COIN,
        icon = Assets.Load<Sprite>("Sprites/IconCoin"),
        spriteNameIcon = CoinSprite,
    };
}
