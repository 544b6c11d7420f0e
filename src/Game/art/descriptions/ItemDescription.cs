namespace JusticeRoad.Game.Art;

/// <summary>An item as the designer gives it: groups of shapes, each laid down with its own
/// outline ring (later groups over earlier ones), then details that paint only over what is
/// already coloured inside the outline (labels, seams, highlights).</summary>
public sealed class ItemDescription
{
    public List<List<ShapeDescription>> groups = new();
    public List<ShapeDescription> details = new();
    /// <summary>Whether a glint sweeps across it now and then.</summary>
    public bool shine = true;
    /// <summary>For a weapon: the pixel the hand holds, from the ground point (x right, y up).</summary>
    public float[] grip = { -5f, 2f };
    /// <summary>For a weapon: degrees the weapon turns from the forearm's perpendicular when held;
    /// snapped to quarter turns.</summary>
    public float holdAngle;
}
