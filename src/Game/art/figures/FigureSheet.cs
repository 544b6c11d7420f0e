using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>A figure's key poses as drawn: the packed sheet and, in drawing order, each pose's
/// name, sprite and near hand's hold. The clips are made from it.</summary>
public sealed class FigureSheet
{
    public readonly IndexedImage sheet;
    public readonly string[] poses;
    public readonly Sprite[] sprites;
    public readonly HandHold[] holds;

    public FigureSheet(IndexedImage sheet, string[] poses, Sprite[] sprites, HandHold[] holds)
    {
        this.sheet = sheet;
        this.poses = poses;
        this.sprites = sprites;
        this.holds = holds;
    }
}
