using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>Turns a figure and its pose table into a fighter's art: each key pose drawn once,
/// packed into one sheet, and one clip per state whose frames last their steps of 0.02 s.</summary>
public static class FigureAnimationBuilder
{
    public const int sheetWidth = 512;

    public static FighterArt Build(FigureDescription figure, PoseTable table, Palette palette) =>
        Build(figure, table, palette, Draw(figure, table));

    /// <summary>Every key pose the states use, drawn once in the order the states first use them.</summary>
    public static FigureSheet Draw(FigureDescription figure, PoseTable table)
    {
        var rasterizer = new FigureRasterizer(figure);
        string[] order = PoseOrder(table);
        var frames = new List<PixelFrame>(order.Length);
        var holds = new HandHold[order.Length];
        for (int i = 0; i < order.Length; i++)
        {
            frames.Add(rasterizer.Draw(table.GetPose(order[i])!, order[i]));
            holds[i] = rasterizer.lastHold;
        }
        IndexedImage sheet = SpriteSheetPacker.Pack(figure.name, frames, sheetWidth, out Sprite[] sprites);
        return new FigureSheet(sheet, order, sprites, holds);
    }

    /// <summary>The key poses the states use, in the order they first use them.</summary>
    public static string[] PoseOrder(PoseTable table)
    {
        var order = new List<string>();
        foreach (string state in table.stateNames)
            foreach (FrameDescription f in table.GetState(state)!.frames)
                if (!order.Contains(f.pose)) order.Add(f.pose);
        return order.ToArray();
    }

    /// <summary>The fighter's art from its drawn sheet: the clips by state.</summary>
    public static FighterArt Build(FigureDescription figure, PoseTable table, Palette palette, FigureSheet drawn)
    {
        var poses = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var hands = new Dictionary<Sprite, HandHold>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < drawn.poses.Length; i++)
        {
            poses[drawn.poses[i]] = drawn.sprites[i];
            hands[drawn.sprites[i]] = drawn.holds[i];
        }
        return new FighterArt(figure, drawn.sheet, Clips(figure.name, table, poses), palette, poses) { hands = hands };
    }

    static AnimationSet Clips(string name, PoseTable table, Dictionary<string, Sprite> poses)
    {
        var set = new AnimationSet(name);
        foreach (string state in table.stateNames)
        {
            StateDescription d = table.GetState(state)!;
            var clip = new AnimationClip(state, d.loop);
            foreach (FrameDescription f in d.frames)
            {
                if (f.@event != null) clip.AddEvent(clip.length, f.@event);
                clip.AddFrame(poses[f.pose], f.steps * GameTime.fixedDeltaTime);
            }
            set.Add(clip);
        }
        return set;
    }
}
