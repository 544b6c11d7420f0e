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

    /// <summary>A fifth of the run: the runtime compiles the hot code again, optimised, from about
    /// a tenth of a second of running on, and has settled well before (12,000 frames by default).</summary>
    public static int WarmUp(int frames) => frames / 5;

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
