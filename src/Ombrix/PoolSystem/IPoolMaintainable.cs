namespace Ombrix.PoolSystem;

/// <summary>What the manager's scene-load sweep asks of a pool of either kind.</summary>
public interface IPoolMaintainable
{
    bool IsModelNull();
    void CheckAndRemoveAllNullObject();
}
