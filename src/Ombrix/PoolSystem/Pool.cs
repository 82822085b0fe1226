/*
 * Gives PoolCore its element-specific steps for plain scene objects: the element itself is what
 * gets switched, checked for destruction and copied. The private constructor leaves
 * CreateInstance, which rejects a null model, as the way in.
 */
using Engine;

namespace Ombrix.PoolSystem;

/// <summary>A pool of scene objects copied from a model object.</summary>
public sealed class Pool : PoolCore<SceneObject>
{
    Pool(PoolManager manager, object id, SceneObject model) : base(manager, id, model)
    {
    }

    internal static Pool CreateInstance(PoolManager manager, object id, SceneObject? model)
        => new(manager, id, model ?? throw new ArgumentException(ModelMissing));

    protected override SceneObject ObjectOf(SceneObject element) => element;

    protected override bool IsDestroyed(SceneObject element) => !SceneObject.IsAlive(element);

    protected override SceneObject Clone(Transform? parent) => SceneObject.Copy(Model, parent);
}
