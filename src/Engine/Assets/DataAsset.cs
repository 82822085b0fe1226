namespace Engine;

/// <summary>
/// A piece of configuration loaded by resource path: tables, settings, sound lists. Subclasses are filled by
/// code or from a JSON file of the same path in the content folder.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";
    public bool IsDestroyed { get; private set; }

    /// <summary>A fresh in-memory instance, owned by the caller.</summary>
    public static T Create<T>() where T : DataAsset, new() => new() { Name = typeof(T).Name };

    public static void Destroy(DataAsset? asset)
    {
        if (asset != null)
            asset.IsDestroyed = true;
    }

    public static bool IsAlive(DataAsset? asset) => asset is { IsDestroyed: false };
}
