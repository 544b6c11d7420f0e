using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>The pictures of the story screens: the intro's city at night, the boss's portrait and
/// the harbour, the teaser's evolution logo with the frames that reveal it, and the frames of the
/// trailer scene's own clip. All are palette images in one story palette (rows below).</summary>
public sealed class StoryArt
{
    public const byte outline = 1, fill = 2, shade = 3, light = 4, white = 5, grey = 6, dark = 7;
    /// <summary>Rows of <see cref="palette"/>.</summary>
    public const int night = 0, gold = 1, red = 2, harbour = 3, boss = 4;

    public readonly Palette palette = new("Story", 8);

    public Sprite city = null!, wexmoor = null!, bay = null!;
    public Sprite evo = null!;
    /// <summary>The logo wiped in from the left, the last frame whole.</summary>
    public Sprite[] evoReveal = Array.Empty<Sprite>();
    public const int clipFrameRate = 10, clipFrames = 40;
    Sprite[]? clipCache;

    /// <summary>The trailer scene's clip: the road at night with the title rising over it, painted
    /// the first time the trailer scene asks, not with the other pictures.</summary>
    public Sprite[] clip
    {
        get
        {
            if (clipCache != null) return clipCache;
            var frames = new Sprite[clipFrames];
            for (int i = 0; i < frames.Length; i++) frames[i] = Make(ClipFrame(i), "TrailerClip" + i, Vector2.Zero);
            return clipCache = frames;
        }
    }

    public static StoryArt Build()
    {
        var art = new StoryArt();
        Row(art.palette, "blue0", "indigo1", "yellow2", "grey1");
        Row(art.palette, "yellow2", "orange1", "yellow3", "grey1");
        Row(art.palette, "red1", "red0", "red2", "grey1");
        Row(art.palette, "blue1", "blue0", "cyan2", "grey2");
        Row(art.palette, "peach1", "grey0", "red2", "grey1");
        art.Paint();
        return art;
    }

    static Color32 C(string name) => MasterPalette.TryGet(name, out Color32 c) ? c : Color32.white;

    static void Row(Palette p, string fillName, string shadeName, string lightName, string greyName) =>
        p.AddRow(new[] { Color32.clear, C("black"), C(fillName), C(shadeName), C(lightName), C("white"), C(greyName), C("ink") });

    static Sprite Make(StageCanvas c, string name, Vector2? pivot = null) =>
        new(c.ToImage(name), 0, 0, c.width, c.height, pivot ?? new Vector2(c.width / 2f, c.height / 2f), Sprite.defaultPixelsPerUnit, name);

    void Paint()
    {
        city = Make(City(), "IntroCity", Vector2.Zero);
        wexmoor = Make(Portrait(), "IntroWexmoor");
        bay = Make(Bay(), "IntroBay", Vector2.Zero);
        StageCanvas logo = Logo();
        evo = Make(logo, "Evo");
        evoReveal = new Sprite[8];
        for (int i = 0; i < evoReveal.Length; i++) evoReveal[i] = Make(Wipe(logo, (i + 1) / (float)evoReveal.Length), "EvoReveal" + i);
    }

    /// <summary>Tenements against the night sky, a moon and lit windows, the road along the foot.</summary>
    static StageCanvas City()
    {
        var c = new StageCanvas(256, 224);
        c.Rect(0, 0, 256, 224, dark);
        FrontCanvas.Disc(c, 206, 36, 14, light);
        FrontCanvas.Disc(c, 212, 32, 11, dark);
        for (int s = 0; s < 40; s++) c.Set((s * 53 + 11) % 256, (s * 29 + 7) % 90, grey);
        Skyline(c, 150, shade, 7);
        Skyline(c, 172, outline, 13);
        c.Rect(0, 176, 256, 48, shade);
        c.HLine(0, 176, 256, grey);
        for (int x = 6; x < 256; x += 32) c.Rect(x, 198, 16, 2, light);
        return c;
    }

    /// <summary>A row of blocks standing on <paramref name="ground"/>, windows lit by a fixed pattern.</summary>
    static void Skyline(StageCanvas c, int ground, byte body, int seed)
    {
        for (int x = 0, i = 0; x < 256; i++)
        {
            int w = 18 + (i * seed * 7) % 22;
            int h = 40 + (i * seed * 13) % 70;
            c.Rect(x, ground - h, w - 2, h, body);
            for (int wy = ground - h + 6; wy < ground - 6; wy += 9)
                for (int wx = x + 4; wx < x + w - 6; wx += 7)
                    if ((wx * 3 + wy * 5 + seed) % 7 < 3) c.Rect(wx, wy, 3, 4, light);
            x += w;
        }
    }

