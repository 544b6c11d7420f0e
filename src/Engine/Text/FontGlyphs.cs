namespace JusticeRoad.Engine;

/// <summary>Which glyph draws a character in a font set: the pixel font's own (printable ASCII
/// and the accented Latin letters made from it) in both sets; in the set every language but
/// English shares, a Unifont glyph for anything else; '?' for what neither has. What the
/// renderer draws is what text is laid out by: widths, wrapping and the fit of every widget.</summary>
public sealed class FontGlyphs
{
    public const int ownAdvance = PixelFontGlyphs.glyphWidth + 1;

    /// <summary>A glyph: its atlas (own or wide), its index there, its width and the shift of a
    /// combining mark, in font pixels.</summary>
    public readonly record struct Glyph(bool wide, int index, int width, int offset)
    {
        public int advance => wide ? (offset < 0 ? 0 : width) : ownAdvance;
    }

    static FontGlyphs? loaded;

    /// <summary>The program's glyphs, read once: what the renderer draws and the game measures with.</summary>
    public static FontGlyphs shared => loaded ??= new FontGlyphs(WideGlyphs.Load());

    public readonly WideGlyphs wide;
    /// <summary>Own glyph index by character below <see cref="AccentedGlyphs.end"/>; -1 for none.</summary>
    readonly short[] own = new short[AccentedGlyphs.end];
    public readonly List<bool[,]> ownPixels = new();

    public FontGlyphs(WideGlyphs wide)
    {
        this.wide = wide;
        Array.Fill(own, (short)-1);
        for (int c = PixelFontGlyphs.first; c < PixelFontGlyphs.first + PixelFontGlyphs.count; c++)
        {
            var pixels = new bool[PixelFontGlyphs.glyphWidth, PixelFontGlyphs.glyphHeight + AccentedGlyphs.rowsAbove];
            for (int y = 0; y < PixelFontGlyphs.glyphHeight; y++)
            for (int x = 0; x < PixelFontGlyphs.glyphWidth; x++)
                pixels[x, y + AccentedGlyphs.rowsAbove] = PixelFontGlyphs.Lit(c - PixelFontGlyphs.first, x, y);
            Add((char)c, pixels);
        }
        for (int c = AccentedGlyphs.first; c < AccentedGlyphs.end; c++)
            if (AccentedGlyphs.Compose((char)c) is { } pixels) Add((char)c, pixels);
    }

    void Add(char c, bool[,] pixels)
    {
        own[c] = (short)ownPixels.Count;
        ownPixels.Add(pixels);
    }

    /// <summary>The glyph of <paramref name="c"/> in <paramref name="font"/>, and whether the set
    /// has one (else the glyph is '?').</summary>
    public bool TryFind(char c, UiFont font, out Glyph glyph)
    {
        if (c < own.Length && own[c] >= 0)
        {
            glyph = new Glyph(false, own[c], PixelFontGlyphs.glyphWidth, 0);
            return true;
        }
        if (font == UiFont.Chinese && wide.TryGet(c, out WideGlyphs.Glyph w))
        {
            glyph = new Glyph(true, w.index, w.width, w.offset);
            return true;
        }
        glyph = new Glyph(false, own['?'], PixelFontGlyphs.glyphWidth, 0);
        return false;
    }

    /// <summary>Pixels the pen moves over <paramref name="c"/> at scale 1: an own glyph's 5
    /// columns and its column of space, a wide glyph's width, nothing for a combining mark.</summary>
    public int Advance(char c, UiFont font)
    {
        TryFind(c, font, out Glyph g);
        return g.advance;
    }

    /// <summary>Pixels the pen moves over the characters [start, end) at scale 1, mark-up left
    /// out: a row's width before its last own glyph's column of space is taken off.</summary>
    public int Advance(string text, int start, int end, UiFont font)
    {
        int width = 0;
        for (int i = start; i < end && i < text.Length; i++)
        {
            if (text[i] == '<' && TextMarkup.TryTag(text, i, out int length, out _)) { i += length - 1; continue; }
            width += Advance(text[i], font);
        }
        return width;
    }

    /// <summary>Wide glyphs are drawn at whole magnifications only, never below their own size.</summary>
    public static float WideScale(float scale) => MathF.Max(1f, MathF.Floor(scale));

    /// <summary>Width in pixels of one line (up to a line break) at a scale, mark-up left out.</summary>
    public float LineWidth(string text, int start, UiFont font, float scale) => LineWidth(text, start, text.Length, font, scale);

    /// <summary>Width in pixels of the characters from <paramref name="start"/> up to
    /// <paramref name="end"/> or the first line break.</summary>
    public float LineWidth(string text, int start, int end, UiFont font, float scale)
    {
        float width = 0f, wideScale = WideScale(scale);
        bool lastOwn = false;
        for (int i = start; i < end && i < text.Length && text[i] != '\n'; i++)
        {
            if (text[i] == '<' && TextMarkup.TryTag(text, i, out int length, out _)) { i += length - 1; continue; }
            TryFind(text[i], font, out Glyph g);
            width += g.wide ? g.advance * wideScale : g.advance * scale;
            lastOwn = !g.wide;
        }
        // The own glyphs' column of space after the last one is no part of the line.
        return lastOwn ? width - scale : width;
    }
}
