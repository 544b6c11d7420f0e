using System.Runtime.InteropServices;

namespace JusticeRoad.Desktop;

/// <summary>Raylib crashes when asked for a window it cannot open, so on Linux the X display is
/// tried first, through the same libX11 its window layer uses.</summary>
static unsafe class DisplayProbe
{
    /// <summary>False, with the reason, when no window can be opened.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no X display (DISPLAY is not set)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close))
        {
            reason = "the X11 library (libX11.so.6) is missing";
            return false;
        }
        nint display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (display == 0)
        {
            reason = "the X display " + Environment.GetEnvironmentVariable("DISPLAY") + " cannot be opened";
            return false;
        }
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
        return true;
    }
}
