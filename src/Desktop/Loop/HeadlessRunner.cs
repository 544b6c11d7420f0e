using System.Diagnostics;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>The loop without a window or a sound device: fixed 1/60 s frames as fast as the
/// machine runs them. The benchmark of the game loop.</summary>
public static class HeadlessRunner
{
    public const float frameSeconds = 1f / 60f;
    public const int settleFrames = 600;

    /// <summary>Runs <paramref name="frames"/> frames (0: until the game quits). Speed and
    /// allocation are measured from a tenth of the run on (at most <see cref="settleFrames"/>
    /// frames in); what the whole run allocated is kept beside. With a <paramref name="warmUp"/>
    /// the run is played first as often as it asks, the scene started again each time, and then
    /// once more measured, on code the runtime has had time to optimise.</summary>
    public static FrameFigures Run(SceneHost host, int frames, IInputBackend? device = null, Action<int>? afterFrame = null,
        BenchWarmUp? warmUp = null)
    {
        Input.backend = device;
        host.Start();
        int warmUpFrames = 0;
        if (warmUp != null && frames > 0)
        {
            while (!warmUp.settled(warmUpFrames))
            {
                for (int f = 1; f <= frames && !warmUp.settled(warmUpFrames); f++, warmUpFrames++)
                    if (!Step(host, afterFrame, f, out _, out _)) return default;
                warmUp.restart(host);
            }
            warmUp.restart(host);
        }
        int skipped = frames > 1 ? Math.Min(frames / 10, settleFrames) : 0;
        var clock = new Stopwatch();
        // Processor time beside the clock's: on a busy machine the clock also counts the time
        // the process waited for its core.
        using var process = Process.GetCurrentProcess();
        TimeSpan processorAtStart = TimeSpan.Zero;
        long first = GC.GetAllocatedBytesForCurrentThread(), watchedAll = 0, atStart = first, watchedAtStart = 0;
        int done = 0, loadFrames = 0;
        long loadBytes = 0, watchTicks = 0;
        bool running = true;
        // A game built anew runs its managers' first hooks (which make its pools) in its first
        // frame: that frame is the build's too.
        bool built = true;
        while (running && (frames == 0 || done < frames))
        {
            long frameStart = GC.GetAllocatedBytesForCurrentThread();
            Engine.Scene sceneBefore = host.scene;
            object? stageBefore = Game.GameController.inst?.currentStage;
            if (done == skipped)
            {
                warmUp?.beforeMeasuring();
                atStart = GC.GetAllocatedBytesForCurrentThread();
                watchedAtStart = watchedAll;
                process.Refresh();
                processorAtStart = process.TotalProcessorTime;
                clock.Start();
            }
            running = Step(host, afterFrame, done + 1, out long watched, out long watchedTicks);
            watchedAll += watched;
            if (done >= skipped) watchTicks += watchedTicks;
            done++;
            // A stage made or left, the game built again or the benchmark's crowd made: what it
            // allocates is a load's, not play's.
            bool rebuilt = host.scene != sceneBefore;
            bool crowdMade = BenchCrowd.makingFrames > 0;
            if (crowdMade) BenchCrowd.makingFrames--;
            if (built || rebuilt || crowdMade || Game.GameController.inst?.currentStage != stageBefore)
            {
                loadFrames++;
                loadBytes += GC.GetAllocatedBytesForCurrentThread() - frameStart - watched;
            }
            built = rebuilt;
        }
        clock.Stop();
        process.Refresh();
        // The caller's look (the benchmark's heap sample, a full collection each minute of play)
        // is the measurement's own work, not the game's: its time is left out of both figures.
        double watchSeconds = (double)watchTicks / Stopwatch.Frequency;
        double processorSeconds = Math.Max(0, (process.TotalProcessorTime - processorAtStart).TotalSeconds - watchSeconds);
        Input.backend = null;
        long end = GC.GetAllocatedBytesForCurrentThread();
        long measured = done > skipped ? end - atStart - (watchedAll - watchedAtStart) : 0;
        return new FrameFigures(done, Math.Max(0, done - skipped), Math.Max(0, clock.Elapsed.TotalSeconds - watchSeconds), measured, end - first - watchedAll, warmUpFrames,
            processorSeconds, loadFrames, loadBytes);
    }

    /// <summary>One frame and the caller's look after it; false when the game asked to quit.</summary>
    static bool Step(SceneHost host, Action<int>? afterFrame, int frame, out long watched, out long watchedTicks)
    {
        host.scene.Frame(frameSeconds);
        Audio.Update(frameSeconds);
        watchedTicks = 0;
        watched = 0;
        if (afterFrame != null)
        {
            long start = Stopwatch.GetTimestamp();
            watched = Watch(afterFrame, frame);
            watchedTicks = Stopwatch.GetTimestamp() - start;
        }
        return host.ApplyRequests();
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

/// <summary>How the benchmark warms up: whether the runtime has settled after so many frames of
/// warm-up, how the run starts again from its first frame, and what it waits for just before its
/// measured frames.</summary>
public sealed record BenchWarmUp(Func<int, bool> settled, Action<SceneHost> restart, Action beforeMeasuring);
