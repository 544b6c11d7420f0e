namespace JusticeRoad.Engine;

/// <summary>A palette-index image: one byte per pixel, row-major, top row first. Slot 0 is
/// transparent. Every change bumps <see cref="version"/> so the desktop re-uploads it.</summary>
public sealed class IndexedImage
{
    public readonly string name;
    public readonly int width, height;
    public readonly byte[] pixels;
    public int version { get; private set; }

    public IndexedImage(string name, int width, int height)
    {
        this.name = name;
        if (width < 1 || height < 1)
        {
            Log.Warning("Image " + name + " has size " + width + " x " + height + "; using 1 x 1.");
            width = Math.Max(1, width);
            height = Math.Max(1, height);
        }
        this.width = width;
        this.height = height;
        pixels = new byte[width * height];
    }

    /// <summary>Wraps pixels already drawn; a buffer of the wrong length is replaced by a blank one.</summary>
    public IndexedImage(string name, int width, int height, byte[] pixels) : this(name, width, height)
    {
        if (pixels.Length == this.pixels.Length) Array.Copy(pixels, this.pixels, pixels.Length);
        else Log.Warning("Image " + name + " got " + pixels.Length + " pixels for " + width + " x " + height + "; left blank.");
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    /// <summary>The slot at a pixel; 0 (transparent) outside the image.</summary>
    public byte Get(int x, int y) => Contains(x, y) ? pixels[y * width + x] : (byte)0;

    /// <summary>Sets one pixel; outside the image nothing happens.</summary>
    public void Set(int x, int y, byte slot)
    {
        if (!Contains(x, y)) return;
        pixels[y * width + x] = slot;
        version++;
    }

    public void Fill(byte slot)
    {
        Array.Fill(pixels, slot);
        version++;
    }

    /// <summary>Call after writing <see cref="pixels"/> directly.</summary>
    public void MarkChanged() => version++;

    public override string ToString() => name + " (" + width + " x " + height + ")";
}
