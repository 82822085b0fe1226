using System.Numerics;
using Engine;

namespace Art.Meshes;

/// <summary>The small meshes that particles are drawn with, each centred on its origin.</summary>
public static class EffectModels
{
    /// <summary>A gold coin lying flat: raised rim, slightly sunken faces.</summary>
    public static Mesh Coin() => new MeshBuilder()
        .Lathe(new Vector3(0, -0.05f, 0),
            [new(0, 0.015f), new(0.34f, 0.015f), new(0.38f, 0), new(0.45f, 0.02f), new(0.45f, 0.08f), new(0.38f, 0.1f), new(0.34f, 0.085f), new(0, 0.085f)], 12)
        .Build("Coin");

    /// <summary>A soft, roughly round puff.</summary>
    public static Mesh Smoke() => new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 6, 4).Build("Smoke");

    /// <summary>A thin bright sliver along y.</summary>
    public static Mesh Spark() => new MeshBuilder()
        .Lathe(new Vector3(0, -0.3f, 0), [new(0, 0), new(0.06f, 0.3f), new(0, 0.6f)], 4)
        .Build("Spark");

    /// <summary>A paper rectangle, painted on both sides; particles give it its colour.</summary>
    public static Mesh Confetti()
    {
        var b = new MeshBuilder();
        var size = new Vector2(0.18f, 0.3f);
        b.FlatRect(Vector2.Zero, size, 0);
        b.At(Matrix4x4.CreateScale(1, -1, 1), m => m.FlatRect(Vector2.Zero, size, 0));
        return b.Build("Confetti");
    }

    /// <summary>A square picture facing −z, for a feeling's bubble; its material carries the picture.</summary>
    public static Mesh Emote()
    {
        var b = new MeshBuilder();
        var toCamera = -Vector3.UnitZ;
        int Corner(float x, float y) => b.Vertex(new Vector3(x, y, 0), toCamera, new Vector2(x + 0.5f, 0.5f - y));
        b.Quad(Corner(-0.5f, -0.5f), Corner(-0.5f, 0.5f), Corner(0.5f, 0.5f), Corner(0.5f, -0.5f));
        return b.Build("Emote");
    }
}
