using System.Globalization;

namespace JusticeRoad.Desktop;

/// <summary>What a headless run measured: speed and allocation from its first settled frame on,
/// what every frame of it allocated, and the frames played before it to warm up.</summary>
public readonly record struct FrameFigures(int frames, int measuredFrames, double seconds, long allocatedBytes, long wholeRunBytes = 0,
    int warmUpFrames = 0, double processorSeconds = 0, int loadFrames = 0, long loadBytes = 0)
{
    public double framesPerSecond => seconds > 0 ? measuredFrames / seconds : 0;
    public double bytesPerFrame => measuredFrames > 0 ? (double)allocatedBytes / measuredFrames : 0;
    public double microsecondsPerFrame => measuredFrames > 0 ? seconds * 1e6 / measuredFrames : 0;
    /// <summary>The process's processor time a measured frame, which a busy machine inflates less than the clock's.</summary>
    public double processorMicrosecondsPerFrame => measuredFrames > 0 ? processorSeconds * 1e6 / measuredFrames : 0;
    public double wholeRunBytesPerFrame => frames > 0 ? (double)wholeRunBytes / frames : 0;
    /// <summary>The whole run's allocation less the frames that made or left a stage or built the game.</summary>
    public double playBytesPerFrame => frames > loadFrames ? (double)(wholeRunBytes - loadBytes) / (frames - loadFrames) : 0;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "frames {0}, {1:0.0} frames/s, {2:0.0} bytes/frame", frames, framesPerSecond, bytesPerFrame);

    /// <summary>The benchmark's second line: the frame's time, and the allocation of the whole run;
    /// the third: the whole run's play apart from its loads.</summary>
    public string Details() => string.Format(CultureInfo.InvariantCulture,
        "{0:0.00} us/frame ({6:0.00} us of processor time) over frames {1} to {2}; the whole run, stage load included, {3:0.0} bytes/frame ({4} bytes); {5} frames of warm-up before it"
        + "\nthe whole run's play, its {7} frames that built the game or made or left a stage ({8} bytes) apart, {9:0.00} bytes/frame ({10} bytes)",
        microsecondsPerFrame, frames - measuredFrames + 1, frames, wholeRunBytesPerFrame, wholeRunBytes, warmUpFrames, processorMicrosecondsPerFrame,
        loadFrames, loadBytes, playBytesPerFrame, wholeRunBytes - loadBytes);
}
