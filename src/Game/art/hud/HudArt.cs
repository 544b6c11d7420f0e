/*
 * Paints small pictures into one shared image and hands them out as sprites. Build fills a palette
 * with a single row of colours, lets Sheet.Paint draw everything and copies the finished sprites
 * into read-only fields. Sheet works in two steps: Add paints a part on a small canvas, copies it
 * to the next free place and notes a callback, and Finish makes the image and runs the callbacks,
 * so no sprite exists before Finish. The painters after Sheet write slot numbers, which Row ties
 * to colours.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>The HUD's pictures, painted on the pixel grid with a black outline so they read over
/// any wall: the life-bar fills and gained level marks in one colour per area (the last one for
/// the boss rush), the empty level mark, the combo digits and the word for hits, the GO arrow's
/// two frames, the menu cursor, the talk box's continue mark and the continue and game-over titles (white, so a flip-book's
/// tint runs them through the players' colours). One palette.</summary>
public sealed class HudArt
{
    public const byte clear = 0, outline = 1, white = 2, grey = 3, dark = 4;
    /// <summary>
    /// Each area owns three slots, light, mid and shade, starting at 5 + area * 3. Six hues fill
    /// slots 5 to 22, right up to goLight at 23, so a seventh hue means moving the slots after them
    /// and raising slotCount.
    /// </summary>
    const byte areaBase = 5, goLight = 23, goDark = 24, titleFill = 25, titleShade = 26;
    const int slotCount = 27;

    /// <summary>Bar and level-mark colours per story area, then the boss rush.</summary>
    public static readonly string[] areaHues = { "yellow", "green", "orange", "cyan", "blue", "rose" };
    /// <summary>The title tints of the playable characters, in the order of their materials.</summary>
    public static readonly string[] titleHues =
        { "red2", "blue2", "green2", "magenta2", "orange2", "teal2", "yellow2", "indigo2", "rose2", "brown2", "cyan2", "peach2" };

    /// <summary>
    /// Mark and digit sizes include the outline: a digit is a 5 by 7 glyph with one pixel around
    /// it. The bar fill is painted two rows lower than barHeight.
    /// </summary>
    public const int barHeight = 6, markSize = 5, digitWidth = 7, digitHeight = 9;

    public readonly Palette palette;
    /// <summary>
    /// Both arrays follow the order of areaHues.
    /// </summary>
    public readonly Sprite[] barFills, gainedMarks;
    public readonly Sprite emptyMark, hitsWord, cursor, talkMark, continueTitle, gameOverTitle;
    /// <summary>The word for hits and the end screens' titles in Chinese.</summary>
    public readonly Sprite hitsWordChinese, continueTitleChinese, gameOverTitleChinese;
    public readonly Sprite[] digits;
    /// <summary>The GO arrow lit and dimmed, its blink; and the Chinese sign's.</summary>
    public readonly Sprite[] goArrow, goArrowChinese;
    /// <summary>
    /// The sheet passed in must be finished, since its sprites are copied here once and the fields
    /// cannot be set again.
    /// </summary>
    HudArt(Palette palette, Sheet sheet)
    {
        this.palette = palette;
        barFills = sheet.barFills;
        gainedMarks = sheet.gainedMarks;
        emptyMark = sheet.emptyMark;
        digits = sheet.digits;
        hitsWord = sheet.hitsWord;
        goArrow = sheet.goArrow;
        cursor = sheet.cursor;
        talkMark = sheet.talkMark;
        continueTitle = sheet.continueTitle;
        gameOverTitle = sheet.gameOverTitle;
        hitsWordChinese = sheet.hitsWordChinese;
        goArrowChinese = sheet.goArrowChinese;
        continueTitleChinese = sheet.continueTitleChinese;
        gameOverTitleChinese = sheet.gameOverTitleChinese;
    }

    public static HudArt Build()
    {
        var palette = new Palette("Hud", slotCount);
        palette.AddRow(Row());
        return new HudArt(palette, Sheet.Paint());
    }

    /// <summary>The tint of a title for a playable character (index of its material).</summary>
    public static Color32 TitleTint(int index) => Named(titleHues[Math.Clamp(index, 0, titleHues.Length - 1)]);

    static Color32[] Row()
    {
        // Slot 0, clear, is given no colour and keeps the array's default value.
        var row = new Color32[slotCount];
        row[outline] = Named("black");
        row[white] = Named("white");
        row[grey] = Named("grey1");
        row[dark] = Named("ink");
        for (int a = 0; a < areaHues.Length; a++)
        {
            // The number at the end of a colour name is its step: 3 goes to the light slot, 2 to
            // mid and 1 to shade. For green, area 1, these are slots 8, 9 and 10.
            row[areaBase + a * 3] = Named(areaHues[a] + "3");
            row[areaBase + a * 3 + 1] = Named(areaHues[a] + "2");
            row[areaBase + a * 3 + 2] = Named(areaHues[a] + "1");
        }
        row[goLight] = Named("yellow2");
        row[goDark] = Named("orange1");
        // The titles have slots of their own, although the colours equal white and grey, so they
        // can be recoloured without touching the digits.
        row[titleFill] = Named("white");
        row[titleShade] = Named("grey1");
        return row;
    }

    /// <summary>
    /// The lookup's answer is not read and no fallback is set, so each name asked for must be in
    /// the master palette. That goes for the area names too, which are joined from a hue and a
    /// step.
    /// </summary>
    static Color32 Named(string name)
    {
        MasterPalette.TryGet(name, out Color32 c);
        return c;
    }

    /// <summary>All the pictures in one image, painted left to right.</summary>
    sealed class Sheet
    {
        public Sprite[] barFills = null!, gainedMarks = null!, digits = null!, goArrow = null!, goArrowChinese = null!;
        public Sprite emptyMark = null!, hitsWord = null!, cursor = null!, talkMark = null!, continueTitle = null!, gameOverTitle = null!;
        public Sprite hitsWordChinese = null!, continueTitleChinese = null!, gameOverTitleChinese = null!;

        readonly StageCanvas canvas = new(256, 112);
        /// <summary>
        /// Where each part lies, and the callback that will store its sprite once the image exists.
        /// </summary>
        readonly List<(int x, int y, int w, int h, Vector2 pivot, string name, Action<Sprite> keep)> parts = new();
        /// <summary>
        /// x and y give the next free place in the current row, and rowHeight the height of its
        /// tallest part so far.
        /// </summary>
        int x, y, rowHeight;

        public static Sheet Paint()
        {
            var s = new Sheet();
            s.barFills = new Sprite[areaHues.Length];
            s.gainedMarks = new Sprite[areaHues.Length];
            for (int a = 0; a < areaHues.Length; a++)
            {
                // The keep callbacks run in Finish, after the loop has ended, and would then all
                // see a as 6, past the end of the array. This copy, made anew in each pass, holds
                // the right index. The loops below do the same.
                int i = a;
                byte light = (byte)(areaBase + a * 3), mid = (byte)(light + 1), shade = (byte)(light + 2);
                // A strip one pixel wide and 4 rows high: light on row 0, mid on rows 1 and 2,
                // shade on row 3.
                s.Add(1, barHeight - 2, "BarFill" + a, c => { c.Set(0, 0, light); c.Rect(0, 1, 1, barHeight - 4, mid); c.Set(0, barHeight - 3, shade); },
                    sp => s.barFills[i] = sp);
                s.Add(markSize, markSize, "LevelMark" + a, c => Diamond(c, mid, light), sp => s.gainedMarks[i] = sp);
            }
            s.Add(markSize, markSize, "LevelMarkEmpty", c => Diamond(c, dark, grey), sp => s.emptyMark = sp);
            s.digits = new Sprite[10];
            for (int d = 0; d < 10; d++)
            {
                int i = d;
                s.Add(digitWidth, digitHeight, "Digit" + d, c => BoldText(c, (char)('0' + i), 1, 1, white), sp => s.digits[i] = sp);
            }
            // Four letters take 4 * 6 - 1 = 23 pixels, and two more leave room for the outline at
            // the sides.
            s.Add(BoldWidth("HITS") + 2, digitHeight, "HitsWord", c => BoldText(c, "HITS", 1, 1, white), sp => s.hitsWord = sp);
            s.goArrow = new Sprite[2];
            for (int f = 0; f < 2; f++)
            {
                int i = f;
                byte fill = f == 0 ? goLight : goDark;
                s.Add(GoWidth, 18, "GoArrow" + f, c => GoSign(c, fill), sp => s.goArrow[i] = sp);
            }
            // Rows of 1, 2, 3, 4, 3, 2 and 1 pixels make a triangle pointing right.
            s.Add(6, 9, "Cursor", c => { for (int r = 0; r < 7; r++) c.HLine(1, 1 + r, r < 4 ? r + 1 : 7 - r, white); Outline(c); }, sp => s.cursor = sp);
            // A small triangle pointing down: more of the talk follows a confirm.
            s.Add(9, 6, "TalkMark", c => { for (int r = 0; r < 4; r++) c.HLine(1 + r, 1 + r, 7 - 2 * r, white); Outline(c); }, sp => s.talkMark = sp);
            s.Add(TitleWidth("CONTINUE"), 19, "ContinueTitle", c => Title(c, "CONTINUE"), sp => s.continueTitle = sp);
            s.Add(TitleWidth("GAME OVER"), 19, "GameOverTitle", c => Title(c, "GAME OVER"), sp => s.gameOverTitle = sp);
            s.Add(WideLetters.Width(hitsChinese) + 2, WideLetters.height + 2, "HitsWordChinese",
                c => { WideLetters.Draw(c, hitsChinese, 1, 1, 1, white, white, white); Outline(c); }, sp => s.hitsWordChinese = sp);
            s.goArrowChinese = new Sprite[2];
            for (int f = 0; f < 2; f++)
            {
                int i = f;
                byte fill = f == 0 ? goLight : goDark;
                s.Add(GoWidthChinese, 18, "GoArrowChinese" + f, c => GoSignChinese(c, fill), sp => s.goArrowChinese[i] = sp);
            }
            s.Add(TitleWidthChinese(continueChinese), titleHeightChinese, "ContinueTitleChinese", c => TitleChinese(c, continueChinese), sp => s.continueTitleChinese = sp);
            s.Add(TitleWidthChinese(gameOverChinese), titleHeightChinese, "GameOverTitleChinese", c => TitleChinese(c, gameOverChinese), sp => s.gameOverTitleChinese = sp);
            // Has to follow the last Add, because the sprite fields are filled only here.
            s.Finish();
            return s;
        }

        /// <summary>
        /// paint runs at once, keep not before Finish. Each part gets a canvas of its own, so its
        /// painter counts from (0, 0) and its outline cannot run into the neighbouring part.
        /// </summary>
        void Add(int w, int h, string name, Action<StageCanvas> paint, Action<Sprite> keep)
        {
            // A part that would cross the right edge starts a new row, one pixel below the tallest
            // part of the old one. Ending exactly at the edge still fits: x at 221 and a width of
            // 35 give 256. The height is not tested here, so whatever is added must fit into the
            // canvas's 112 rows.
            if (x + w > canvas.width) { x = 0; y += rowHeight + 1; rowHeight = 0; }
            var part = new StageCanvas(w, h);
            paint(part);
            for (int py = 0; py < h; py++)
                for (int px = 0; px < w; px++) canvas.Set(x + px, y + py, part.Get(px, py));
            parts.Add((x, y, w, h, new Vector2(0f, 0f), name, keep));
            x += w + 1;
            rowHeight = Math.Max(rowHeight, h);
        }

        void Finish()
        {
            // The sprites all share this image, so it is made once, after every part has been
            // copied to the canvas.
            IndexedImage image = canvas.ToImage("Hud");
            foreach (var p in parts) p.keep(new Sprite(image, p.x, p.y, p.w, p.h, p.pivot, Sprite.defaultPixelsPerUnit, p.name));
        }
    }

    /// <summary>
    /// Lays a solid black diamond with rows of 1, 3, 5, 3 and 1 pixels, then paints the middle over
    /// it, which leaves a rim one pixel wide. The colours must come after the black, and the light
    /// ones sit at the top and left.
    /// </summary>
    static void Diamond(StageCanvas c, byte fill, byte light)
    {
        c.HLine(2, 0, 1, outline);
        c.HLine(1, 1, 3, outline);
        c.HLine(0, 2, 5, outline);
        c.HLine(1, 3, 3, outline);
        c.HLine(2, 4, 1, outline);
        c.Set(2, 1, light);
        c.HLine(1, 2, 3, fill);
        c.Set(1, 2, light);
        c.Set(2, 3, fill);
    }

    // A bold 5 x 7 face for the combo counter and the GO sign: each glyph row is five bits.
    static readonly Dictionary<char, int[]> bold = new()
    {
        ['0'] = new[] { 14, 27, 27, 27, 27, 27, 14 }, ['1'] = new[] { 6, 14, 6, 6, 6, 6, 15 },
        ['2'] = new[] { 14, 27, 3, 6, 12, 24, 31 }, ['3'] = new[] { 30, 3, 3, 14, 3, 3, 30 },
        ['4'] = new[] { 6, 14, 22, 22, 31, 6, 6 }, ['5'] = new[] { 31, 24, 30, 3, 3, 27, 14 },
        ['6'] = new[] { 14, 24, 30, 27, 27, 27, 14 }, ['7'] = new[] { 31, 3, 6, 6, 12, 12, 12 },
        ['8'] = new[] { 14, 27, 27, 14, 27, 27, 14 }, ['9'] = new[] { 14, 27, 27, 15, 3, 3, 14 },
        ['H'] = new[] { 27, 27, 27, 31, 27, 27, 27 }, ['I'] = new[] { 15, 6, 6, 6, 6, 6, 15 },
        ['T'] = new[] { 31, 12, 12, 12, 12, 12, 12 }, ['S'] = new[] { 15, 24, 24, 14, 3, 3, 30 },
        ['G'] = new[] { 14, 27, 24, 27, 27, 27, 15 }, ['O'] = new[] { 14, 27, 27, 27, 27, 27, 14 },
    };

    /// <summary>
    /// Each letter takes 5 pixels and a gap of 1; the gap after the last letter is taken off.
    /// </summary>
    static int BoldWidth(string text) => text.Length * 6 - 1;

    static void BoldText(StageCanvas c, char ch, int x, int y, byte slot) => BoldText(c, ch.ToString(), x, y, slot);

    static void BoldText(StageCanvas c, string text, int x, int y, byte slot, int scale = 1)
    {
        foreach (char ch in text)
        {
            // Bit 4 is the leftmost column, so 14, or 01110 in binary, inks columns 1 to 3. A
            // character without a glyph draws nothing but still moves x on by one letter.
            if (bold.TryGetValue(ch, out int[]? rows))
                for (int r = 0; r < rows.Length; r++)
                    for (int b = 0; b < 5; b++)
                        if ((rows[r] >> (4 - b) & 1) != 0) c.Rect(x + b * scale, y + r * scale, scale, scale, slot);
            x += 6 * scale;
        }
        Outline(c);
    }

    /// <summary>
    /// Two letters at double size take 2 * 12 - 2 = 22 pixels; with the gap, the arrow and the
    /// margins the sign is 35 wide.
    /// </summary>
    const int GoWidth = 2 * 12 - 2 + 2 + 9 + 2;

    static void GoSign(StageCanvas c, byte fill)
    {
        BoldText(c, "GO", 1, 2, fill, 2);
        // The letters end at column 22, so starting at 25 leaves two columns between them and the
        // arrow.
        int ax = 2 * 12 + 1;
        for (int r = 0; r < 13; r++)
        {
            // The width climbs from 1 to 7 at r = 6 and falls back to 1 at r = 12, which puts the
            // tip in the middle row.
            int w = r < 7 ? r + 1 : 13 - r;
            c.HLine(ax, 2 + r, Math.Min(w, 7), fill);
        }
        // BoldText has already outlined the letters, and this pass adds the arrow's outline. The
        // first one grows no thicker, because Inked does not count outline pixels.
        Outline(c);
    }

    public const string hitsChinese = "连击", goChinese = "前进", continueChinese = "继续", gameOverChinese = "游戏结束";
    /// <summary>
    /// Adds up like GoWidth, but the text width comes from a method call, so it cannot be a const.
    /// </summary>
    static int GoWidthChinese => WideLetters.Width(goChinese) + 2 + 9 + 2;

    static void GoSignChinese(StageCanvas c, byte fill)
    {
        // The same slot is passed for face, foot and top, so the whole sign changes colour between
        // the two blink frames.
        WideLetters.Draw(c, goChinese, 1, 1, 1, fill, fill, fill);
        int ax = WideLetters.Width(goChinese) + 3;
        for (int r = 0; r < 13; r++)
        {
            int w = r < 7 ? r + 1 : 13 - r;
            c.HLine(ax, 2 + r, Math.Min(w, 7), fill);
        }
        Outline(c);
    }

    // A Chinese title at twice the glyphs' size, about as tall as the Latin one, its lower third shaded.
    const int titleHeightChinese = WideLetters.height * 2 + 2;
    static int TitleWidthChinese(string text) => WideLetters.Width(text) * 2 + 2;

    static void TitleChinese(StageCanvas c, string text)
    {
        WideLetters.Draw(c, text, 1, 1, 2, titleFill, titleShade, titleFill);
        Outline(c);
    }

    static int TitleWidth(string text) => TinyFont.Width(text) * 3 + 2;

    // The tiny shop-sign face at three times its size, with a shaded lower third.
    static void Title(StageCanvas c, string text)
    {
        // The text is drawn small first and read back, so that each inked pixel can become a 3 by
        // 3 square.
        var small = new StageCanvas(TinyFont.Width(text), TinyFont.glyphHeight);
        TinyFont.Draw(small, text, 0, 0, titleFill);
        // Each square is painted as three single rows because the shading starts inside one: row
        // 11 of the enlarged text is the last of the three rows made from font row 3 (3 * 3 + 2).
        for (int y = 0; y < small.height; y++)
            for (int x = 0; x < small.width; x++)
                if (small.Get(x, y) != 0)
                    for (int sy = 0; sy < 3; sy++)
                        c.Rect(1 + x * 3, 1 + y * 3 + sy, 3, 1, y * 3 + sy >= 11 ? titleShade : titleFill);
        Outline(c);
    }

    /// <summary>
    /// Outline also asks about places one step outside the canvas, so it relies on Get accepting
    /// them.
    /// </summary>
    static bool Inked(StageCanvas c, int x, int y) => c.Get(x, y) is not (clear or outline);

    // Every empty pixel beside or above or below a painted one becomes outline.
    static void Outline(StageCanvas c)
    {
        // Only the four straight neighbours count, so a pixel that touches paint just at a corner
        // stays clear. FrontCanvas.Outline looks at all eight and gives a heavier edge.
        var edge = new List<(int x, int y)>();
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
                if (c.Get(x, y) == clear && (Inked(c, x - 1, y) || Inked(c, x + 1, y) || Inked(c, x, y - 1) || Inked(c, x, y + 1)))
                    edge.Add((x, y));
        foreach (var (x, y) in edge) c.Set(x, y, outline);
    }
}
