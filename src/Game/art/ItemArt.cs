using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>One item kind lying on the road: its sprite (pivot at the ground point, bottom
/// centre) and a looping clip that rests on the sprite and now and then runs a three-frame
/// glint across it (only the sprite, for an item without a glint).</summary>
public sealed class ItemArt
{
    public readonly string name;
    public readonly Sprite sprite;
    public readonly AnimationClip shine;
    public readonly IndexedImage sheet;
    public readonly Palette palette;
    /// <summary>The item in quarter turns, anticlockwise from lying as drawn, each with its pivot
    /// at the grip (held in a hand) and at the centre (spinning in flight).</summary>
    public Sprite[] heldTurns = Array.Empty<Sprite>();
    public Sprite[] spinTurns = Array.Empty<Sprite>();
    /// <summary>Flying or tumbling: the spin turns one after the other.</summary>
    public AnimationClip? spin;
    public float holdAngle;

    public ItemArt(string name, Sprite sprite, AnimationClip shine, IndexedImage sheet, Palette palette)
    {
        this.name = name;
        this.sprite = sprite;
        this.shine = shine;
        this.sheet = sheet;
        this.palette = palette;
    }
}
