using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>What the game needs to show one fighter: the sheet of its poses, the clips by state
/// name and its palette (its own row first, then the swaps; see <see cref="PaletteBook.SwapRow"/>).</summary>
public sealed class FighterArt
{
    public readonly FigureDescription figure;
    public readonly IndexedImage sheet;
    public readonly AnimationSet animations;
    public readonly Palette palette;
    readonly Dictionary<string, Sprite> poses;

    public FighterArt(FigureDescription figure, IndexedImage sheet, AnimationSet animations, Palette palette, Dictionary<string, Sprite> poses)
    {
        this.figure = figure;
        this.sheet = sheet;
        this.animations = animations;
        this.palette = palette;
        this.poses = poses;
    }

    /// <summary>Where each pose's near hand holds a weapon.</summary>
    public IReadOnlyDictionary<Sprite, HandHold> hands { get; init; } = new Dictionary<Sprite, HandHold>();

    public string name => figure.name;
    public IReadOnlyDictionary<string, Sprite> poseSprites => poses;

    /// <summary>The sprite of a key pose by name, or null.</summary>
    public Sprite? Pose(string pose) => poses.GetValueOrDefault(pose);
}
