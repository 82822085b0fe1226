using System.Numerics;
using Engine;

namespace Art.Meshes;

/// <summary>
/// Gathers the triangles of one mesh. Shapes are added at the current <see cref="Pose"/>, into the current
/// <see cref="Slot"/>, in the current <see cref="Tint"/>. Triangles wind so that (b − a) × (c − a) points out of
/// the surface, along the vertex normals.
/// </summary>
public sealed class MeshBuilder
{
    const float DegenerateArea = 1e-9f;

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];
    readonly List<int>[] slots;
    Matrix4x4 pose = Matrix4x4.Identity;
    Matrix4x4 normalPose = Matrix4x4.Identity;
    bool mirrored;

    public MeshBuilder(int slotCount = 1)
    {
        slots = new List<int>[slotCount];
        for (int i = 0; i < slotCount; i++)
            slots[i] = [];
    }

    /// <summary>The material slot that new triangles go into.</summary>
    public int Slot { get; set; }

    /// <summary>The vertex colour of new vertices; it multiplies the material's colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Where new shapes are placed; a mirroring pose keeps triangles facing out.</summary>
    public Matrix4x4 Pose
    {
        get => pose;
        set
        {
            pose = value;
            Matrix4x4.Invert(value, out var inverse);
            normalPose = Matrix4x4.Transpose(inverse);
            mirrored = value.GetDeterminant() < 0;
        }
    }

    /// <summary>Adds the shapes of <paramref name="shapes"/> at <paramref name="local"/>, relative to the current pose.</summary>
    public MeshBuilder At(Matrix4x4 local, Action<MeshBuilder> shapes)
    {
        var saved = Pose;
        Pose = local * saved;
        shapes(this);
        Pose = saved;
        return this;
    }

    public MeshBuilder At(Vector3 offset, Action<MeshBuilder> shapes) => At(Matrix4x4.CreateTranslation(offset), shapes);

    /// <summary>Adds the shapes of <paramref name="shapes"/> in <paramref name="slot"/> and <paramref name="tint"/>, then restores both.</summary>
    public MeshBuilder In(int slot, Color tint, Action<MeshBuilder> shapes)
    {
        var (savedSlot, savedTint) = (Slot, Tint);
        (Slot, Tint) = (slot, tint);
        shapes(this);
        (Slot, Tint) = (savedSlot, savedTint);
        return this;
    }

    public MeshBuilder In(int slot, Action<MeshBuilder> shapes) => In(slot, Color.White, shapes);

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv) => Vertex(position, normal, uv, Tint);

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(Vector3.Transform(position, pose));
        normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, normalPose)));
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of vertices already added; one without area is left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (mirrored)
            (b, c) = (c, b);
        var area = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).LengthSquared();
        if (area < DegenerateArea)
            return;
        slots[Slot].Add(a);
        slots[Slot].Add(b);
        slots[Slot].Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name) => new()
    {
        Name = name,
        Positions = [.. positions],
        Normals = [.. normals],
        Uvs = [.. uvs],
        Colors = [.. colors],
        SubMeshes = [.. slots.Select(s => s.ToArray())],
    };
}
