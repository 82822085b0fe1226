using System.Globalization;

namespace Desktop.Rendering;

/// <summary>The renderer's GLSL 3.30 sources.</summary>
static class Shaders
{
    /// <summary>
    /// The lit shaders' two halves for one kind of material. What is the same across a face is worked out for each
    /// vertex: how square it faces the sun, the sky's share, and where it falls in the shadow map with the offset
    /// that keeps a surface from shadowing itself. A pixel only reads the shadow map, blends the light and, if its
    /// material is glossy, adds a highlight. A textured material multiplies in its texture; an unlit one shows its
    /// colour and emission as they are.
    /// </summary>
    public static (string Vertex, string Fragment) Lit(bool textured, bool unlit, bool glossy)
    {
        string defines = Version + (textured ? "#define TEXTURED\n" : "") + (unlit ? "#define UNLIT\n" : "")
            + (glossy ? "#define GLOSSY\n" : "") + "#define SHADOW_TEXEL " + (1.0 / ShadowMap.Size).ToString("R", CultureInfo.InvariantCulture) + "\n";
        return (defines + LitVertexBody, defines + LitFragmentBody);
    }

    const string Version = "#version 330 core\n";

    const string LitVertexBody = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        layout(location = 4) in mat4 iWorld;
        layout(location = 8) in mat3 iNormalMatrix;
        layout(location = 11) in vec4 iColor;
        uniform mat4 uViewProjection;
        uniform mat4 uLightViewProjection;
        uniform vec3 uSunDirection;
        out vec4 vColor;
        out vec2 vUv;
        out vec3 vShadow;
        out float vFacing;
        out float vSky;
        out vec3 vNormal;
        out vec3 vWorld;
        void main() {
            vec4 world = iWorld * vec4(aPosition, 1.0);
            gl_Position = uViewProjection * world;
            vColor = aColor * iColor;
            vUv = aUv;
            vec3 n = normalize(iNormalMatrix * aNormal);
            vFacing = max(dot(n, -uSunDirection), 0.0);
            vSky = 0.92 + 0.08 * n.y;
            // The sun's view is orthographic, so its depth needs no division.
            vShadow = (uLightViewProjection * world).xyz * 0.5 + 0.5;
            vShadow.z -= SHADOW_TEXEL * (3.0 - 2.0 * vFacing);
            vNormal = n;
            vWorld = world.xyz;
        }
        """;

    const string LitFragmentBody = """
        in vec4 vColor;
        in vec2 vUv;
        in vec3 vShadow;
        in float vFacing;
        in float vSky;
        in vec3 vNormal;
        in vec3 vWorld;
        uniform vec3 uEmission;
        uniform float uGloss;
        uniform sampler2D uTexture;
        uniform sampler2DShadow uShadowMap;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        uniform vec3 uCamera;
        out vec4 outColor;

        // One linear-compared tap blends the four texels around it, which softens the edge over a texel. Outside
        // the map the border reads as lit.
        float sunlight() {
            return texture(uShadowMap, vShadow);
        }

        void main() {
            vec4 base = vColor;
        #ifdef TEXTURED
            base *= texture(uTexture, vUv);
        #endif
        #ifdef UNLIT
            outColor = vec4(base.rgb + uEmission, base.a);
        #else
            float sunlit = vFacing > 0.0 ? sunlight() * vFacing : 0.0;
            vec3 color = base.rgb * mix(uAmbient * vSky, uSunColor, sunlit);
        #ifdef GLOSSY
            vec3 n = normalize(vNormal);
            vec3 toEye = normalize(uCamera - vWorld);
            float highlight = pow(max(dot(n, normalize(toEye - uSunDirection)), 0.0), mix(12.0, 80.0, uGloss));
            color += uSunColor * highlight * uGloss * 0.45 * sunlit;
        #endif
            outColor = vec4(color + uEmission, base.a);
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
