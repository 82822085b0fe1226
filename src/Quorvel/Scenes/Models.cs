using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>Copies of the art's model templates, placed under a parent.</summary>
static class Models
{
    public static SceneObject Place(string model, Transform parent, Vector3 position, float yaw = 0, Vector3? scale = null)
    {
        var template = Assets.Load<SceneObject>("Models/" + model) ?? throw new InvalidOperationException($"No model '{model}' is registered");
        var copy = SceneObject.Copy(template, parent);
        copy.Name = template.Name;
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        if (scale is { } s)
            copy.Transform.LocalScale = s;
        return copy;
    }

    public static Material Material(string path) => Assets.Load<Material>(path) ?? throw new InvalidOperationException($"No material '{path}' is registered");

    /// <summary>Marks every mesh of a tree as scenery that stands still.</summary>
    public static void MarkStill(Transform root)
    {
        foreach (var renderer in root.Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Still = true;
    }

    /// <summary>Puts every object of a tree on one layer.</summary>
    public static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
            SetLayer(child.Object, layer);
    }
}
