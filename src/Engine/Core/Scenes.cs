using System.Reflection;
using System.Runtime.Loader;

namespace Engine;

/// <summary>
/// Scenes are built by code registered under a name. Loading replaces the active scene at the end of the frame;
/// objects kept across loads live in a scene that is never unloaded.
/// </summary>
public static class Scenes
{
    static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    static readonly List<SceneLoad> pending = [];
    static bool firstSceneLoaded;

    public static Scene Active { get; private set; } = new("Untitled") { IsLoaded = true };
    public static Scene Persistent { get; } = new("KeptAcrossLoads", persistent: true) { IsLoaded = true };
    internal static Scene Templates { get; } = new("Templates", templateHolder: true) { IsLoaded = true };

    /// <summary>The scene whose builder is running, so that objects made by it land there.</summary>
    internal static Scene? Building { get; private set; }

    public static IEnumerable<Scene> Open
    {
        get
        {
            yield return Active;
            yield return Persistent;
        }
    }

    /// <summary>Raised after a scene has been built and its components created, before their first frame.</summary>
    public static event Action<Scene>? Loaded;

    public static void Register(string name, Action build) => builders[name] = build;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void Load(string name) => LoadAsync(name, true);

    /// <summary>
    /// Starts a load: its progress reaches 0.9 in the next frame and stops there while activation is held;
    /// once allowed, the scene replaces the active one at the end of that frame.
    /// </summary>
    public static SceneLoad LoadAsync(string name, bool allowActivation = true)
    {
        var load = new SceneLoad(name) { AllowActivation = allowActivation };
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' does not exist");
            load.Fail();
            return load;
        }
        pending.Add(load);
        return load;
    }

    /// <summary>Advances loads at the end of a frame; the first load that may activate replaces the active scene.</summary>
    internal static void EndOfFrame()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var load = pending[i];
            if (!load.Prepared)
            {
                load.Prepare();
                if (!load.AllowActivation)
                    continue;
            }
            if (load.AllowActivation)
            {
                pending.RemoveAt(i);
                Activate(load);
                return;
            }
        }
    }

    static void Activate(SceneLoad load)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray())
            Lifecycle.DestroyNow(root);
        old.IsLoaded = false;
        Lifecycle.FlushDestroys();

        var scene = new Scene(load.Name);
        Active = scene;
        Building = scene;
        try
        {
            builders[load.Name]();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            Building = null;
        }
        Lifecycle.WakeScene(scene);
        scene.IsLoaded = true;
        load.Complete();
        if (!firstSceneLoaded)
        {
            firstSceneLoaded = true;
            RunStartupHooks();
        }
        try
        {
            Loaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs each static method marked <see cref="AfterFirstSceneLoadAttribute"/> once per run.</summary>
    static void RunStartupHooks()
    {
        var context = AssemblyLoadContext.GetLoadContext(typeof(Scenes).Assembly) ?? AssemblyLoadContext.Default;
        foreach (var assembly in context.Assemblies.ToArray())
        {
            if (!References(assembly, typeof(Scenes).Assembly))
                continue;
            foreach (var type in SafeTypes(assembly))
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    if (method.IsDefined(typeof(AfterFirstSceneLoadAttribute)) && method.GetParameters().Length == 0)
                    {
                        try
                        {
                            method.Invoke(null, null);
                        }
                        catch (TargetInvocationException e)
                        {
                            Log.Exception(e.InnerException ?? e);
                        }
                    }
        }
    }

    static bool References(Assembly assembly, Assembly engine)
    {
        if (assembly == engine)
            return true;
        var name = engine.GetName().Name;
        return assembly.GetReferencedAssemblies().Any(r => r.Name == name);
    }

    static Type[] SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }
}
