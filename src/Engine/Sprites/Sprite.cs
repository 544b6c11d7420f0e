using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>A rectangle of an indexed image with a pivot: the point that sits on the object's
/// position (a fighter's feet at the bottom centre, say).</summary>
public sealed class Sprite
{
    public const float defaultPixelsPerUnit = 32f;

    public readonly IndexedImage image;
    public readonly int x, y, width, height;
    /// <summary>In pixels from the rect's top-left, y down.</summary>
    public readonly Vector2 pivot;
    public readonly float pixelsPerUnit;
    public readonly string name;

    public Sprite(IndexedImage image, int x, int y, int width, int height, Vector2 pivot,
        float pixelsPerUnit = defaultPixelsPerUnit, string? name = null)
    {
        this.image = image;
        this.name = name ?? image.name;
        int x0 = Math.Clamp(x, 0, image.width - 1), y0 = Math.Clamp(y, 0, image.height - 1);
        int x1 = Math.Clamp(x + width, x0 + 1, image.width), y1 = Math.Clamp(y + height, y0 + 1, image.height);
        if (x0 != x || y0 != y || x1 - x0 != width || y1 - y0 != height)
            Log.Warning("Sprite " + this.name + " rect " + x + "," + y + " " + width + "x" + height
                + " doesn't fit " + image + "; clipped.");
        this.x = x0; this.y = y0; this.width = x1 - x0; this.height = y1 - y0;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : defaultPixelsPerUnit;
    }

    /// <summary>The whole image, pivot at the bottom centre.</summary>
    public Sprite(IndexedImage image, string? name = null)
        : this(image, 0, 0, image.width, image.height, new Vector2(image.width / 2, image.height), defaultPixelsPerUnit, name) { }

    /// <summary>The slot at a pixel of the rect (0 outside it).</summary>
    public byte GetPixel(int px, int py) =>
        px >= 0 && py >= 0 && px < width && py < height ? image.Get(x + px, y + py) : (byte)0;

    public override string ToString() => name + " [" + x + "," + y + " " + width + "x" + height + "]";
}
