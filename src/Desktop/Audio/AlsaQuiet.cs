using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace JusticeRoad.Desktop;

/// <summary>On a machine without a sound card ALSA prints a page of its own errors while the
/// device is probed. Its error handler is swapped for one that says nothing, so a missing device
/// reads as our single log line.</summary>
static unsafe class AlsaQuiet
{
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint export)) return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        setHandler(&Ignore);
    }
}
