using Engine;

namespace Ombrix.UI;

/// <summary>
/// The layers a family of canvases stacks in, bottom first, and how many orders each reserves. A layer starts
/// above the reserved span of every layer before it, plus its own spacing.
/// </summary>
public abstract class SortingDatabase<TLayer> : DataAsset where TLayer : SortingLayerData
{
    public const int DefaultCapacity = 20;

    Dictionary<int, int>? dictIdToIndex;

    private protected abstract int Capacity { get; }
    private protected abstract List<TLayer> Layers { get; }

    /// <summary>"window" or "view", as the messages name the family.</summary>
    private protected abstract string Family { get; }

    /// <summary>The layer's place in the list, or -1 with an error for an id that is not listed.</summary>
    public int GetLayerIndexById(int sortingLayerId)
    {
        dictIdToIndex ??= BuildIndex();
        if (dictIdToIndex.TryGetValue(sortingLayerId, out int index))
            return index;
        Log.Error($"Không tìm thấy index với {Family} sorting layer id: {sortingLayerId}");
        return -1;
    }

    public int GetStartOrderInLayer(int sortingLayerId)
    {
        int index = GetLayerIndexById(sortingLayerId);
        if (index < 0)
            return 0;
        var layers = Layers;
        int start = 0;
        for (int i = 0; i < index; i++)
            start += layers[i].spacingStart + Capacity;
        return start + layers[index].spacingStart;
    }

    /// <summary>Built once, in list order; a repeated id is an error of the asset.</summary>
    Dictionary<int, int> BuildIndex()
    {
        var index = new Dictionary<int, int>();
        var layers = Layers;
        for (int i = 0; i < layers.Count; i++)
            index.Add(layers[i].id, i);
        return index;
    }

    /// <summary>Loads the family's database, logging its absence at every try.</summary>
    private protected static T? LoadAt<T>(string path, string family) where T : DataAsset
    {
        var database = Assets.Load<T>(path);
        if (database == null)
            Log.Error($"Cannot found {family} Sorting Database at path: {path}.asset");
        return database;
    }
}
