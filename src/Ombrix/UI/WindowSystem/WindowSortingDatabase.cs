/*
 * Defines the window layers and passes them, with the capacity per layer and a family name, to the
 * generic sorting base through its overrides. Code reaches the database through Instance, which
 * loads it from the folder path on first use and then shares it.
 */
using Engine;
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>The layers windows stack in: base screens, bars, popups and covers, bottom first.</summary>
public sealed class WindowSortingDatabase : SortingDatabase<WindowSortingDatabase.WindowSortingLayerData>
{
    public const string windowSortingDatabaseFolderPath = "Ombrix/WindowSystem/Window Sorting Database";
    public const string windowSortingDatabaseAssetPath = windowSortingDatabaseFolderPath + ".asset";

    static WindowSortingDatabase? instance;

    public int activeWindowCapacityPerLayer = DefaultCapacity;
    public List<WindowSortingLayerData> listWindowSortingLayerData = [new(0, "Base"), new(1, "Bar"), new(2, "Popup"), new(3, "Front All")];

    [Serializable]
    public sealed class WindowSortingLayerData : SortingLayerData
    {
        public WindowSortingLayerData()
        {
        }

        public WindowSortingLayerData(int id, string name)
        {
            this.id = id;
            this.name = name;
        }
    }

    /// <summary>
    /// A null result is not kept, because the assignment repeats while the field is null; the next
    /// access then tries to load again.
    /// </summary>
    public static WindowSortingDatabase? Instance => instance ??= LoadAt<WindowSortingDatabase>(windowSortingDatabaseFolderPath, "Window");

    private protected override int Capacity => activeWindowCapacityPerLayer;
    private protected override List<WindowSortingLayerData> Layers => listWindowSortingLayerData;
    private protected override string Family => "window";
}
