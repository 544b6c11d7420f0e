using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Raylib's messages go to the game's log. While the window opens, a window-layer error
/// that leaves no window (no OpenGL 3.3, no display) ends the program at once with exit code 1
/// and the game's own line: raylib would carry on and crash on the missing window or GL.</summary>
static unsafe class RaylibLog
{
    const string windowError = "GLFW: Error: ";
    // The window layer's codes for a missing API, GL version, pixel format or platform.
    static readonly int[] fatalCodes = { 0x10006, 0x10007, 0x10009, 0x1000E };

    /// <summary>Set around the native call that opens the window.</summary>
    public static bool opening;

    public static void Apply() => Raylib.SetTraceLogCallback(&OnMessage);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage((nint)text, (nint)args);
        Log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error
            : level >= (int)TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Info, "raylib: " + message);
        if (opening && LeavesNoWindow(message)) Stop();
    }

    static bool LeavesNoWindow(string message)
    {
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)) return true;
        if (!message.StartsWith(windowError, StringComparison.Ordinal)) return false;
        int end = message.IndexOf(' ', windowError.Length);
        return int.TryParse(message.AsSpan(windowError.Length, (end < 0 ? message.Length : end) - windowError.Length),
            NumberStyles.None, CultureInfo.InvariantCulture, out int code) && Array.IndexOf(fatalCodes, code) >= 0;
    }

    /// <summary>Everything the game saves is written when it changes, so nothing is lost here.</summary>
    static void Stop()
    {
        Log.Error("Couldn't open a window: the game needs a display with OpenGL 3.3.");
        Log.CloseFile();
        Environment.Exit(1);
    }
}
