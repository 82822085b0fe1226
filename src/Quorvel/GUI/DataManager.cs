namespace Quorvel;

/// <summary>Keeps the looks of the items that rewards name.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    public List<ItemData> lstItem = [];

    public IReadOnlyList<ItemData> LstItem => lstItem;

    public ItemData? GetItemDataByID(int itemID) => lstItem.FirstOrDefault(item => item.ItemID == itemID);
}
