namespace JusticeRoad.Engine;

/// <summary>A film made of pictures the program draws itself: its frames in order, shown at a
/// frame rate, all in one palette.</summary>
public sealed class VideoClip
{
    public readonly string name;
    public readonly Sprite[] frames;
    public readonly Palette? palette;
    public readonly int paletteRow;
    public readonly float frameRate;

    public VideoClip(string name, Sprite[] frames, float frameRate, Palette? palette = null, int paletteRow = 0)
    {
        this.name = name;
        this.frames = frames ?? Array.Empty<Sprite>();
        this.frameRate = frameRate > 0f ? frameRate : 1f;
        this.palette = palette;
        this.paletteRow = paletteRow;
    }

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public double length => frames.Length / (double)frameRate;

    /// <summary>The frame showing <paramref name="seconds"/> into the clip; the last one from its end on.</summary>
    public Sprite? FrameAt(double seconds)
    {
        if (frames.Length == 0) return null;
        int i = (int)Math.Floor(seconds * frameRate + 1e-9);
        return frames[Math.Clamp(i, 0, frames.Length - 1)];
    }
}
