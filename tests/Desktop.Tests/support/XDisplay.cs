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
            if (IsTaken(n)) continue;
            server = TryStart(xvfb, n);
            if (server != null) name = ":" + n;
        }
        if (name == null) problem = "Xvfb would not start on any display from :150 to :249";
    }

    static Process? TryStart(string xvfb, int n)
    {
        var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // -noreset: a server that resets when its last client leaves refuses the next window for a moment.
        foreach (string a in new[] { ":" + n, "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
        var p = Process.Start(info);
        if (p == null) return null;
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        for (int i = 0; i < 100; i++)
        {
            if (p.HasExited) return null;
            // Another run may have started a server on the same number a moment earlier: the
            // display is ours only when the lock names our server.
            if (LockHolder(n) == p.Id && Accepts("/tmp/.X11-unix/X" + n)) return p;
            Thread.Sleep(50);
        }
        p.Kill();
        return null;
    }

    /// <summary>The socket file comes before the server listens on it: under load a window
    /// opened in between fails.</summary>
    static bool Accepts(string socket)
    {
        if (!File.Exists(socket)) return false;
        using var probe = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix,
            System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        try { probe.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint(socket)); return true; }
        catch (System.Net.Sockets.SocketException) { return false; }
    }

    static int LockHolder(int n)
    {
        try { return int.TryParse(File.ReadAllText("/tmp/.X" + n + "-lock").Trim(), out int pid) ? pid : -1; }
        catch (IOException) { return -1; }
    }

    /// <summary>A display is free when no server holds it; the lock and socket of a server that
    /// died without cleaning up are removed, so killed runs do not use up the range.</summary>
    static bool IsTaken(int n)
    {
        string lockFile = "/tmp/.X" + n + "-lock", socket = "/tmp/.X11-unix/X" + n;
        if (!File.Exists(lockFile)) return File.Exists(socket);
        if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || IsRunning(pid)) return true;
        try { File.Delete(lockFile); File.Delete(socket); } catch (IOException) { return true; } catch (UnauthorizedAccessException) { return true; }
        return false;
    }

    static bool IsRunning(int pid)
    {
        try { using var p = Process.GetProcessById(pid); return !p.HasExited; }
        catch (ArgumentException) { return false; }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    static extern int SendSignal(int pid, int signal);

    static string? FindOnPath(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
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
        // A polite stop lets Xvfb remove its lock and socket; kill only if it will not go.
        try
        {
            SendSignal(server.Id, 15);
            if (!server.WaitForExit(2000)) { server.Kill(); server.WaitForExit(2000); }
        }
        catch (InvalidOperationException) { }
        server.Dispose();
    }
}
