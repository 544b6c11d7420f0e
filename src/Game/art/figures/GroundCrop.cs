using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Crops a prop drawn on a canvas so that its pivot is the ground point: the ground's x,
/// on the row under the lowest pixel.</summary>
internal static class GroundCrop
{
    public static PixelFrame Of(FigureCanvas canvas, string name, Vector2 ground)
    {
        PixelFrame f = canvas.Crop(name, ground);
        return new PixelFrame(name, f.width, f.height, f.pixels, f.pivotX, f.height);
    }
}
