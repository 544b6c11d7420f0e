using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>The glyphs of the scripts the pixel font lacks, from GNU Unifont (its licence is
/// fonts/UNIFONT-LICENSE.txt): 16 rows, 8 or 16 pixels wide, kept for the characters the
/// language files use (fonts/make-glyphs.py writes them). A combining mark is drawn over the
/// glyph before it and takes no room of its own.</summary>
public sealed class WideGlyphs
{
    public const int height = 16, cellWidth = 16;
    /// <summary>Rows of a glyph above the pixel font's baseline row less the pixel font's own.</summary>
    public const int baselineShift = 7;
    const string resource = "wide-glyphs.hex";

    public readonly record struct Glyph(int index, int width, int offset);

    readonly Dictionary<char, Glyph> glyphs = new();
    readonly List<ushort[]> bitmaps = new();

    public int count => bitmaps.Count;

    public static WideGlyphs Load()
    {
        using Stream? s = typeof(WideGlyphs).Assembly.GetManifestResourceStream(resource);
        if (s == null)
        {
            Log.Error("Font: the glyphs of other scripts (" + resource + ") are not in the program; they show as '?'.");
            return new WideGlyphs();
        }
        using var reader = new StreamReader(s);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Reads lines of CODE:BITMAP[:OFFSET]; a bad line is logged and skipped.</summary>
    public static WideGlyphs Parse(string text)
    {
        var font = new WideGlyphs();
        int number = 0;
        foreach (string line in text.Split('\n'))
        {
            number++;
            if (line.Length == 0) continue;
            string[] parts = line.Split(':');
            if (parts.Length is < 2 or > 3
                || !int.TryParse(parts[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code) || code > 0xFFFF
                || parts[1].Length is not (32 or 64)
                || !TryRows(parts[1], out ushort[] rows)
                || (parts.Length == 3 && !int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)))
            {
                Log.Warning("Font: line " + number + " of the other scripts' glyphs is not CODE:BITMAP; skipped.");
                continue;
            }
            int width = parts[1].Length / 4, offset = parts.Length == 3 ? int.Parse(parts[2], CultureInfo.InvariantCulture) : 0;
            font.glyphs[(char)code] = new Glyph(font.bitmaps.Count, width, offset);
            font.bitmaps.Add(rows);
        }
        return font;
    }

    static bool TryRows(string hex, out ushort[] rows)
    {
        rows = new ushort[height];
        int digits = hex.Length / height;
        for (int y = 0; y < height; y++)
        {
            if (!ushort.TryParse(hex.AsSpan(y * digits, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort v))
                return false;
            rows[y] = digits == 2 ? (ushort)(v << 8) : v;
        }
        return true;
    }

    public bool TryGet(char c, out Glyph glyph) => glyphs.TryGetValue(c, out glyph);

    /// <summary>Whether pixel (x, y) of glyph <paramref name="index"/> is lit.</summary>
    public bool Lit(int index, int x, int y) => (bitmaps[index][y] & (0x8000 >> x)) != 0;
}
