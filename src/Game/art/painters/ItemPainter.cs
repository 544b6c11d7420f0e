using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Draws an item from its description, and the frames of the glint that sweeps across
/// it: a band two pixels wide, one step lighter, crossing from the top left.</summary>
internal sealed class ItemPainter
{
    public const int glintFrames = 3;
    const int size = 64;
    static readonly Vector2 ground = new(size / 2f, size - 12f);
    readonly FigureCanvas canvas = new(size, size);
    readonly ShapePainter shapes;

    public ItemPainter() => shapes = new ShapePainter(canvas, ground);

    /// <summary>The item cropped, with its pivot at the ground point on the row under it.</summary>
    public PixelFrame Draw(string name, ItemDescription d)
    {
        canvas.Clear();
        foreach (List<ShapeDescription> group in d.groups) shapes.Group(group);
        shapes.Details(d.details);
        return GroundCrop.Of(canvas, name, ground);
    }

    public static PixelFrame Glint(PixelFrame plain, int frame)
    {
        int first = int.MaxValue, last = int.MinValue;
        for (int y = 0; y < plain.height; y++)
            for (int x = 0; x < plain.width; x++)
                if (plain.Get(x, y) > PropSlot.outline) { first = Math.Min(first, x + y); last = Math.Max(last, x + y); }
        int centre = first + (last - first) * (frame + 1) / (glintFrames + 1);
        var pixels = (byte[])plain.pixels.Clone();
        for (int y = 0; y < plain.height; y++)
            for (int x = 0; x < plain.width; x++)
            {
                int i = y * plain.width + x, d = x + y - centre;
                if (d is 0 or -1 && pixels[i] > PropSlot.outline) pixels[i] = PropSlot.LightOf(pixels[i]);
            }
        return new PixelFrame(plain.name + "Glint" + frame, plain.width, plain.height, pixels, plain.pivotX, plain.pivotY);
    }
}
