/*
 * Holds the layer list that views sort by, in an asset loaded on first use and kept in a static
 * field. The overrides hand the shared base this type's capacity, layers and family name.
 */
using Ombrix.UI;

namespace Ombrix.ViewAnimSystem;

/// <summary>The layers views stack in, bottom first; separate from the windows' layers.</summary>
public sealed class ViewSortingDatabase : SortingDatabase<ViewSortingDatabase.ViewSortingLayerData>
{
    public const string viewSortingDatabasePath = "Ombrix/ViewAnimSystem/View Sorting Database";

    static ViewSortingDatabase? instance;

    public int activeViewCapacityPerLayer = DefaultCapacity;
    /// <summary>
    /// A new asset starts with ids 0 to 3 in list order; a ViewSortingConfig names its layer by id,
    /// not by name.
    /// </summary>
    public List<ViewSortingLayerData> listViewSortingLayerData = [new(0, "Base"), new(1, "Bar"), new(2, "Popup"), new(3, "Front All")];

    [Serializable]
    public sealed class ViewSortingLayerData : SortingLayerData
    {
        public ViewSortingLayerData()
        {
        }

        public ViewSortingLayerData(int id, string name)
        {
            this.id = id;
            this.name = name;
        }
    }

    /// <summary>
    /// A null result is not kept, so the next read tries the load again.
    /// </summary>
    public static ViewSortingDatabase? Instance => instance ??= LoadAt<ViewSortingDatabase>(viewSortingDatabasePath, "View");

    private protected override int Capacity => activeViewCapacityPerLayer;
    private protected override List<ViewSortingLayerData> Layers => listViewSortingLayerData;
    private protected override string Family => "view";
}
