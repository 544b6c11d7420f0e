/*
 * Settles once, in the constructor, which X server the tests draw on, and hands its name out
 * through Require. The constructor does not throw when it finds none: it stores the reason in
 * problem, which Require then shows as the failing assertion. The server field is set only for an
 * Xvfb started here, so Dispose leaves an inherited display running.
 */
using System.Diagnostics;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The X display the window tests draw on: CI's DISPLAY, or an Xvfb this fixture starts
/// on a free display number. With neither, <see cref="name"/> stays null and the tests fail
/// saying so: a window test never passes without having drawn.</summary>
public sealed class XDisplay : IDisposable
{
    public readonly string? name;
    public readonly string problem = "";
    readonly Process? server;

    public XDisplay()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display)) { name = display; return; }
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            problem = "no X display for the window tests: DISPLAY is unset and Xvfb is not on PATH " +
                      "(install it: apt-get install xvfb libgl1-mesa-dri libglx-mesa0)";
            return;
        }
        for (int n = 150; n < 250 && name == null; n++)
        {
            // A socket or a lock file marks the number as in use, so with a lock for 150 the first
            // attempt is :151.
            if (File.Exists("/tmp/.X11-unix/X" + n) || File.Exists("/tmp/.X" + n + "-lock")) continue;
            server = TryStart(xvfb, n);
            if (server != null) name = ":" + n;
        }
        if (name == null) problem = "Xvfb would not start on any display from :150 to :249";
    }

    static Process? TryStart(string xvfb, int n)
    {
        var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in new[] { ":" + n, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var p = Process.Start(info);
        if (p == null) return null;
        // Both redirected streams are drained, since Xvfb could block once a pipe nobody reads
        // fills up.
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        // Waits for the socket file for 100 rounds of 50 ms, about five seconds. An early exit
        // returns null at once, and the constructor goes on to the next number.
        for (int i = 0; i < 100; i++)
        {
            if (p.HasExited) return null;
            if (File.Exists("/tmp/.X11-unix/X" + n)) return p;
            Thread.Sleep(50);
        }
        p.Kill();
        return null;
    }

    static string? FindOnPath(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            // An empty PATH entry would combine to a bare file name, looked up in the current
            // directory.
            if (dir.Length == 0) continue;
            string path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public string Require()
    {
        Assert.True(name != null, problem);
        return name!;
    }

    public void Dispose()
    {
        if (server == null) return;
        try { server.Kill(); server.WaitForExit(2000); } catch (InvalidOperationException) { }
        server.Dispose();
    }
}
