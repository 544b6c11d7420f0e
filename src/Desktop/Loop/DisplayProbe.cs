using System.Runtime.InteropServices;

namespace JusticeRoad.Desktop;

/// <summary>Raylib crashes when asked for a window it cannot open, so on Linux the X display is
/// tried first, through the same libX11 its window layer uses. The probe's connection stays open
/// until the window is up: an X server resets itself when its last client leaves and refuses
/// connections while it does, so a probe closed at once could make the server reset just as the
/// window layer connects, and raylib would go on without a display and crash.</summary>
sealed unsafe class DisplayProbe : IDisposable
{
    /// <summary>Another program leaving the server may have started a reset: it takes moments.</summary>
    const int tries = 20;
    const int pauseMilliseconds = 50;

    readonly nint display;
    readonly delegate* unmanaged[Cdecl]<nint, int> close;

    DisplayProbe(nint display, delegate* unmanaged[Cdecl]<nint, int> close)
    {
        this.display = display;
        this.close = close;
    }

    /// <summary>A connection to the display, to keep until the window is open; null, with the
    /// reason, when no window can be opened.</summary>
    public static DisplayProbe? Open(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(0, null);
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "no X display (DISPLAY is not set)";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close))
        {
            reason = "the X11 library (libX11.so.6) is missing";
            return null;
        }
        for (int i = 0; i < tries; i++)
        {
            if (i > 0) Thread.Sleep(pauseMilliseconds);
            nint display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (display != 0) return new DisplayProbe(display, (delegate* unmanaged[Cdecl]<nint, int>)close);
        }
        reason = "the X display " + name + " cannot be opened";
        return null;
    }

    public void Dispose()
    {
        if (display != 0) close(display);
    }
}
