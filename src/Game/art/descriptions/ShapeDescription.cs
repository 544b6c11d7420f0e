namespace JusticeRoad.Game.Art;

/// <summary>One shape of a prop, in pixels from its ground point (x right, y up). What each
/// field means depends on the kind: a Stroke runs <see cref="from"/> to <see cref="to"/> with
/// <see cref="radius"/> (and <see cref="endRadius"/> at its end); a Disc or Ellipse is centred
/// <see cref="at"/> with <see cref="radius"/> or <see cref="size"/> as radii; a Rect has its
/// lower-left corner <see cref="at"/> and <see cref="size"/> width and height; a Triangle has
/// three <see cref="points"/>; a Line runs between whole pixels, a Pixel is one.</summary>
public sealed class ShapeDescription
{
    public ShapeKind kind = ShapeKind.Disc;
    public float[] at = { 0f, 0f };
    public float[] from = { 0f, 0f };
    public float[] to = { 0f, 0f };
    public float[] size = { 1f, 1f };
    public float[][] points = Array.Empty<float[]>();
    public float radius = 1f;
    public float? endRadius = null;
    /// <summary>A prop slot name ("red", "metalShade", "outline"...).</summary>
    public string slot = "metal";
    /// <summary>The slot of the far side; the slot's own shade when left out.</summary>
    public string? shade = null;
}
