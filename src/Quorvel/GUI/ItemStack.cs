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

    /// <summary>The look of this item from the data manager, which is found or made for the lookup.</summary>
    public ItemData? Data => DataManager.Instance.GetItemDataByID(itemID);

    public void Add(int amount) => this.amount += amount;

    /// <summary>A new stack of the same item, <paramref name="times"/> as many.</summary>
    public static ItemStack operator *(ItemStack stack, int times) => new(stack.itemID, stack.amount * times);
}
