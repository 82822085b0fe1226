namespace Quorvel;

/// <summary>An amount of one kind of item, as rewards are described.</summary>
[Serializable]
public sealed class ItemStack(int itemID, int amount)
{
    [ItemIDField]
    public int itemID = itemID;
    public int amount = amount;

    public int ItemID => itemID;
    public int Amount => amount;

    /// <summary>The look of this item, none while no data manager is live.</summary>
    public ItemData? ItemData => DataManager.Current?.GetItemDataByID(itemID);
}
