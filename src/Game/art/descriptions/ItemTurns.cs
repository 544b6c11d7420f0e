using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>A weapon item in quarter turns: held in a hand (pivot at its grip) and spinning in
/// flight or as it tumbles from a hand (pivot at its centre). Quarter turns keep every pixel and
/// its outline as drawn.</summary>
public static class ItemTurns
{
    public const int turns = 4;
    const int spinSteps = 3;

    public static bool IsWeapon(string name) => Enum.TryParse<WeaponType>(name, out var w) && w != WeaponType.None;

    /// <summary>Four held turns, then four spin turns.</summary>
    public static IEnumerable<PixelFrame> Frames(PixelFrame plain, ItemDescription d)
    {
        float gx = d.grip.Length > 0 ? d.grip[0] : 0f, gy = d.grip.Length > 1 ? d.grip[1] : 0f;
        float px = plain.pivotX + gx, py = plain.pivotY - gy;
        for (int t = 0; t < turns; t++) yield return Turn(plain, t, px, py, "Held");
        for (int t = 0; t < turns; t++) yield return Turn(plain, t, plain.width / 2f, plain.height / 2f, "Spin");
    }

    public static void Attach(ItemArt art, Sprite[] sprites, int first, ItemDescription d)
    {
        art.heldTurns = sprites[first..(first + turns)];
        art.spinTurns = sprites[(first + turns)..(first + 2 * turns)];
        art.holdAngle = d.holdAngle;
        var clip = new AnimationClip(art.name + "Spin", true);
        foreach (Sprite s in art.spinTurns) clip.AddFrame(s, spinSteps * GameTime.fixedDeltaTime);
        art.spin = clip;
    }

    /// <summary><paramref name="quarters"/> quarter turns anticlockwise, the point (x, y) (pixels
    /// from the top-left) becoming the pivot.</summary>
    static PixelFrame Turn(PixelFrame f, int quarters, float x, float y, string kind)
    {
        int w = f.width, h = f.height;
        byte[] pixels = f.pixels;
        for (int q = 0; q < quarters; q++)
        {
            var turned = new byte[w * h];
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++)
                    turned[(w - 1 - i) * h + j] = pixels[j * w + i];
            (x, y) = (y, w - x);
            pixels = turned;
            (w, h) = (h, w);
        }
        return new PixelFrame(f.name + kind + quarters, w, h, pixels, (int)MathF.Round(x), (int)MathF.Round(y));
    }
}
