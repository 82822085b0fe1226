using Engine;

namespace Quorvel;

/// <summary>Keeps the looks of the items that rewards name; a second manager gives way to the first.</summary>
public sealed class DataManager : Singleton<DataManager>
{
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
}
