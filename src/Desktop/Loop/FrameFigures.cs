using System.Globalization;

namespace JusticeRoad.Desktop;

/// <summary>What a headless run measured: speed and allocation after its warm-up frames, and
/// what every frame allocated, the warm-up's included.</summary>
public readonly record struct FrameFigures(int frames, int measuredFrames, double seconds, long allocatedBytes, long wholeRunBytes = 0)
{
    public double framesPerSecond => seconds > 0 ? measuredFrames / seconds : 0;
    public double bytesPerFrame => measuredFrames > 0 ? (double)allocatedBytes / measuredFrames : 0;
    public double microsecondsPerFrame => measuredFrames > 0 ? seconds * 1e6 / measuredFrames : 0;
    public double wholeRunBytesPerFrame => frames > 0 ? (double)wholeRunBytes / frames : 0;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "frames {0}, {1:0.0} frames/s, {2:0.0} bytes/frame", frames, framesPerSecond, bytesPerFrame);

    /// <summary>The benchmark's second line: the frame's time, and the allocation of the whole run.</summary>
    public string Details() => string.Format(CultureInfo.InvariantCulture,
        "{0:0.00} us/frame over {1} frames after {2} warm-up frames; whole run {3:0.0} bytes/frame ({4} bytes)",
        microsecondsPerFrame, measuredFrames, frames - measuredFrames, wholeRunBytesPerFrame, wholeRunBytes);
}
