using Engine;

namespace Desktop.Rendering;

/// <summary>
/// A run of draws of one sub-mesh with one look: <see cref="Count"/> instances from <see cref="First"/>.
/// <see cref="Reach"/> is the largest world radius among them. <see cref="Mirrored"/> batches hold copies whose pose
/// mirrors them, which turns their triangles' winding round.
/// </summary>
readonly record struct DrawBatch(MeshDraw Draw, int First, int Count, float Reach, bool Mirrored)
{
    public bool Takes(in MeshDraw next, bool mirrored) =>
        ReferenceEquals(Draw.Mesh, next.Mesh) && Draw.SubMesh == next.SubMesh && Mirrored == mirrored
        && MaterialLook.Of(Draw.Material) == MaterialLook.Of(next.Material);
}
