namespace Engine;

/// <summary>Sets of layers as bit masks: bit n stands for layer n.</summary>
public static class LayerMask
{
    /// <summary>The layer of objects that ray casts pass through by default.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int Everything = -1;
    public const int Nothing = 0;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
