/*
 * Reads the uniform locations of the one program passed in, during construction; they belong to
 * that program alone, so a different program needs its own instance.
 */
namespace Desktop.Rendering;

/// <summary>Where the lit shader's uniforms live, looked up once.</summary>
sealed class LitUniforms(ShaderProgram p)
{
    public readonly int ViewProjection = p.Uniform("uViewProjection");
    public readonly int LightViewProjection = p.Uniform("uLightViewProjection");
    public readonly int Emission = p.Uniform("uEmission");
    public readonly int Gloss = p.Uniform("uGloss");
    /// <summary>
    /// Unlit and Textured are looked up as uniforms here, whereas LitProgram settles both choices
    /// when it builds its shader.
    /// </summary>
    public readonly int Unlit = p.Uniform("uUnlit");
    public readonly int Textured = p.Uniform("uTextured");
    public readonly int Texture = p.Uniform("uTexture");
    public readonly int ShadowMap = p.Uniform("uShadowMap");
    public readonly int SunDirection = p.Uniform("uSunDirection");
    public readonly int SunColor = p.Uniform("uSunColor");
    public readonly int Ambient = p.Uniform("uAmbient");
    public readonly int Camera = p.Uniform("uCamera");
}
