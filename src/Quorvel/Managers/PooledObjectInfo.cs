/*
 * Pairs a template's name with its idle copies for ObjectPoolManager.
 */
using Engine;

namespace Quorvel;

public sealed class PooledObjectInfo
{
    public string LookUpString = "";
    public List<SceneObject> InactiveObjects = [];
}
