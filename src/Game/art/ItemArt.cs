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

    public ItemArt(string name, Sprite sprite, AnimationClip shine, IndexedImage sheet, Palette palette)
    {
        this.name = name;
        this.sprite = sprite;
        this.shine = shine;
        this.sheet = sheet;
        this.palette = palette;
    }
}
