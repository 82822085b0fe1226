using System.Reflection;
using System.Runtime.Loader;

namespace TestKit;

/// <summary>
/// Runs a test body in a launch of its own: the game's assemblies, and the test's, are loaded afresh into a
/// separate load context, so every static of the engine, the framework and the game starts new. This is the one
/// way a test gets a fresh run, and calling <see cref="Launch"/> twice on one data folder is a relaunch.
/// The body may capture only numbers, text and flags.
/// </summary>
public static class Isolated
{
    /// <summary>Runs <paramref name="body"/> in a fresh launch, or in the current one when already isolated.</summary>
    public static void Run(Action body)
    {
        if (IsInside)
            body();
        else
            Launch(body);
    }

    /// <summary>Runs <paramref name="body"/> in a new launch, always.</summary>
    public static void Launch(Action body) => Invoke(body, collectible: true);

    public static T Launch<T>(Func<T> body) => (T)Invoke(body, collectible: true)!;

    /// <summary>
    /// Runs <paramref name="body"/> in a new launch that stays loaded for the rest of the process, for a long run of
    /// long launches such as the soak's. Unloading launches there corrupted the runtime's memory in half of the
    /// 2-hour runs (access violations reading thread statics, delegates with no target, null references inside
    /// queries over live lists), and in none of them with every launch kept.
    /// </summary>
    public static T LaunchKept<T>(Func<T> body) => (T)Invoke(body, collectible: false)!;

    public static bool IsInside => AssemblyLoadContext.GetLoadContext(typeof(Isolated).Assembly) is LaunchContext;

    static object? Invoke(Delegate body, bool collectible)
    {
        var method = body.Method;
        var folder = Path.GetDirectoryName(method.Module.Assembly.Location)!;
        var context = new LaunchContext(folder, collectible);
        try
        {
            var assembly = context.LoadFromAssemblyName(method.Module.Assembly.GetName());
            var twin = (MethodInfo)assembly.ManifestModule.ResolveMethod(method.MetadataToken)!;
            object? target = null;
            if (!twin.IsStatic)
                target = CopyClosure(body.Target!, twin.DeclaringType!);
            return twin.Invoke(target, null);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        finally
        {
            if (collectible)
                context.Unload();
        }
    }

    static object CopyClosure(object closure, Type twinType)
    {
        var copy = Activator.CreateInstance(twinType, nonPublic: true)
            ?? throw new InvalidOperationException("The test body's closure cannot be made");
        foreach (var field in closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var value = field.GetValue(closure);
            if (value is not (null or string or bool or int or long or float or double or char or Enum))
                throw new InvalidOperationException($"An isolated test body may capture only numbers, text and flags, not '{field.Name}'");
            var twinField = twinType.GetField(field.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;
            twinField.SetValue(copy, value is Enum e ? Enum.ToObject(twinField.FieldType, Convert.ToInt64(e)) : value);
        }
        return copy;
    }

    /// <summary>Loads the project's own assemblies from the test folder; shares the runtime's and the test framework's.</summary>
    sealed class LaunchContext(string folder, bool collectible) : AssemblyLoadContext("launch", collectible)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (IsShared(name.Name ?? ""))
                return null;
            var file = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(file) ? LoadFromAssemblyPath(file) : null;
        }

        static bool IsShared(string name) =>
            name.StartsWith("xunit", StringComparison.Ordinal) || name.StartsWith("System", StringComparison.Ordinal) ||
            name.StartsWith("Microsoft", StringComparison.Ordinal) || name.StartsWith("testhost", StringComparison.Ordinal) ||
            name == "netstandard" || name == "mscorlib" || name.StartsWith("SkiaSharp", StringComparison.Ordinal);
    }
}
