namespace JusticeRoad.Game.Art;

/// <summary>One drawn picture, cropped to what it covers, with its pivot in pixels from the
/// top-left. A figure's pivot is its feet point: the bottom edge at the hips' standing x.</summary>
public sealed class PixelFrame
{
    public readonly string name;
    public readonly int width, height;
    public readonly byte[] pixels;
    public readonly int pivotX, pivotY;

    public PixelFrame(string name, int width, int height, byte[] pixels, int pivotX, int pivotY)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels;
        this.pivotX = pivotX;
        this.pivotY = pivotY;
    }

    public byte Get(int x, int y) => x >= 0 && y >= 0 && x < width && y < height ? pixels[y * width + x] : (byte)0;
}
