using System.Numerics;
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Draws text with the game's pixel font from two small atlas textures: its own glyphs,
/// 6 x 8 pixels at scale 1 (5 lit columns and a column of space) with two rows above for
/// capitals' accents, and the wide glyphs of other scripts, 16 rows standing on the same
/// baseline. A missing glyph shows as '?'.</summary>
sealed class PixelFont : IDisposable
{
    public const int lineHeight = PixelFontGlyphs.glyphHeight;
    const int ownCell = PixelFontGlyphs.glyphHeight + AccentedGlyphs.rowsAbove;
    const int columns = 32;

    public readonly FontGlyphs glyphs;
    Texture2D ownAtlas, wideAtlas;

    public PixelFont() : this(FontGlyphs.shared) { }

    public PixelFont(FontGlyphs glyphs)
    {
        this.glyphs = glyphs;
        int ownRows = (glyphs.ownPixels.Count + columns - 1) / columns;
        ownAtlas = GpuTextures.LoadColors(BuildOwnAtlas(ownRows), columns * FontGlyphs.ownAdvance, ownRows * ownCell);
        int wideRows = Math.Max(1, (glyphs.wide.count + columns - 1) / columns);
        wideAtlas = GpuTextures.LoadColors(BuildWideAtlas(wideRows), columns * WideGlyphs.cellWidth, wideRows * WideGlyphs.height);
    }

    byte[] BuildOwnAtlas(int rows)
    {
        int width = columns * FontGlyphs.ownAdvance;
        var rgba = new byte[width * rows * ownCell * 4];
        for (int g = 0; g < glyphs.ownPixels.Count; g++)
        for (int y = 0; y < ownCell; y++)
        for (int x = 0; x < PixelFontGlyphs.glyphWidth; x++)
        {
            if (!glyphs.ownPixels[g][x, y]) continue;
            int px = (g % columns) * FontGlyphs.ownAdvance + x, py = (g / columns) * ownCell + y;
            rgba.AsSpan((py * width + px) * 4, 4).Fill(255);
        }
        return rgba;
    }

    byte[] BuildWideAtlas(int rows)
    {
        int width = columns * WideGlyphs.cellWidth;
        var rgba = new byte[width * rows * WideGlyphs.height * 4];
        for (int g = 0; g < glyphs.wide.count; g++)
        for (int y = 0; y < WideGlyphs.height; y++)
        for (int x = 0; x < WideGlyphs.cellWidth; x++)
        {
            if (!glyphs.wide.Lit(g, x, y)) continue;
            int px = (g % columns) * WideGlyphs.cellWidth + x, py = (g / columns) * WideGlyphs.height + y;
            rgba.AsSpan((py * width + px) * 4, 4).Fill(255);
        }
        return rgba;
    }

    /// <summary>Draws a text element's lines in its rect with its alignment and colour.</summary>
    public void Draw(UiText t, PixelRect rect, Color color)
    {
        string text = t.text;
        if (string.IsNullOrEmpty(text) || ownAtlas.Id == 0) return;
        float scale = t.fontScale > 0f ? t.fontScale : 1f;
        float y = rect.y, step = lineHeight * scale * t.lineSpacing;
        Color? spanColor = null;
        for (int start = 0; start <= text.Length; y += step)
        {
            float width = glyphs.LineWidth(text, start, t.font, scale);
            float x = t.alignment switch
            {
                TextAlignment.Center => rect.x + (rect.width - width) / 2f,
                TextAlignment.Right => rect.x + rect.width - width,
                _ => rect.x,
            };
            start = DrawLine(text, start, t.font, MathF.Floor(x + 0.5f), MathF.Floor(y + 0.5f), scale, color, ref spanColor) + 1;
        }
    }

    /// <summary>Draws up to the line break; a colour tag colours what follows (across lines too)
    /// until its closing tag, at the text's own opacity. An Indic conjunct with a vowel sign in
    /// front is drawn in its visual order.</summary>
    int DrawLine(string text, int start, UiFont font, float x, float y, float scale, Color color, ref Color? spanColor)
    {
        Span<char> syllable = stackalloc char[IndicSyllables.maxLength];
        int i = start;
        for (; i < text.Length && text[i] != '\n'; i++)
        {
            char c = text[i];
            if (c == '<' && TextMarkup.TryTag(text, i, out int length, out Color32? tag))
            {
                spanColor = tag is { } k ? new Color(k.r, k.g, k.b, (byte)(k.a * color.A / 255)) : null;
                i += length - 1;
                continue;
            }
            Color tint = spanColor ?? color;
            int written = 0, covered = font == UiFont.Chinese ? IndicSyllables.Reorder(text, i, syllable, out written) : 0;
            if (covered > 0)
            {
                for (int k = 0; k < written; k++) x = DrawChar(syllable[k], font, x, y, scale, tint);
                i += covered - 1;
                continue;
            }
            x = DrawChar(c, font, x, y, scale, tint);
        }
        return i;
    }

    /// <summary>Draws one character at <paramref name="x"/> and returns where the next one starts.</summary>
    float DrawChar(char c, UiFont font, float x, float y, float scale, Color tint)
    {
        glyphs.TryFind(c, font, out FontGlyphs.Glyph g);
        if (g.wide)
        {
            float wideScale = FontGlyphs.WideScale(scale);
            if (c != ' ')
            {
                var source = new Rectangle((g.index % columns) * WideGlyphs.cellWidth, (g.index / columns) * WideGlyphs.height, g.width, WideGlyphs.height);
                var dest = new Rectangle(MathF.Floor(x + g.offset * wideScale), y - WideGlyphs.baselineShift * wideScale, g.width * wideScale, WideGlyphs.height * wideScale);
                Raylib.DrawTexturePro(wideAtlas, source, dest, Vector2.Zero, 0f, tint);
            }
            return x + g.advance * wideScale;
        }
        if (c != ' ')
        {
            var source = new Rectangle((g.index % columns) * FontGlyphs.ownAdvance, (g.index / columns) * ownCell, FontGlyphs.ownAdvance, ownCell);
            var dest = new Rectangle(MathF.Floor(x), y - AccentedGlyphs.rowsAbove * scale, FontGlyphs.ownAdvance * scale, ownCell * scale);
            Raylib.DrawTexturePro(ownAtlas, source, dest, Vector2.Zero, 0f, tint);
        }
        return x + FontGlyphs.ownAdvance * scale;
    }

    public void Dispose()
    {
        GpuTextures.Unload(ref ownAtlas);
        GpuTextures.Unload(ref wideAtlas);
    }
}
