/*
 * Checks that the mesh builder makes sound solids of the requested size, that outlines triangulate
 * without loss, and that flat paint drops empty triangles. The closed solids go by name through
 * one theory, which builds each with Shape and hands the mesh to MeshChecks. The other tests build
 * their own geometry and compare it with numbers worked out from the arguments.
 */
using System.Numerics;
using Art.Meshes;

namespace Art.Tests.Meshes;

public class BuilderTests
{
    public static TheoryData<string> ClosedShapes => ["box", "rounded box", "sphere", "cylinder", "capsule", "extrusion", "mirrored box"];

    /// <summary>
    /// Each name in ClosedShapes needs an arm here, or its theory case throws. The mirrored box is
    /// scaled by -1 on X, which reverses handedness, so it covers a transform that turns triangle
    /// winding round.
    /// </summary>
    static MeshBuilder Shape(string name) => name switch
    {
        "box" => new MeshBuilder().Box(Vector3.One, new Vector3(2, 1, 3)),
        "rounded box" => new MeshBuilder().RoundedBox(Vector3.One, new Vector3(2, 1, 3), 0.3f, 2),
        "sphere" => new MeshBuilder().Sphere(Vector3.One, 1, 8, 6),
        "cylinder" => new MeshBuilder().At(Matrix4x4.CreateTranslation(0, -1, 0), m => m.Cylinder(Vector3.Zero, 0.5f, 2, 7)),
        "capsule" => new MeshBuilder().At(Matrix4x4.CreateTranslation(0, -1, 0), m => m.Capsule(Vector3.Zero, 0.4f, 2, 6, 2)),
        "extrusion" => new MeshBuilder().At(Matrix4x4.CreateTranslation(0, -0.5f, 0), m => m.Extrude(Polygons.Circle(1, 9), 0, 1, bottomCap: true)),
        "mirrored box" => new MeshBuilder().At(Matrix4x4.CreateScale(-1, 1, 1), m => m.Box(Vector3.Zero, Vector3.One)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_sound_and_face_outward(string name)
    {
        var mesh = Shape(name).Build(name);
        Assert.Empty(MeshChecks.Faults(mesh));
        // The limit is 0.1 rather than 0, so a normal that barely leans outward fails too.
        Assert.True(MeshChecks.LeastOutwardness(mesh) > 0.1f, $"{name} has a normal pointing inward");
    }

    [Fact]
    public void A_rounded_box_keeps_its_size_and_a_sphere_its_radius()
    {
        var box = new MeshBuilder().RoundedBox(Vector3.Zero, new Vector3(2, 1, 3), 0.3f, 2).Build("box");
        // Half of (2, 1, 3) is (1, 0.5, 1.5) on either side of the centre; the 0.3 rounding must
        // therefore cut into the box, not enlarge it.
        Assert.Equal((new Vector3(-1, -0.5f, -1.5f), new Vector3(1, 0.5f, 1.5f)), box.Bounds());
        var sphere = new MeshBuilder().Sphere(Vector3.Zero, 2, 8, 6).Build("sphere");
        Assert.All(sphere.Positions, p => Assert.Equal(2, p.Length(), 4));
    }

    [Fact]
    public void Triangulating_a_concave_outline_covers_exactly_its_area()
    {
        foreach (var outline in new[] { Polygons.Arrow(2, 1, 0.4f, 0.8f), Polygons.Star(5, 1, 0.4f), Polygons.Heart(1) })
        {
            var triangles = Polygons.Triangulate(outline);
            // A simple outline of n points splits into n - 2 triangles, so 10 points give 8.
            Assert.Equal(outline.Length - 2, triangles.Count);
            float area = triangles.Sum(t => Polygons.SignedArea([outline[t.A], outline[t.B], outline[t.C]]));
            Assert.Equal(Polygons.SignedArea(outline), area, 4);
            // The equal sum alone could hide a reversed triangle cancelling an overlap; requiring
            // a positive area for each one rules that out.
            Assert.All(triangles, t => Assert.True(Polygons.SignedArea([outline[t.A], outline[t.B], outline[t.C]]) > 0));
        }
    }

    [Fact]
    public void Flat_paint_faces_up_and_triangles_without_area_are_left_out()
    {
        var b = new MeshBuilder();
        b.FlatRect(Vector2.Zero, new Vector2(2, 1), 0);
        // One vertex used for all three corners gives a triangle of zero area; the count of 2
        // below is the rectangle alone.
        int v = b.Vertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        b.Triangle(v, v, v);
        var mesh = b.Build("paint");
        Assert.Equal(2, mesh.TriangleCount);
        Assert.Empty(MeshChecks.Faults(mesh));
    }
}
