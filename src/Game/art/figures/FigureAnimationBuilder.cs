using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>Turns a figure and its pose table into a fighter's art: each key pose drawn once,
/// packed into one sheet, and one clip per state whose frames last their steps of 0.02 s.</summary>
public static class FigureAnimationBuilder
{
    public const int sheetWidth = 512;

    public static FighterArt Build(FigureDescription figure, PoseTable table, Palette palette)
    {
        var rasterizer = new FigureRasterizer(figure);
        var order = new List<string>();
        var frames = new List<PixelFrame>();
        var holds = new List<HandHold>();
        foreach (string state in table.stateNames)
            foreach (FrameDescription f in table.GetState(state)!.frames)
                if (!order.Contains(f.pose))
                {
                    order.Add(f.pose);
                    frames.Add(rasterizer.Draw(table.GetPose(f.pose)!, f.pose));
                    holds.Add(rasterizer.lastHold);
                }
        IndexedImage sheet = SpriteSheetPacker.Pack(figure.name, frames, sheetWidth, out Sprite[] sprites);
        var poses = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var hands = new Dictionary<Sprite, HandHold>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < order.Count; i++)
        {
            poses[order[i]] = sprites[i];
            hands[sprites[i]] = holds[i];
        }
        return new FighterArt(figure, sheet, Clips(figure.name, table, poses), palette, poses) { hands = hands };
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
