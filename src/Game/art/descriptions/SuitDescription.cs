namespace JusticeRoad.Game.Art;

/// <summary>A costume of a figure: what it wears instead, each value left out keeping the
/// figure's own. Drawn over the figure in the same poses.</summary>
public sealed class SuitDescription
{
    public HairStyle? hair = null;
    public TopKind? top = null;
    public string? topSlot = null;
    public BottomsKind? bottoms = null;
    public string? bottomsSlot = null;
    /// <summary>Replaces the figure's accessories when given (an empty list takes them all off).</summary>
    public List<AccessoryDescription>? accessories = null;

    /// <summary>The figure as it looks in this costume.</summary>
    public FigureDescription Dress(FigureDescription figure) => new()
    {
        name = figure.name,
        palette = figure.palette,
        height = figure.height,
        build = figure.build,
        headSize = figure.headSize,
        hair = hair ?? figure.hair,
        top = top ?? figure.top,
        topSlot = topSlot ?? figure.topSlot,
        bottoms = bottoms ?? figure.bottoms,
        bottomsSlot = bottomsSlot ?? figure.bottomsSlot,
        accessories = accessories ?? figure.accessories,
        poseTable = figure.poseTable,
        poses = figure.poses,
        states = figure.states,
    };
}
