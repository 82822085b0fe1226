using Engine;

namespace Ombrix.Tests.PoolSystem;

/// <summary>A pooled effect component.</summary>
public sealed class Spark : SceneComponent
{
}
