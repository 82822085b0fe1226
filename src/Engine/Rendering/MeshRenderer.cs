namespace Engine;

/// <summary>Draws a mesh at its object's pose, each sub-mesh with the material in the same slot.</summary>
public sealed class MeshRenderer : SceneComponent
{
    public Mesh? Mesh;
    public Material[] Materials = [];

    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value == null ? [] : [value];
    }
}
