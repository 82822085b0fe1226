using System.Numerics;

namespace Engine;

/// <summary>The scene's one directional light; it shines along its object's forward axis.</summary>
public sealed class Sun : SceneComponent
{
    public Color Color = Color.White;
    public Color Ambient = new(0.55f, 0.58f, 0.65f);

    /// <summary>The centre and radius of the area whose shadows are drawn.</summary>
    public Vector3 ShadowFocus;
    public float ShadowRadius = 30;
}
