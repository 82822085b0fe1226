using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system every ten seconds. The software GL driver frees most of what
/// it takes to build shaders and to load textures, but glibc keeps freed pages between live ones mapped, so the
/// process would stay as big as its busiest moment. Elsewhere there is nothing to do.
/// </summary>
sealed unsafe class NativeHeap
{
    const string GnuC = "libc.so.6";
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    readonly delegate* unmanaged<nuint, int> trim = Trimmer();
    long last = Stopwatch.GetTimestamp();

    /// <summary>Trims when the interval has passed since the last trim.</summary>
    public void AfterFrame()
    {
        if (trim == null || Stopwatch.GetElapsedTime(last) < Interval)
            return;
        trim(0);
        last = Stopwatch.GetTimestamp();
    }

    static delegate* unmanaged<nuint, int> Trimmer() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(GnuC, out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out var export)
            ? (delegate* unmanaged<nuint, int>)export
            : null;
}
