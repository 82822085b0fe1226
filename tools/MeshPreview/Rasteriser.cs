/*
 * Renders lists of placed meshes to PNG files in software. Render clears the buffers, and Collect
 * turns each mesh into shaded, projected triangles, split into opaque and transparent. Fill then
 * draws the opaque ones, which write depth, and after them the transparent ones, which only test
 * it. Save shrinks the colour buffer to the requested size and writes it. The depth and colour
 * buffers belong to the instance, so one instance can draw scenes one after another but not at the
 * same time.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace MeshPreview;

/// <summary>
/// Draws placed meshes the way the game's camera sees them: a perspective view with a depth buffer, back faces
/// dropped, each vertex lit by one sun, an ambient light and a little gloss, transparent surfaces last and back
/// to front. It draws at twice the size and scales down, for smooth edges.
/// </summary>
sealed class Rasteriser
{
    const int Supersampling = 2;
    /// <summary>
    /// The direction the light travels, so shading negates it to point towards the sun.
    /// </summary>
    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    static readonly Vector3 Ambient = new(0.55f, 0.58f, 0.65f);
    static readonly Vector3 Background = new(0.8f, 0.85f, 0.9f);

    readonly int width, height, outputWidth, outputHeight;
    readonly Vector3 eye, forward, right, up;
    readonly float focal;
    readonly float[] depth;
    readonly Vector3[] colour;

    public Rasteriser(int width, int height, Vector3 eye, Vector3 target, float fieldOfViewDegrees)
    {
        (outputWidth, outputHeight) = (width, height);
        (this.width, this.height) = (width * Supersampling, height * Supersampling);
        this.eye = eye;
        forward = Vector3.Normalize(target - eye);
        // Needs a view that is not straight up or down: the cross product would be zero there and
        // normalising it would give NaN.
        right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        up = Vector3.Cross(forward, right);
        // Pixels per unit of sideways offset at distance 1. Dividing by 360 rather than 180 halves
        // the angle, which spans the picture's height: 1920 rows at 40 degrees give 960 / tan 20°,
        // about 2638.
        focal = this.height / 2f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360);
        depth = new float[this.width * this.height];
        colour = new Vector3[this.width * this.height];
    }

    /// <summary>
    /// Screen holds pixel coordinates in X and Y and the distance along the view in Z; the colour's
    /// W is its opacity.
    /// </summary>
    readonly record struct Corner(Vector3 Screen, Vector4 Colour);

    readonly record struct Triangle(Corner A, Corner B, Corner C, float Distance);

    public void Render(IEnumerable<Placed> scene, string file)
    {
        Array.Fill(depth, float.MaxValue);
        Array.Fill(colour, Background);
        var opaque = new List<Triangle>();
        var transparent = new List<Triangle>();
        foreach (var item in scene)
            Collect(item, opaque, transparent);
        foreach (var t in opaque)
            Fill(t, blend: false);
        foreach (var t in transparent.OrderByDescending(t => t.Distance))
            Fill(t, blend: true);
        Save(file);
    }

    void Collect(Placed item, List<Triangle> opaque, List<Triangle> transparent)
    {
        var mesh = item.Mesh;
        var world = mesh.Positions.Select(p => Vector3.Transform(p, item.World)).ToArray();
        Matrix4x4.Invert(item.World, out var inverse);
        // Normals need the inverse transpose to stay square to the surface under uneven scales
        // such as the ground's. The world matrix must be invertible, so no scale may be zero.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var normals = mesh.Normals.Select(n => Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix))).ToArray();
        for (int slot = 0; slot < mesh.SubMeshes.Length; slot++)
        {
            // Materials are matched to submeshes by index, so there must be at least as many of
            // them.
            var material = item.Materials[slot];
            var indices = mesh.SubMeshes[slot];
            for (int i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var centre = (world[a] + world[b] + world[c]) / 3;
                var face = Vector3.Cross(world[b] - world[a], world[c] - world[a]);
                // Only the sign matters, so the face normal is not normalised. It follows the
                // winding of the indices, and triangles seen from behind or edge-on are skipped
                // before any shading.
                if (Vector3.Dot(face, eye - centre) <= 0)
                    continue;
                Corner At(int v) => new(Project(world[v]), Shade(material, mesh, v, world[v], normals[v]));
                var triangle = new Triangle(At(a), At(b), At(c), Vector3.Dot(centre - eye, forward));
                (material.Transparent ? transparent : opaque).Add(triangle);
            }
        }
    }

    Vector3 Project(Vector3 p)
    {
        // Rows count downwards, hence the minus for up. A point level with the eye divides by zero
        // here, but Fill drops triangles with such a corner by their Z.
        var v = p - eye;
        float z = Vector3.Dot(v, forward);
        return new Vector3(width / 2f + Vector3.Dot(v, right) / z * focal, height / 2f - Vector3.Dot(v, up) / z * focal, z);
    }

    void Fill(Triangle t, bool blend)
    {
        var (a, b, c) = (t.A.Screen, t.B.Screen, t.C.Screen);
        if (a.Z < 0.3f || b.Z < 0.3f || c.Z < 0.3f)
            return;
        float area = Edge(a, b, c);
        // Slivers seen edge-on are skipped, as the weights below divide by the area.
        if (MathF.Abs(area) < 1e-6f)
            return;
        // The box is clamped to the picture, so a triangle wholly outside leaves an empty range
        // and draws nothing.
        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                // Each weight is the share of the area opposite its corner, and the three add up
                // to 1. Dividing by the signed area makes them positive inside for either winding.
                // For corners (0,0), (4,0), (0,4) the area value is 16, and the point (1,1) gets
                // 0.5, 0.25 and 0.25.
                float wa = Edge(b, c, p) / area, wb = Edge(c, a, p) / area, wc = Edge(a, b, p) / area;
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;
                // Across the screen 1/z changes evenly, not z. Halfway between depths 2 and 6 this
                // gives 3, not 4.
                float z = 1 / (wa / a.Z + wb / b.Z + wc / c.Z);
                int index = y * width + x;
                if (z >= depth[index])
                    continue;
                var shade = wa * t.A.Colour + wb * t.B.Colour + wc * t.C.Colour;
                var rgb = new Vector3(shade.X, shade.Y, shade.Z);
                // Blending leaves depth alone, so transparent layers do not hide each other and
                // depend on Render's back-to-front order.
                if (blend)
                    colour[index] = Vector3.Lerp(colour[index], rgb, Math.Clamp(shade.W, 0, 1));
                else
                {
                    colour[index] = rgb;
                    depth[index] = z;
                }
            }
    }

    static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    Vector4 Shade(Material material, Mesh mesh, int index, Vector3 position, Vector3 normal)
    {
        // Vertices without a colour of their own count as white, which leaves the material's
        // colour unchanged.
        var tint = mesh.Colors.Length > index ? mesh.Colors[index] : Color.White;
        var albedo = material.Color * tint;
        var rgb = new Vector3(albedo.R, albedo.G, albedo.B);
        if (!material.Unlit)
        {
            float diffuse = MathF.Max(0, Vector3.Dot(normal, -Sun));
            var half = Vector3.Normalize(-Sun + Vector3.Normalize(eye - position));
            // The exponent runs from 8 to 64 as gloss goes from 0 to 1, so glossier surfaces get a
            // smaller, brighter highlight, and gloss 0 gets none.
            float specular = material.Gloss * MathF.Pow(MathF.Max(0, Vector3.Dot(normal, half)), 8 + 56 * material.Gloss) * 0.5f;
            rgb = rgb * (Ambient + new Vector3(diffuse * 0.6f)) + new Vector3(specular);
        }
        rgb += new Vector3(material.Emission.R, material.Emission.G, material.Emission.B) * 0.3f;
        // Clamping here keeps the colours within the byte range that Save casts to; opacity is
        // clamped later, in Fill.
        return new Vector4(Vector3.Clamp(rgb, Vector3.Zero, Vector3.One), albedo.A);
    }

    void Save(string file)
    {
        using var bitmap = new SKBitmap(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = colour[y * width + x] * 255;
                bitmap.SetPixel(x, y, new SKColor((byte)c.X, (byte)c.Y, (byte)c.Z));
            }
        using var small = bitmap.Resize(new SKImageInfo(outputWidth, outputHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var image = SKImage.FromBitmap(small);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }
}
