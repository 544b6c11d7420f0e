using System.Diagnostics;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>The loop without a window or a sound device: fixed 1/60 s frames as fast as the
/// machine runs them. The benchmark of the game loop.</summary>
public static class HeadlessRunner
{
    public const float frameSeconds = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames (0: until the game quits). Speed and
    /// allocation are measured after a warm-up of a tenth of the run (at most 600 frames).</summary>
    public static FrameFigures Run(SceneHost host, int frames, IInputBackend? device = null, Action<int>? afterFrame = null)
    {
        Input.backend = device;
        host.Start();
        int warmUp = frames > 1 ? Math.Min(frames / 10, 600) : 0;
        var clock = new Stopwatch();
        long allocatedAtStart = 0, watching = 0;
        int done = 0;
        while (frames == 0 || done < frames)
        {
            if (done == warmUp) { allocatedAtStart = GC.GetAllocatedBytesForCurrentThread(); clock.Start(); }
            host.scene.Frame(frameSeconds);
            Audio.Update(frameSeconds);
            done++;
            if (afterFrame != null) watching += Watch(afterFrame, done, done > warmUp);
            if (!host.ApplyRequests()) break;
        }
        clock.Stop();
        Input.backend = null;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart - watching;
        return new FrameFigures(done, Math.Max(0, done - warmUp), clock.Elapsed.TotalSeconds, allocated);
    }

    /// <summary>Runs the caller's per-frame look (the benchmark's memory watch); what it allocates
    /// is its own and, once measuring, is not charged to the game.</summary>
    static long Watch(Action<int> afterFrame, int frame, bool measuring)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        afterFrame(frame);
        return measuring ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
    }
}
