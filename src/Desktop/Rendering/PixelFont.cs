using System.Numerics;
using System.Text;
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Draws text with the game's pixel font from one small atlas texture. A glyph cell is
/// 6 x 8 pixels at scale 1 (5 lit columns and a column of space). Letters with accents fall back
/// to their base letter, anything else unknown to '?'.</summary>
// Stand-in: Latin letters only, until the font for every script of the language list exists.
sealed class PixelFont : IDisposable
{
    public const int advance = PixelFontGlyphs.glyphWidth + 1;
    public const int lineHeight = PixelFontGlyphs.glyphHeight;
    const int columns = 16;
    const int fallbackRange = 0x250;

    Texture2D atlas;
    readonly byte[] baseLetter = BuildFallbacks();

    public PixelFont()
    {
        int rows = (PixelFontGlyphs.count + columns - 1) / columns;
        atlas = GpuTextures.LoadColors(BuildAtlas(rows), columns * advance, rows * lineHeight);
    }

    static byte[] BuildAtlas(int rows)
    {
        int width = columns * advance;
        var rgba = new byte[width * rows * lineHeight * 4];
        for (int g = 0; g < PixelFontGlyphs.count; g++)
        for (int y = 0; y < lineHeight; y++)
        for (int x = 0; x < PixelFontGlyphs.glyphWidth; x++)
        {
            if (!PixelFontGlyphs.Lit(g, x, y)) continue;
            int px = (g % columns) * advance + x, py = (g / columns) * lineHeight + y;
            rgba.AsSpan((py * width + px) * 4, 4).Fill(255);
        }
        return rgba;
    }

    /// <summary>For each code below <see cref="fallbackRange"/> the printable ASCII it is drawn as.</summary>
    static byte[] BuildFallbacks()
    {
        var table = new byte[fallbackRange];
        for (int c = 0; c < fallbackRange; c++)
        {
            if (c >= 32 && c < 127) { table[c] = (byte)c; continue; }
            string decomposed = ((char)c).ToString().Normalize(NormalizationForm.FormD);
            char b = decomposed.Length > 0 ? decomposed[0] : '?';
            table[c] = b >= 32 && b < 127 ? (byte)b : (byte)'?';
        }
        return table;
    }

    int GlyphOf(char c)
    {
        int ascii = c < fallbackRange ? baseLetter[c] : '?';
        return ascii - PixelFontGlyphs.first;
    }

    /// <summary>Width in pixels of one line (up to a line break) at a scale, mark-up left out.</summary>
    public static float LineWidth(string text, int start, float scale)
    {
        int length = TextMarkup.VisibleLength(text, start);
        return length <= 0 ? 0f : (length * advance - 1) * scale;
    }

    /// <summary>Draws a text element's lines in its rect with its alignment and colour.</summary>
    public void Draw(UiText t, PixelRect rect, Color color)
    {
        string text = t.text;
        if (string.IsNullOrEmpty(text) || atlas.Id == 0) return;
        float scale = t.fontScale > 0f ? t.fontScale : 1f;
        float y = rect.y, step = lineHeight * scale * t.lineSpacing;
        Color? spanColor = null;
        for (int start = 0; start <= text.Length; y += step)
        {
            float width = LineWidth(text, start, scale);
            float x = t.alignment switch
            {
                TextAlignment.Center => rect.x + (rect.width - width) / 2f,
                TextAlignment.Right => rect.x + rect.width - width,
                _ => rect.x,
            };
            start = DrawLine(text, start, MathF.Floor(x + 0.5f), MathF.Floor(y + 0.5f), scale, color, ref spanColor) + 1;
        }
    }

    /// <summary>Draws up to the line break; a colour tag colours what follows (across lines too)
    /// until its closing tag, at the text's own opacity.</summary>
    int DrawLine(string text, int start, float x, float y, float scale, Color color, ref Color? spanColor)
    {
        int i = start;
        for (; i < text.Length && text[i] != '\n'; i++, x += advance * scale)
        {
            char c = text[i];
            if (c == '<' && TextMarkup.TryTag(text, i, out int length, out Color32? tag))
            {
                spanColor = tag is { } k ? new Color(k.r, k.g, k.b, (byte)(k.a * color.A / 255)) : null;
                i += length - 1;
                x -= advance * scale;
                continue;
            }
            if (c == ' ') continue;
            int g = GlyphOf(c);
            var source = new Rectangle((g % columns) * advance, (g / columns) * lineHeight, advance, lineHeight);
            var dest = new Rectangle(MathF.Floor(x), y, advance * scale, lineHeight * scale);
            Raylib.DrawTexturePro(atlas, source, dest, Vector2.Zero, 0f, spanColor ?? color);
        }
        return i;
    }

    public void Dispose() => GpuTextures.Unload(ref atlas);
}
