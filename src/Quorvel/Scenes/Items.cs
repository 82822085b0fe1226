using Engine;

namespace Quorvel;

/// <summary>The looks of the items that rewards pay.</summary>
static class Items
{
    /// <summary>The name by which texts show a coin inline.</summary>
    public const string CoinSprite = "coin";

    public static ItemData Coin() => new()
    {
        itemID = (int)ItemID.COIN,
        icon = Assets.Load<Sprite>("Sprites/IconCoin"),
        spriteNameIcon = CoinSprite,
    };
}
