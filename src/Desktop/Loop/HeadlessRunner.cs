using System.Diagnostics;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>The loop without a window or a sound device: fixed 1/60 s frames as fast as the
/// machine runs them. The benchmark of the game loop.</summary>
public static class HeadlessRunner
{
    public const float frameSeconds = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames (0: until the game quits). Speed and
    /// allocation are measured after <paramref name="warmUp"/> frames (by default a tenth of the
    /// run, at most 600); what every frame allocated, warm-up included, is kept beside.</summary>
    public static FrameFigures Run(SceneHost host, int frames, IInputBackend? device = null, Action<int>? afterFrame = null, int warmUp = -1)
    {
        Input.backend = device;
        host.Start();
        if (warmUp < 0) warmUp = frames > 1 ? Math.Min(frames / 10, 600) : 0;
        var clock = new Stopwatch();
        long allocatedAtStart = 0, watching = 0, watchingAll = 0;
        long allocatedAtFirst = GC.GetAllocatedBytesForCurrentThread();
        int done = 0;
        while (frames == 0 || done < frames)
        {
            if (done == warmUp) { allocatedAtStart = GC.GetAllocatedBytesForCurrentThread(); watching = 0; clock.Start(); }
            host.scene.Frame(frameSeconds);
            Audio.Update(frameSeconds);
            done++;
            if (afterFrame != null)
            {
                long watched = Watch(afterFrame, done);
                watchingAll += watched;
                if (done > warmUp) watching += watched;
            }
            if (!host.ApplyRequests()) break;
        }
        clock.Stop();
        Input.backend = null;
        long end = GC.GetAllocatedBytesForCurrentThread();
        long allocated = done > warmUp ? end - allocatedAtStart - watching : 0;
        return new FrameFigures(done, Math.Max(0, done - warmUp), clock.Elapsed.TotalSeconds, allocated, end - allocatedAtFirst - watchingAll);
    }

    /// <summary>Runs the caller's per-frame look (the benchmark's memory watch); what it allocates
    /// is its own and is not charged to the game.</summary>
    static long Watch(Action<int> afterFrame, int frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        afterFrame(frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
