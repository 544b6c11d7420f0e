using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>One barrier: standing and hit sprites (pivot at the ground point, bottom centre), the
/// four-frame rolling cycle of one that rolls (null for one that doesn't), and the debris it
/// breaks into, each a looping clip of four turns with its pivot at its centre.</summary>
public sealed class BarrierArt
{
    public readonly string name;
    public readonly BarrierKind kind;
    public readonly Sprite stand, hit;
    public readonly AnimationClip? roll;
    public readonly IReadOnlyList<AnimationClip> debris;
    public readonly IndexedImage sheet;
    public readonly Palette palette;

    public BarrierArt(string name, BarrierKind kind, Sprite stand, Sprite hit, AnimationClip? roll,
        IReadOnlyList<AnimationClip> debris, IndexedImage sheet, Palette palette)
    {
        this.name = name;
        this.kind = kind;
        this.stand = stand;
        this.hit = hit;
        this.roll = roll;
        this.debris = debris;
        this.sheet = sheet;
        this.palette = palette;
    }
}
