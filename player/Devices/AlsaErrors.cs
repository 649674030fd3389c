using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Foxglade.Player.Devices;

/// <summary>Keeps the ALSA library's own error lines off the console: without a sound card it prints forty of them
/// while the audio device is opened, and the game says once that it runs silent instead.</summary>
internal static unsafe class AlsaErrors
{
    /// <summary>Installs a handler that drops ALSA's messages; does nothing where ALSA is not present.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler is variadic; the extra arguments are never read, which every Linux calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
