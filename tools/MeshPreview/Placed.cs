using System.Numerics;
using Engine;

namespace MeshPreview;

/// <summary>A mesh put into the preview's world with its materials.</summary>
sealed record Placed(Mesh Mesh, Material[] Materials, Matrix4x4 World);
