using System.Globalization;

namespace JusticeRoad.Desktop;

/// <summary>What a headless run measured, after its warm-up frames.</summary>
public readonly record struct FrameFigures(int frames, int measuredFrames, double seconds, long allocatedBytes)
{
    public double framesPerSecond => seconds > 0 ? measuredFrames / seconds : 0;
    public double bytesPerFrame => measuredFrames > 0 ? (double)allocatedBytes / measuredFrames : 0;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "frames {0}, {1:0.0} frames/s, {2:0.0} bytes/frame", frames, framesPerSecond, bytesPerFrame);
}
