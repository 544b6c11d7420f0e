using System.Diagnostics;
using System.Globalization;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>The benchmark's memory watch: the managed heap once a minute of play (3,600 frames),
/// and the process's peak at the end; and, when asked, the crowd that fills the first step.</summary>
public static class Bench
{
    public const int defaultFrames = 60000;
    public const int defaultSeed = 1;
    public const int minuteFrames = 3600;

    static readonly List<long> heapByMinute = new(128);
    static int lastStageSeen;

    /// <summary>Fighters of the crowd, players included (0: none).</summary>
    public static int crowd;

    /// <summary>Ten seconds of the process's processor time of the run played, started again each
    /// time it ends, before it is measured. The runtime compiles methods quickly first and again,
    /// optimised, only once they have been called often after a pause in the compiling, which
    /// each new compile starts again; on one core that pause is a second. The game's code paths
    /// keep turning up, so the optimised code arrives in bursts over several seconds: measured
    /// after a share of one run, the loop runs two to four times slower than it does from then
    /// on. Processor time, not the clock's: on a busy machine ten seconds of the clock may be a
    /// few of play.</summary>
    public const double warmUpSeconds = 10.0;
    static Process? warmingUp;
    static TimeSpan warmUpStart;

    static bool Settled(int frame)
    {
        if (warmingUp == null)
        {
            warmingUp = Process.GetCurrentProcess();
            warmUpStart = warmingUp.TotalProcessorTime;
        }
        // Asked once a second of play; the look is a system call.
        if (frame % 60 != 0) return false;
        warmingUp.Refresh();
        return (warmingUp.TotalProcessorTime - warmUpStart).TotalSeconds >= warmUpSeconds;
    }

    /// <summary>The warm-up for <paramref name="device"/>'s mashing from <paramref name="seed"/>.</summary>
    public static BenchWarmUp WarmUp(MashInputBackend device, int seed) => new(Settled, host => Restart(host, device, seed), LetCompilesFinish);

    /// <summary>The longest wait for the runtime's compiler before the measured frames.</summary>
    public const double compileWaitSeconds = 20.0;
    /// <summary>How long no method may be compiled for the compiler to count as done: on one core
    /// it works in bursts a second or more apart.</summary>
    public const double compileQuietSeconds = 3.0;
    static long compiledBeforeMeasuring = -1;

    /// <summary>The last start of the warm-up built the game again, and the runtime recompiles the
    /// building code (the designer readers, the object copier, the stage's making), optimised, on
    /// its background thread, in bursts, for seconds after: on one core 800 to 2,100 methods and
    /// 0.4 to 1 s of the crowd's measured frames, none of them play's. The main thread sleeps until
    /// nothing has been compiled for three seconds, so the compiler has the core; what play itself
    /// still compiles after that is counted (about 75 methods).</summary>
    static void LetCompilesFinish()
    {
        // Time stamps, not stopwatches: the wait is inside the run, whose allocation is measured.
        long start = Stopwatch.GetTimestamp(), quietSince = start;
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < compileWaitSeconds && Stopwatch.GetElapsedTime(quietSince).TotalSeconds < compileQuietSeconds)
        {
            Thread.Sleep(20);
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now != compiled) quietSince = Stopwatch.GetTimestamp();
            compiled = now;
        }
        compiledBeforeMeasuring = compiled;
    }

    /// <summary>The run from its first frame again: the game built anew, the same seeds, nothing
    /// held, no figures kept.</summary>
    static void Restart(SceneHost host, MashInputBackend device, int seed)
    {
        IInputBackend? backend = Input.backend;
        Input.Reset();
        Input.backend = backend;
        App.random.Seed(seed);
        device.Restart();
        heapByMinute.Clear();
        BenchCrowd.punches = BenchCrowd.blows = BenchCrowd.makingFrames = 0;
        host.Restart();
    }

    public static void Sample(int frame)
    {
        if (frame == 1 && crowd > 0)
            Game.StageManager.inst?.scene.CreateObject("BenchCrowd").AddComponent(new BenchCrowd { fighters = crowd });
        if (frame % minuteFrames != 0) return;
        // A full collection, so the figure is what is live and not garbage waiting.
        heapByMinute.Add(GC.GetTotalMemory(true));
        // After a collection the thread's next allocation is charged the unused rest of its old
        // allocation buffer (about a kilobyte); taken here, it is not charged to the next frame.
        GC.KeepAlive(new object());
        lastStageSeen = Game.StageManager.inst?.currentStage ?? 0;
    }

    public static void Report(FrameFigures figures)
    {
        Console.WriteLine(figures.Details());
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        Console.WriteLine("compiled " + compiled + " methods in " + System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture) + " ms"
            + (compiledBeforeMeasuring >= 0 ? ", " + (compiled - compiledBeforeMeasuring) + " of them in the measured frames" : ""));
        if (crowd > 0) Console.WriteLine("crowd of " + crowd + ": " + BenchCrowd.punches + " punches thrown, " + BenchCrowd.blows + " blows taken");
        long peak = Process.GetCurrentProcess().PeakWorkingSet64;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "peak working set {0:0.0} MB", peak / (1024.0 * 1024.0)));
        if (heapByMinute.Count == 0) return;
        long first = heapByMinute[0], last = heapByMinute[^1], max = 0;
        foreach (long h in heapByMinute) max = Math.Max(max, h);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "managed heap after minute 1 {0:0.0} MB, at the end {1:0.0} MB, highest {2:0.0} MB over {3} minutes; stage index {4}",
            first / 1048576.0, last / 1048576.0, max / 1048576.0, heapByMinute.Count, lastStageSeen));
        Log.Info("Bench done");
    }
}
