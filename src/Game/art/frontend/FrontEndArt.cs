/*
 * Paints a set of sprites in code. Build makes the object, fills its two palettes and runs Paint,
 * which stores the finished sprites in the fields; until then these are empty arrays or null. Each
 * painter draws slot numbers, not colours, on a StageCanvas of its own, with FrontCanvas for block
 * letters, discs, lines and outlines, and Make wraps the whole canvas in one sprite. The slot
 * constants and the order in which Palettes adds its rows have to agree, since nothing else here
 * ties a number to a colour.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>The pictures of the screens before play: the maker's logo, the title words, the
/// menu cursor, the select's title, cards and player frames, and the stage map with its round
/// words, numbers, marker and the things the fighters send across it. All are palette images in
/// one front-end palette (rows below) except the map, which has its own.</summary>
public sealed class FrontEndArt
{
    /// <summary>
    /// Slots within a palette row, in the order in which Row lists its colours. Slot 0 is clear and
    /// counts as empty when outlines are drawn. The map picture has slot numbers of its own.
    /// </summary>
    public const byte outline = 1, fill = 2, shade = 3, light = 4, white = 5, grey = 6, dark = 7;
    /// <summary>Rows of <see cref="palette"/>.</summary>
    public const int gold = 0, red = 1, blue = 2, green = 3, plain = 4, steel = 5;

    /// <summary>
    /// The sizes are colours per row: eight here and twelve for the map, the same counts that Row
    /// and Palettes hand to AddRow.
    /// </summary>
    public readonly Palette palette = new("FrontEnd", 8);
    public readonly Palette mapPalette = new("Map", 12);

    public Sprite[] studio = Array.Empty<Sprite>();
    public Sprite titleShort = null!, titleFull = null!, subtitle = null!;
    /// <summary>The title words in Chinese; the subtitle word is a name and stays as it is.</summary>
    public Sprite titleShortChinese = null!, titleFullChinese = null!;
    public Sprite menuCursor = null!;
    public Sprite selectTitle = null!, selectTitleChinese = null!, card = null!;
    public Sprite[] playerFrame = Array.Empty<Sprite>();
    public Sprite map = null!, roundWord = null!, roundWordChinese = null!;
    public Sprite[] digits = Array.Empty<Sprite>();
    public Sprite[] marker = Array.Empty<Sprite>();
    public Sprite[] wave = Array.Empty<Sprite>(), dart = Array.Empty<Sprite>(), edge = Array.Empty<Sprite>();
    public Sprite[] fireStart = Array.Empty<Sprite>(), fireGone = Array.Empty<Sprite>(), grenade = Array.Empty<Sprite>();
    public Sprite dagger = null!;
    /// <summary>Where the five areas lie on the map picture, by area.</summary>
    public readonly Vector2[] sites =
    {
        new(44, 150), new(92, 96), new(142, 138), new(188, 84), new(214, 160),
    };

    public static FrontEndArt Build()
    {
        var art = new FrontEndArt();
        art.Palettes();
        art.Paint();
        return art;
    }

    /// <summary>
    /// A name the master palette does not know gives white, so a misspelt colour shows as white
    /// parts and raises no error.
    /// </summary>
    static Color32 C(string name) => MasterPalette.TryGet(name, out Color32 c) ? c : Color32.white;

    void Palettes()
    {
        // Rows are known by position: this first call makes row 0, gold, and the sixth makes row
        // 5, steel. A new row belongs at the end, or the row constants must move with it.
        Row(palette, "yellow2", "orange1", "yellow3");
        Row(palette, "red1", "red0", "red2");
        Row(palette, "blue1", "blue0", "blue2");
        Row(palette, "green1", "green0", "green2");
        Row(palette, "white", "grey2", "white");
        Row(palette, "cyan2", "blue1", "cyan3");
        // A single row, read through the local slot numbers in MapPicture: the third entry,
        // green1, is slot 2, land, and the last, peach2, is slot 11, sand.
        mapPalette.AddRow(new[]
        {
            Color32.clear, C("black"), C("green1"), C("green0"), C("grey2"), C("blue1"), C("blue2"),
            C("brown1"), C("red1"), C("green2"), C("grey1"), C("peach2"),
        });
    }

    static void Row(Palette p, string fillName, string shadeName, string lightName) =>
        p.AddRow(new[] { Color32.clear, C("black"), C(fillName), C(shadeName), C(lightName), C("white"), C("grey1"), C("ink") });

    /// <summary>
    /// Without a pivot the sprite gets the middle of its canvas, half pixels included: the 13 by 16
    /// marker gets (6.5, 8). The card, the player frames and the map pass zero instead.
    /// </summary>
    static Sprite Make(StageCanvas c, string name, Vector2? pivot = null) =>
        new(c.ToImage(name), 0, 0, c.width, c.height, pivot ?? new Vector2(c.width / 2f, c.height / 2f), Sprite.defaultPixelsPerUnit, name);

    void Paint()
    {
        studio = new Sprite[4];
        for (int i = 0; i < studio.Length; i++) studio[i] = Make(Studio(i), "Studio" + i);
        titleShort = Make(Words(new[] { "JUSTICE" }, 5), "TitleShort");
        titleFull = Make(Words(new[] { "JUSTICE", "ROAD" }, 5), "TitleFull");
        subtitle = Make(Words(new[] { "SORVANE" }, 2, red: true), "Sorvane");
        titleShortChinese = Make(ChineseWords(shortTitleChinese, 3), "TitleShortChinese");
        titleFullChinese = Make(ChineseWords(fullTitleChinese, 3), "TitleFullChinese");
        menuCursor = Make(Cursor(), "MenuCursor");
        selectTitle = Make(Words(new[] { "SELECT PLAYER" }, 2), "SelectTitle");
        selectTitleChinese = Make(ChineseWords(selectTitleWordsChinese, 1), "SelectTitleChinese");
        card = Make(Card(), "Card", Vector2.Zero);
        playerFrame = new[] { Make(PlayerFrame(true), "PlayerFrameA", Vector2.Zero), Make(PlayerFrame(false), "PlayerFrameB", Vector2.Zero) };
        map = Make(MapPicture(), "Map", Vector2.Zero);
        roundWord = Make(Plain("ROUND", 3), "Round");
        // roundWord has to be made first, because its width sets the width of this picture.
        roundWordChinese = Make(ChinesePlain(roundChinese, roundWord.width), "RoundChinese");
        digits = new Sprite[5];
        // Index 0 holds the figure 1, so a number's picture lies at that number less one.
        for (int i = 0; i < digits.Length; i++) digits[i] = Make(Plain((i + 1).ToString(), 4), "Digit" + (i + 1));
        marker = new[] { Make(Marker(false), "MarkerA"), Make(Marker(true), "MarkerB") };
        wave = new[] { Make(Wave(0), "Wave0"), Make(Wave(1), "Wave1") };
        dart = new[] { Make(Dart(0), "Dart0"), Make(Dart(1), "Dart1") };
        edge = new[] { Make(Edge(0), "Edge0"), Make(Edge(1), "Edge1") };
        fireStart = new[] { Make(Fire(0), "Fire0"), Make(Fire(1), "Fire1") };
        fireGone = new[] { Make(Fire(2), "Fire2") };
        grenade = new[] { Make(Blast(0), "Blast0"), Make(Blast(1), "Blast1") };
        dagger = Make(Dagger(), "Dagger");
    }

    /// <summary>The maker's mark: a road running to the horizon under the name, its lane marks
    /// moving down frame by frame.</summary>
    static StageCanvas Studio(int frame)
    {
        const string name = "TESSALY";
        int w = FrontCanvas.BlockWidth(name, 4) + 8;
        var c = new StageCanvas(w, 52);
        FrontCanvas.Block(c, name, 4, 2, 4, fill, shade, light);
        int cx = w / 2;
        for (int y = 28; y < 50; y++)
        {
            // The half width grows by three with each row, from 4 at row 28 to 67 at row 49, which
            // makes the road seem to come nearer.
            int half = 4 + (y - 28) * 3;
            c.HLine(cx - half, y, half * 2, grey);
            c.Set(cx - half, y, white);
            c.Set(cx + half - 1, y, white);
        }
        for (int k = 0; k < 3; k++)
        {
            // The three marks stand 7 rows apart and wrap after 21. Each frame moves them 2 rows,
            // so frame 3 has them at 6, 13 and 20, and the return to frame 0, with 0, 7 and 14,
            // looks like one more short step down.
            int y = 29 + (k * 7 + frame * 2) % 21;
            // Marks grow as they come nearer: 2 rows high at row 29, 5 at row 49.
            c.Rect(cx - 1, y, 2, 2 + (y - 28) / 6, light);
        }
        FrontCanvas.Outline(c, outline);
        return c;
    }

    /// <summary>
    /// The canvas is as wide as the widest line plus 4, and narrower lines are centred in that
    /// width. The margin is needed for the outline, which is drawn on empty pixels inside the
    /// canvas.
    /// </summary>
    static StageCanvas Words(string[] lines, int scale, bool red = false)
    {
        int w = 0;
        foreach (string l in lines) w = Math.Max(w, FrontCanvas.BlockWidth(l, scale));
        // One empty font row, enlarged by scale, keeps the lines apart.
        int lineH = (TinyFont.glyphHeight + 1) * scale;
        var c = new StageCanvas(w + 4, lineH * lines.Length + 4);
        for (int i = 0; i < lines.Length; i++)
        {
            int x = 2 + (w - FrontCanvas.BlockWidth(lines[i], scale)) / 2;
            // The flag picks other slots, not a colour: white for the face and top, light for the
            // foot. The colour seen depends on the palette row the sprite is drawn with.
            if (red) FrontCanvas.Block(c, lines[i], x, 1 + i * lineH, scale, white, light, white);
            else FrontCanvas.Block(c, lines[i], x, 1 + i * lineH, scale, fill, shade, light);
        }
        FrontCanvas.Outline(c, outline);
        FrontCanvas.Shadow(c, outline);
        return c;
    }

    public const string shortTitleChinese = "正义", fullTitleChinese = "正义之路", selectTitleWordsChinese = "选择角色", roundChinese = "关卡";

    /// <summary>A Chinese word in the title's gold (or the subtitle's red), outlined and shadowed as <see cref="Words"/>.</summary>
    static StageCanvas ChineseWords(string text, int scale)
    {
        var c = new StageCanvas(WideLetters.Width(text) * scale + 4, WideLetters.height * scale + 4);
        WideLetters.Draw(c, text, 2, 1, scale, fill, shade, light);
        FrontCanvas.Outline(c, outline);
        FrontCanvas.Shadow(c, outline);
        return c;
    }

    /// <summary>A Chinese word in white, as <see cref="Plain"/>, at the right of a picture as wide
    /// as the Latin word it stands for, so it ends where that word ends.</summary>
    static StageCanvas ChinesePlain(string text, int width)
    {
        // The letters end two pixels short of the right edge, the margin that Plain allows as
        // well. Should the Chinese word need more than the given width, the canvas grows to hold
        // it and the left margin is also 2.
        var c = new StageCanvas(Math.Max(width, WideLetters.Width(text) + 4), WideLetters.height + 4);
        WideLetters.Draw(c, text, c.width - 2 - WideLetters.Width(text), 2, 1, white, grey, white);
        FrontCanvas.Outline(c, outline);
        return c;
    }

    /// <summary>White letters, for the pictures the map tints in the players' colours.</summary>
    static StageCanvas Plain(string text, int scale)
    {
        var c = new StageCanvas(FrontCanvas.BlockWidth(text, scale) + 4, TinyFont.glyphHeight * scale + 4);
        // White serves as both face and top, so only the foot of the letters is darker.
        FrontCanvas.Block(c, text, 2, 2, scale, white, grey, white);
        FrontCanvas.Outline(c, outline);
        return c;
    }

    static StageCanvas Cursor()
    {
        var c = new StageCanvas(8, 9);
        // Four columns of 7, 5, 3 and 1 pixels, each starting a row lower, make a triangle
        // pointing right with its tip at (5, 4). Rows 0 and 8 stay free for the outline.
        for (int i = 0; i < 4; i++) c.VLine(2 + i, 1 + i, 7 - i * 2, i == 0 ? light : fill);
        FrontCanvas.Outline(c, outline);
        return c;
    }

    /// <summary>The portrait's card: a dark panel with a lit rim.</summary>
    static StageCanvas Card()
    {
        var c = new StageCanvas(36, 30);
        c.Box(0, 0, 36, 30, dark, outline);
        c.HLine(1, 1, 34, grey);
        c.VLine(1, 1, 28, grey);
        return c;
    }

    /// <summary>A player's cursor frame around a card, bright or dim, in the player's row.</summary>
    static StageCanvas PlayerFrame(bool bright)
    {
        // Two pixels larger than the card on every side, 40 by 34 against 36 by 30. Laid two
        // pixels up and left of the card, its innermost ring falls on the card's own border.
        var c = new StageCanvas(40, 34);
        // The dim frame has the same two rings one step darker: fill and shade in place of light
        // and fill.
        byte edgeSlot = bright ? light : fill;
        c.Box(0, 0, 40, 34, 0, outline);
        c.Box(1, 1, 38, 32, 0, edgeSlot);
        c.Box(2, 2, 36, 30, 0, bright ? fill : shade);
        // The corner blocks come last because they must cover the rings and the black edge there.
        c.Rect(0, 0, 6, 6, edgeSlot);
        c.Rect(34, 0, 6, 6, edgeSlot);
        c.Rect(0, 28, 6, 6, edgeSlot);
        c.Rect(34, 28, 6, 6, edgeSlot);
        return c;
    }

    static StageCanvas Marker(bool big)
    {
        var c = new StageCanvas(13, 16);
        // Both sizes share the canvas and the stem, so a change from one to the other only swells
        // the head.
        float r = big ? 5f : 4f;
        FrontCanvas.Disc(c, 6.5f, 6f, r, white);
        // Integer division gives the stem its step: 3 pixels wide on rows 9 to 11, then 1 pixel on
        // rows 12 to 14, centred on column 6.
        for (int y = 9; y < 15; y++) c.HLine(6 - (14 - y) / 3, y, 1 + (14 - y) / 3 * 2, white);
        FrontCanvas.Disc(c, 6.5f, 6f, 1.6f, grey);
        FrontCanvas.Outline(c, outline);
        return c;
    }

    /// <summary>The city from above: the slum in the west, the park, the old town on the river,
    /// the factory yards and the bay in the east, joined by one road.</summary>
    StageCanvas MapPicture()
    {
        // Slot numbers of mapPalette, where 1 is black as in the other palette. Later strokes
        // cover earlier ones, so the order of the blocks below matters: land, water, buildings,
        // then the road that has to cross the river.
        const byte land = 2, landShade = 3, road = 4, water = 5, waterLight = 6, house = 7, roof = 8, tree = 9, yard = 10, sand = 11;
        var c = new StageCanvas(256, 224);
        c.Rect(0, 0, 256, 224, land);
        for (int y = 0; y < 224; y += 4)
            for (int x = (y / 4) % 2 * 2; x < 256; x += 8) c.Set(x, y, landShade);
        // The river through the old town and the bay along the east and south.
        for (int y = 0; y < 224; y++)
        {
            // The sine sways the river's left bank between about columns 108 and 128.
            int x = 118 + (int)(10 * MathF.Sin(y / 22f));
            c.HLine(x, y, 9, water);
            if (y % 6 == 0) c.HLine(x + 2, y, 3, waterLight);
        }
        for (int y = 0; y < 224; y++)
        {
            // The shore moves west by one pixel every four rows, with a ripple of up to 4 pixels
            // on top.
            int shore = 232 - (int)(y * 0.25f) + (int)(4 * MathF.Sin(y / 9f));
            // This slanting limit falls two columns a row and becomes the smaller value only from
            // about row 210. It brings the shore to column 152 on the bottom row.
            if (y > 150) shore = Math.Min(shore, 150 + (224 - y) * 2);
            c.HLine(shore - 3, y, 3, sand);
            c.HLine(shore, y, 256 - shore, water);
            if (y % 7 == 0) c.HLine(shore + 6, y, 4, waterLight);
        }
        for (int x = 0; x < 180; x++)
        {
            int top = 196 + (int)(3 * MathF.Sin(x / 11f));
            c.VLine(x, top, 2, sand);
            c.VLine(x, top + 2, 224 - top - 2, water);
            if (x % 9 == 0) c.HLine(x, top + 8, 3, waterLight);
        }
        // Slum blocks, park trees, old-town roofs, factory yards.
        for (int by = 118; by < 186; by += 13)
            for (int bx = 10; bx < 80; bx += 14)
            {
                // Six rows of five blocks. The last row covers rows 183 to 191 and so ends just
                // above the sand of the south coast.
                c.Box(bx, by, 10, 9, house, 1);
                c.HLine(bx + 1, by + 1, 8, roof);
            }
        for (int ty = 0; ty < 5; ty++)
            for (int tx = 0; tx < 5; tx++)
                FrontCanvas.Disc(c, 64 + tx * 11 + (ty % 2) * 5, 62 + ty * 10, 4f, tree);
        for (int by = 110; by < 180; by += 12)
            for (int bx = 136; bx < 176; bx += 12)
            {
                c.Box(bx, by, 9, 8, roof, 1);
                c.HLine(bx + 1, by + 6, 7, house);
            }
        for (int by = 48; by < 118; by += 18)
            for (int bx = 160; bx < 210; bx += 22)
            {
                c.Box(bx, by, 18, 12, yard, 1);
                // The upright is 6 rows high, exactly the gap between two rows of yards (18 apart,
                // 12 high), so it ends right under the yard above.
                c.VLine(bx + 14, by - 6, 6, yard);
            }
        // The road from site to site, with a bridge over the river.
        for (int i = 0; i + 1 < sites.Length; i++)
        {
            // The black stroke of 5 goes down first and the road of 3 on top, which leaves a dark
            // line one pixel wide along each side. Five sites give four legs. The road follows the
            // sites if they move, while the buildings above stand at fixed numbers.
            FrontCanvas.Line(c, (int)sites[i].X, (int)sites[i].Y, (int)sites[i + 1].X, (int)sites[i + 1].Y, 5, 1);
            FrontCanvas.Line(c, (int)sites[i].X, (int)sites[i].Y, (int)sites[i + 1].X, (int)sites[i + 1].Y, 3, road);
        }
        // The border is drawn last because water reaches the edges and would otherwise cover it.
        c.HLine(0, 0, 256, 1);
        c.HLine(0, 223, 256, 1);
        c.VLine(0, 0, 224, 1);
        c.VLine(255, 0, 224, 1);
        return c;
    }

    static StageCanvas Wave(int frame)
    {
        var c = new StageCanvas(20, 22);
        for (int i = 0; i < 3; i++)
        {
            float r = 9f - i * 2.5f;
            for (int y = 0; y < 22; y++)
                for (int x = 0; x < 20; x++)
                {
                    // All three rings share the centre (4 + frame, 11), so the second frame is the
                    // first moved one pixel right.
                    float dx = x - 4 - frame, dy = y - 11;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    // Only the right half of each ring is kept, in a band two pixels thick: the
                    // outer one, with r at 9, takes distances between 7.8 and 9.8.
                    if (dx > 0 && d > r - 1.2f && d < r + 0.8f) c.Set(x, y, i == 0 ? light : i == 1 ? fill : white);
                }
        }
        FrontCanvas.Outline(c, outline);
        return c;
    }

    static StageCanvas Dart(int frame)
    {
        var c = new StageCanvas(14, 7);
        c.HLine(1, 3, 10, grey);
        c.HLine(8, 2, 3, white);
        c.HLine(8, 4, 3, white);
        c.Set(11, 3, white);
        // This mark is the only thing that differs between the frames: above the shaft on row 2,
        // then over it on row 3.
        c.Rect(1, 2 + frame, 3, 1, fill);
        FrontCanvas.Outline(c, outline);
        return c;
    }

    static StageCanvas Edge(int frame)
    {
        var c = new StageCanvas(16, 24);
        for (int y = 1; y < 23; y++)
        {
            // t runs from -1 on the first row to about 0.9 on the last, and 1 - t * t bows the
            // strip to the right: in frame 0 its front column is 3 at row 1 and 11 at row 12.
            float t = (y - 12) / 11f;
            int x = 3 + (int)(8 * (1 - t * t)) + frame;
            c.HLine(x - 2, y, 3, y % 4 == 0 ? white : light);
        }
        FrontCanvas.Outline(c, outline);
        return c;
    }

    static StageCanvas Fire(int frame)
    {
        var c = new StageCanvas(18, 22);
        // Frames 0 and 1 are 18 and 15 rows high; frame 2 is a low remnant of 6.
        int h = frame == 2 ? 6 : 18 - frame * 3;
        for (int y = 0; y < h; y++)
        {
            // y counts up from the base, so the flame narrows upwards, but never below 2 pixels.
            // One row in three loses a pixel on each side, a different one in each frame, which
            // makes the edge flicker: at the base half is 6 in frame 0 and 7 in frame 1.
            int half = Math.Max(1, (h - y) * 7 / h - (y % 3 == frame ? 1 : 0));
            c.HLine(9 - half, 21 - y, half * 2, y < h / 3 ? fill : y < h * 2 / 3 ? light : white);
        }
        FrontCanvas.Outline(c, outline);
        return c;
    }

    static StageCanvas Blast(int frame)
    {
        var c = new StageCanvas(30, 30);
        float r = frame == 0 ? 9f : 13f;
        for (int i = 0; i < 12; i++)
        {
            // The twelve rays stand 30 degrees apart. The second frame turns them by 0.26 radians,
            // about half a step, so its rays point into the gaps of the first.
            float a = i * MathF.PI / 6f + frame * 0.26f;
            FrontCanvas.Line(c, 15, 15, 15 + (int)(MathF.Cos(a) * r), 15 + (int)(MathF.Sin(a) * r), 2, i % 2 == 0 ? fill : light);
        }
        FrontCanvas.Disc(c, 15, 15, r * 0.45f, white);
        FrontCanvas.Outline(c, outline);
        return c;
    }

    static StageCanvas Dagger()
    {
        var c = new StageCanvas(14, 6);
        c.HLine(5, 2, 8, white);
        c.HLine(5, 3, 7, grey);
        // The guard takes the full height of the canvas, so it gets an outline only at its sides.
        c.VLine(4, 0, 6, shade);
        c.HLine(1, 2, 3, fill);
        c.HLine(1, 3, 3, fill);
        FrontCanvas.Outline(c, outline);
        return c;
    }
}
