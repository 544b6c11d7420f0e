using System.Diagnostics;

namespace JusticeRoad.Engine.Tests;

/// <summary>Makes a FIFO, and opens a fixture that blocked on it for ever so the test can fail
/// instead of hanging.</summary>
public static class FifoFile
{
    public static void Make(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", new[] { path }) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>Runs <paramref name="work"/>, which must not wait for a writer on the FIFO; if it
    /// does, a writer is opened so the work returns, and the test fails.</summary>
    public static T RunBeside<T>(string fifo, Func<T> work)
    {
        var task = Task.Run(work);
        if (task.Wait(TimeSpan.FromSeconds(30))) return task.Result;
        using (var writer = new FileStream(fifo, FileMode.Open, FileAccess.Write)) { }
        task.Wait();
        Assert.Fail("reading the FIFO " + fifo + " waited for a writer");
        return default!;
    }
}