    /// <summary>The boss over the city: broad shoulders in a long coat, slicked hair, a scar and red eyes.</summary>
    static StageCanvas Portrait()
    {
        var c = new StageCanvas(88, 130);
        // A long coat from the shoulders to the street, open over a dark shirt.
        for (int y = 52; y < 130; y++)
        {
            int half = Math.Min(42, 16 + (y - 52));
            c.HLine(44 - half, y, half * 2, shade);
        }
        for (int y = 56; y < 130; y++) c.HLine(38, y, 12, outline);
        FrontCanvas.Line(c, 38, 56, 30, 96, 2, grey);
        FrontCanvas.Line(c, 49, 56, 57, 96, 2, grey);
        c.Rect(36, 42, 16, 14, fill);
        FrontCanvas.Disc(c, 44, 28, 17, fill);
        for (int y = 10; y < 22; y++) c.HLine(29, y, 30, outline);
        c.Rect(33, 28, 8, 3, white);
        c.Rect(47, 28, 8, 3, white);
        c.Rect(36, 28, 3, 3, light);
        c.Rect(50, 28, 3, 3, light);
        FrontCanvas.Line(c, 52, 22, 56, 38, 1, grey);
        c.HLine(38, 40, 12, outline);
        FrontCanvas.Outline(c, outline);
        return c;
    }

    /// <summary>The bay at night: cranes over containers and the water with the moon's streaks.</summary>
    static StageCanvas Bay()
    {
        var c = new StageCanvas(256, 224);
        c.Rect(0, 0, 256, 224, dark);
        c.Rect(0, 130, 256, 94, shade);
        for (int y = 136; y < 224; y += 6)
            for (int x = (y * 7) % 24; x < 256; x += 24) c.HLine(x, y, 8, grey);
        for (int k = 0; k < 3; k++)
        {
            int x = 30 + k * 80;
            c.Rect(x, 40, 4, 90, outline);
            c.Rect(x - 20, 40, 60, 4, outline);
            FrontCanvas.Line(c, x + 2, 44, x + 36, 44, 1, grey);
            c.VLine(x + 30, 44, 30, grey);
            c.Rect(x + 26, 74, 9, 6, light);
        }
        for (int i = 0; i < 9; i++) c.Box(8 + i * 27, 112 - (i % 3) * 8, 25, 18 + (i % 3) * 8, i % 2 == 0 ? fill : grey, outline);
        return c;
    }

    static StageCanvas Logo()
    {
        const string word = "EVO";
        var c = new StageCanvas(FrontCanvas.BlockWidth(word, 5) + 6, TinyFont.glyphHeight * 5 + 6);
        FrontCanvas.Block(c, word, 3, 2, 5, fill, shade, light);
        FrontCanvas.Outline(c, outline);
        FrontCanvas.Shadow(c, outline);
        return c;
    }

    /// <summary>The left <paramref name="share"/> of the logo, the rest empty, with a white edge where it is cut.</summary>
    static StageCanvas Wipe(StageCanvas logo, float share)
    {
        var c = new StageCanvas(logo.width, logo.height);
        int edge = (int)MathF.Ceiling(logo.width * share);
        for (int y = 0; y < logo.height; y++)
            for (int x = 0; x < edge; x++) c.Set(x, y, logo.Get(x, y));
        if (edge < logo.width) c.VLine(edge, 0, logo.height, white);
        return c;
    }

    /// <summary>One frame of the trailer clip: the lane marks run down the road towards the
    /// viewer and the title climbs out of the dark.</summary>
    static StageCanvas ClipFrame(int i)
    {
        var c = new StageCanvas(256, 224);
        c.Rect(0, 0, 256, 224, dark);
        for (int y = 112; y < 224; y++)
        {
            int half = 6 + (y - 112) * 115 / 112;
            c.HLine(128 - half, y, half * 2, shade);
            c.Set(128 - half, y, grey);
            c.Set(128 + half - 1, y, grey);
        }
        for (int k = 0; k < 4; k++)
        {
            int y = 114 + (k * 28 + i * 5) % 110;
            int w = 2 + (y - 112) / 20;
            c.Rect(128 - w / 2, y, w, 2 + (y - 112) / 14, light);
        }
        const string title = "JUSTICE ROAD";
        int top = Math.Max(30, 100 - i * 3);
        FrontCanvas.Block(c, title, 128 - FrontCanvas.BlockWidth(title, 2) / 2, top, 2, fill, shade, light);
        return c;
    }
}
