using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>Draws a costume sheet for a fighter's sheet: every key pose drawn again in the
/// costume, laid on the pose's place in the sheet by its feet point, keeping only the pixels that
/// differ from the fighter's own. The renderer draws those over the fighter in every frame.</summary>
public static class SuitSheetBuilder
{
    public static IndexedImage Build(FighterArt look, FigureDescription dressed, PoseTable table, string suitName)
    {
        var sheet = new IndexedImage(look.sheet.name + "/" + suitName, look.sheet.width, look.sheet.height);
        var rasterizer = new FigureRasterizer(dressed);
        foreach (var (poseName, sprite) in look.poseSprites)
        {
            Pose? pose = table.GetPose(poseName);
            if (pose == null) continue;
            Lay(rasterizer.Draw(pose, poseName), sprite, look.sheet, sheet);
        }
        sheet.MarkChanged();
        return sheet;
    }

    static void Lay(PixelFrame frame, Sprite place, IndexedImage own, IndexedImage sheet)
    {
        int dx = (int)place.pivot.X - frame.pivotX, dy = (int)place.pivot.Y - frame.pivotY;
        for (int y = 0; y < frame.height; y++)
            for (int x = 0; x < frame.width; x++)
            {
                byte slot = frame.pixels[y * frame.width + x];
                int px = x + dx, py = y + dy;
                // The costume stays inside the pose's place; beyond it lies the next pose.
                if (slot == 0 || px < 0 || py < 0 || px >= place.width || py >= place.height) continue;
                int sx = place.x + px, sy = place.y + py;
                if (own.Get(sx, sy) != slot) sheet.pixels[sy * sheet.width + sx] = slot;
            }
    }
}
