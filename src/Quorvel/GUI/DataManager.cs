using Engine;

namespace Quorvel;

/// <summary>Keeps the looks of the items that rewards name; a second manager gives way to the first.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    /// <summary>Where the item looks are packaged.</summary>
    public const string ITEMS_PATH = "Items";

    public List<ItemData> lstItem = [];

    public IReadOnlyList<ItemData> LstItem => lstItem;

    protected override void OnCreate()
    {
        if (Current is { } registered && registered != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        base.OnCreate();
    }

    public ItemData? GetItemDataByID(int itemID) => lstItem.FirstOrDefault(item => item.ItemID == itemID);

    /// <summary>Pays the coin stacks into the balance; coins are the only item a player holds, so other stacks are ignored.</summary>
    public void AddItem(List<ItemStack> stacks)
    {
        foreach (var stack in stacks)
            if (stack.ItemID == (int)ItemID.COIN)
                CurrencyDI.IncreaseCoin(stack.Amount);
    }

    /// <summary>Appends every item look packaged under <see cref="ITEMS_PATH"/> to the list.</summary>
    public void LoadItemData() => lstItem.AddRange(Assets.LoadAll<ItemData>(ITEMS_PATH));
}
