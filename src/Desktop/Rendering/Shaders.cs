namespace Desktop.Rendering;

/// <summary>The renderer's GLSL 3.30 sources.</summary>
static class Shaders
{
    public const string LitVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        layout(location = 4) in mat4 iWorld;
        layout(location = 8) in mat3 iNormalMatrix;
        layout(location = 11) in vec4 iColor;
        uniform mat4 uViewProjection;
        uniform mat4 uLightViewProjection;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        out vec4 vLight;
        void main() {
            vec4 world = iWorld * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = iNormalMatrix * aNormal;
            vUv = aUv;
            vColor = aColor * iColor;
            vLight = uLightViewProjection * world;
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// Lambert light that blends from the ambient colour to the sun's, so a face turned to the sun shows its
    /// colour true; a soft highlight by gloss; a shadow with soft edges. A textured material multiplies in its
    /// texture; an unlit one shows its colour and emission as they are; one with no gloss has no highlight.
    /// </summary>
    public static string LitFragment(bool textured, bool unlit, bool glossy) =>
        Version + (textured ? "#define TEXTURED\n" : "") + (unlit ? "#define UNLIT\n" : "") + (glossy ? "#define GLOSSY\n" : "")
        + LitFragmentBody;

    const string Version = "#version 330 core\n";

    const string LitFragmentBody = """
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        in vec4 vLight;
        uniform vec3 uEmission;
        uniform float uGloss;
        uniform sampler2D uTexture;
        uniform sampler2DShadow uShadowMap;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        uniform vec3 uCamera;
        out vec4 outColor;

        float lit(vec3 normal, vec3 toSun) {
            vec3 p = vLight.xyz / vLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
                return 1.0;
            float texel = 1.0 / float(textureSize(uShadowMap, 0).x);
            float bias = texel * (1.0 + 2.0 * (1.0 - max(dot(normal, toSun), 0.0)));
            // Two linear-compared taps, each already a 2x2 blend, soften the edge over about three texels.
            vec2 o = vec2(texel * 0.9, texel * -0.45);
            float sum = texture(uShadowMap, vec3(p.xy + o, p.z - bias)) + texture(uShadowMap, vec3(p.xy - o, p.z - bias));
            return sum * 0.5;
        }

        void main() {
            vec4 base = vColor;
        #ifdef TEXTURED
            base *= texture(uTexture, vUv);
        #endif
        #ifdef UNLIT
            outColor = vec4(base.rgb + uEmission, base.a);
        #else
            vec3 n = normalize(vNormal);
            vec3 toSun = -uSunDirection;
            float facing = max(dot(n, toSun), 0.0);
            float sunlit = facing > 0.0 ? lit(n, toSun) * facing : 0.0;
            vec3 sky = uAmbient * (0.92 + 0.08 * n.y);
            vec3 light = mix(sky, uSunColor, sunlit);
            vec3 color = base.rgb * light;
        #ifdef GLOSSY
            vec3 toEye = normalize(uCamera - vWorld);
            float highlight = pow(max(dot(n, normalize(toSun + toEye)), 0.0), mix(12.0, 80.0, uGloss));
            color += uSunColor * highlight * uGloss * 0.45 * sunlit;
        #endif
            color += uEmission;
            outColor = vec4(color, base.a);
        #endif
        }
        """;

    public const string ShadowVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 4) in mat4 iWorld;
        uniform mat4 uLightViewProjection;
        void main() {
            gl_Position = uLightViewProjection * (iWorld * vec4(aPosition, 1.0));
        }
        """;

    public const string ShadowFragment = """
        #version 330 core
        void main() {
        }
        """;

    public const string UiVertex = """
        #version 330 core
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec4 aOutline;
        layout(location = 4) in float aGlyph;
        uniform vec2 uScreen;
        out vec2 vUv;
        out vec4 vColor;
        out vec4 vOutline;
        out float vGlyph;
        void main() {
            vUv = aUv;
            vColor = aColor;
            vOutline = aOutline;
            vGlyph = aGlyph;
            gl_Position = vec4(aPosition / uScreen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Premultiplied colours. A glyph's texel holds the fill's coverage in red and the outlined shape's in green,
    /// so one rasterised glyph serves every colour.
    /// </summary>
    public const string UiFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        in vec4 vOutline;
        in float vGlyph;
        uniform sampler2D uTexture;
        out vec4 outColor;
        void main() {
            vec4 texel = texture(uTexture, vUv);
            if (vGlyph > 0.5)
                outColor = vColor * texel.r + vOutline * texel.g * (1.0 - vColor.a * texel.r);
            else
                outColor = vColor * texel;
        }
        """;
}
