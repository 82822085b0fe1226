namespace Engine;

/// <summary>Draws a mesh at its object's pose, each sub-mesh with the material in the same slot.</summary>
public sealed class MeshRenderer : SceneComponent
{
    public Mesh? Mesh;

    /// <summary>
    /// Set on the scenery that stands from one frame to the next, such as the ground and the buildings: the host
    /// may keep its picture and draw it again only when it changes.
    /// </summary>
    public bool Still;
    public Material[] Materials = [];

    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value == null ? [] : [value];
    }
}
