using Silk.NET.OpenGL;

namespace Desktop.Rendering;

/// <summary>
/// The lit shader built for one kind of material, textured or not, lit or not and glossy or not, so that each
/// pixel does only the work its material needs; its uniforms are looked up once.
/// </summary>
sealed class LitProgram : IDisposable
{
    /// <summary>One program for each choice of textured, unlit and glossy.</summary>
    public const int Kinds = 8;

    const int Textured = 1, Unlit = 2, Glossy = 4;

    public LitProgram(GL gl, int kind)
    {
        var (vertex, fragment) = Shaders.Lit(textured: (kind & Textured) != 0, unlit: (kind & Unlit) != 0, glossy: (kind & Glossy) != 0);
        Program = new ShaderProgram(gl, vertex, fragment);
        ViewProjection = Program.Uniform("uViewProjection");
        LightViewProjection = Program.Uniform("uLightViewProjection");
        Emission = Program.Uniform("uEmission");
        Gloss = Program.Uniform("uGloss");
        Texture = Program.Uniform("uTexture");
        ShadowMap = Program.Uniform("uShadowMap");
        SunDirection = Program.Uniform("uSunDirection");
        SunColor = Program.Uniform("uSunColor");
        Ambient = Program.Uniform("uAmbient");
        Camera = Program.Uniform("uCamera");
    }

    public ShaderProgram Program { get; }
    public int ViewProjection { get; }
    public int LightViewProjection { get; }
    public int Emission { get; }
    public int Gloss { get; }
    public int Texture { get; }
    public int ShadowMap { get; }
    public int SunDirection { get; }
    public int SunColor { get; }
    public int Ambient { get; }
    public int Camera { get; }

    public static int KindOf(MaterialLook m) =>
        (m.Texture != null ? Textured : 0) | (m.Unlit ? Unlit : 0) | (m.Gloss > 0 ? Glossy : 0);

    public void Dispose() => Program.Dispose();
}
