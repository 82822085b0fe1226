namespace Engine;

/// <summary>Builds templates: scene objects that are never active themselves and are copied into scenes.</summary>
public static class Template
{
    public static SceneObject Build(string name, Action<SceneObject> build, bool ui = false)
    {
        var root = ui ? SceneObject.CreateUi(name) : new SceneObject(name);
        root.Scene.RemoveRoot(root);
        Scenes.Templates.AddRoot(root);
        root.SetSceneRecursive(Scenes.Templates);
        build(root);
        return root;
    }
}
