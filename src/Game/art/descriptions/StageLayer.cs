using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>One background layer of a stage. A world layer stands in the world: its sprite's
/// pivot is its bottom-left corner, placed at <see cref="position"/> (x = the stage's left edge)
/// and repeated every <see cref="width"/> world units. A camera layer travels with the camera:
/// its bottom-left sits at <see cref="position"/> from the camera's centre, and it scrolls by
/// <see cref="scroll"/> of the camera's travel, wrapping.</summary>
public sealed class StageLayer
{
    public readonly string name;
    public readonly IndexedImage image;
    public readonly Sprite sprite;
    public readonly bool followsCamera;
    public readonly Vector2 position;
    public readonly float scroll;
    public readonly int sortingLayer, sortingOrder;

    public StageLayer(string name, IndexedImage image, bool followsCamera, Vector2 position, float scroll, int sortingOrder)
    {
        this.name = name;
        this.image = image;
        this.followsCamera = followsCamera;
        this.position = position;
        this.scroll = scroll;
        sortingLayer = SortingLayers.Background;
        this.sortingOrder = sortingOrder;
        sprite = new Sprite(image, 0, 0, image.width, image.height, new Vector2(0f, image.height), Sprite.defaultPixelsPerUnit, name);
    }

    /// <summary>Width in world units (one repeat).</summary>
    public float width => image.width / Sprite.defaultPixelsPerUnit;
    public float height => image.height / Sprite.defaultPixelsPerUnit;

    public override string ToString() => name + " " + image.width + "x" + image.height + (followsCamera ? " (camera)" : " (world)");
}
