using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Keeps the system's sound library from writing to the terminal. On Linux the library prints a line to standard
/// error for each step that fails while it looks for a device, eight of them on a machine with no sound card.
/// Their upshot reaches the game anyway, as the reason the device did not open, so its own handler drops them.
/// The library is the one the window library loads later: the same file, loaded once, with one handler.
/// </summary>
static unsafe class QuietSoundLibrary
{
    const string SoundLibrary = "libasound.so.2";
    const string SetHandler = "snd_lib_error_set_handler";

    /// <summary>Installs the handler; without the library there is nothing to quieten.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(SoundLibrary, out var library) ||
            !NativeLibrary.TryGetExport(library, SetHandler, out var export))
            return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)export;
        setHandler(&Drop);
    }

    // The library passes the message's arguments after its format; a handler that reads none may leave them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
