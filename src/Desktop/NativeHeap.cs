using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system once a scene is built and drawn. The software GL driver frees
/// most of what it takes to build shaders and to take in meshes and textures, but glibc keeps freed pages between
/// live ones mapped, so the process would stay as big as its busiest moment. The trim takes a few milliseconds, so
/// it comes only at a load, never in the middle of play. Elsewhere there is nothing to do.
/// </summary>
sealed unsafe class NativeHeap
{
    const string GnuC = "libc.so.6";

    /// <summary>The new scene's first frames upload what it draws; the trim comes after them.</summary>
    const int FramesAfterLoad = 3;

    readonly delegate* unmanaged<nuint, int> trim = Trimmer();
    int framesToTrim;

    /// <summary>Asks for a trim a few frames from now.</summary>
    public void TrimSoon() => framesToTrim = FramesAfterLoad;

    public void AfterFrame()
    {
        if (framesToTrim == 0 || --framesToTrim > 0 || trim == null)
            return;
        trim(0);
    }

    static delegate* unmanaged<nuint, int> Trimmer() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(GnuC, out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out var export)
            ? (delegate* unmanaged<nuint, int>)export
            : null;
}
