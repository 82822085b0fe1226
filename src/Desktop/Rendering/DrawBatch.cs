using Engine;

namespace Desktop.Rendering;

/// <summary>A run of draws of one sub-mesh with one material: <see cref="Count"/> instances from <see cref="First"/>.</summary>
readonly record struct DrawBatch(MeshDraw Draw, int First, int Count)
{
    public bool Takes(in MeshDraw next) =>
        ReferenceEquals(Draw.Mesh, next.Mesh) && ReferenceEquals(Draw.Material, next.Material) && Draw.SubMesh == next.SubMesh;
}
