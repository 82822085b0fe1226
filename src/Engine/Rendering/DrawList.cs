using System.Numerics;

namespace Engine;

/// <summary>
/// One sub-mesh drawn with one material at a world pose; <see cref="Tint"/> multiplies the material's colour.
/// <see cref="Still"/> draws come from renderers marked <see cref="MeshRenderer.Still"/>. <see cref="Source"/> is
/// what makes the draw, the same from frame to frame, by which the host tells apart the draws of one mesh.
/// </summary>
public readonly record struct MeshDraw(Mesh Mesh, int SubMesh, Material Material, Matrix4x4 World, Color Tint, bool Still = false, object? Source = null);

/// <summary>A textured quad of the UI in screen pixels (origin bottom-left), clipped to <see cref="Clip"/>.</summary>
public readonly record struct QuadDraw(Texture? Texture, Vector2 Min, Vector2 Max, Vector4 Uv, Color Color, Vector4 Clip);

/// <summary>One glyph of UI text: the renderer rasterises it at <see cref="PixelSize"/> so that text stays sharp.</summary>
public readonly record struct GlyphDraw(Font Font, int CodePoint, float PixelSize, Vector2 Baseline, Color Color, float Outline, Color OutlineColor, Vector4 Clip);

/// <summary>
/// What one frame asks the host to draw: the world through the main camera under one sun, then the UI items
/// in order. The lists are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    public readonly List<MeshDraw> Meshes = [];

    /// <summary>UI items in drawing order; each is a <see cref="QuadDraw"/> or a <see cref="GlyphDraw"/>.</summary>
    public readonly List<UiItem> Ui = [];

    public bool HasCamera;
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Vector3 CameraPosition;
    public Color ClearColor = new(0.8f, 0.85f, 0.9f);

    /// <summary>Direction the sunlight travels, normalised.</summary>
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public Color SunColor = Color.White;
    public Color AmbientColor = new(0.55f, 0.58f, 0.65f);

    /// <summary>Centre and radius of the part of the world that casts shadows.</summary>
    public Vector3 ShadowFocus;
    public float ShadowRadius = 30;

    /// <summary>A small offset of the whole picture in pixels, for a shake; taps are not moved by it.</summary>
    public Vector2 Shake;

    public void Clear()
    {
        Meshes.Clear();
        Ui.Clear();
        HasCamera = false;
        Shake = Vector2.Zero;
    }
}

/// <summary>A UI item: a quad, or a glyph when <see cref="IsGlyph"/> is set.</summary>
public readonly record struct UiItem(bool IsGlyph, QuadDraw Quad, GlyphDraw Glyph)
{
    public static UiItem Of(QuadDraw q) => new(false, q, default);
    public static UiItem Of(GlyphDraw g) => new(true, default, g);
}
