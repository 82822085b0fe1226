using Engine;

namespace Ombrix.PoolSystem;

/// <summary>A pool of components copied from a model component; their scene objects are what is switched on and off.</summary>
public sealed class Pool<TComp> : PoolCore<TComp> where TComp : SceneComponent
{
    Pool(PoolManager manager, object id, TComp model) : base(manager, id, model)
    {
    }

    internal static Pool<TComp> CreateInstance(PoolManager manager, object id, TComp? model)
        => new(manager, id, model ?? throw new ArgumentException(ModelMissing));

    protected override SceneObject ObjectOf(TComp element) => element.Object;

    protected override bool IsDestroyed(TComp element) => element.IsDestroyed || !SceneObject.IsAlive(element.Object);

    protected override TComp Clone(Transform? parent) => SceneObject.Copy(Model, parent);
}
