using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The glyphs texts are drawn with, without a window: every text of every language file
/// has its glyphs in its language's font, accented capitals carry their marks above the cell,
/// and combining marks stand over the letter before them.</summary>
public sealed class FontGlyphsTests
{
    static readonly FontGlyphs glyphs = new(WideGlyphs.Load());

    static string LangFolder => Path.Combine(ProgramRun.programFolder, "content", "lang");

    /// <summary>A language file's texts as the game hands them out: line breaks for "_" and "\n",
    /// "#" for "%%", colour mark-up left out.</summary>
    static IEnumerable<(string key, string text)> Texts(string file)
    {
        foreach (string line in File.ReadAllLines(file))
        {
            string[] pieces = line.Trim().Split('#');
            if (pieces.Length < 2) continue;
            string text = pieces[1].Replace("_", "\n").Replace("\\n", "\n").Replace("%%", "#");
            yield return (pieces[0], text);
        }
    }

    [Fact]
    public void Every_text_of_every_language_file_is_drawn_with_no_missing_glyph()
    {
        var missing = new List<string>();
        string[] files = Directory.GetFiles(LangFolder, "*.txt");
        Assert.True(files.Length >= 30, "language files in " + LangFolder);
        foreach (string file in files)
        {
            string language = Path.GetFileNameWithoutExtension(file);
            UiFont font = language == "English" ? GameConfig.englishFont : GameConfig.chineseFont;
            foreach (var (key, text) in Texts(file))
                for (int i = 0; i < text.Length; i++)
                {
                    if (text[i] == '<' && TextMarkup.TryTag(text, i, out int length, out _)) { i += length - 1; continue; }
                    if (text[i] is '\n' or '?') continue;
                    if (!glyphs.TryFind(text[i], font, out _)) missing.Add(language + " " + key + ": U+" + ((int)text[i]).ToString("X4"));
                }
        }
        Assert.True(missing.Count == 0, "no glyph (run src/Engine/Text/fonts/make-glyphs.py):\n" + string.Join("\n", missing.Distinct().Take(40)));
    }

    /// <summary>The game lays text out by the glyphs the renderer draws: every text of every
    /// language file, broken to the talk box's and the select card's widths, keeps all its
    /// letters and has no row the font draws wider.</summary>
    [Theory]
    [InlineData(TalkBoxBuilder.textWidth)]
    [InlineData(FrontEndBuilder.descColumns * FontGlyphs.ownAdvance - 1)]
    public void Every_text_broken_into_rows_has_no_row_wider_than_its_font_draws_it(int width)
    {
        var wrong = new List<string>();
        foreach (string file in Directory.GetFiles(LangFolder, "*.txt"))
        {
            string language = Path.GetFileNameWithoutExtension(file);
            UiFont font = language == "English" ? GameConfig.englishFont : GameConfig.chineseFont;
            foreach (var (key, text) in Texts(file))
                foreach (string line in text.Split('\n'))
                {
                    string[] rows = TextWrap.Wrap(line, width, font).Split('\n');
                    if (string.Concat(rows).Replace(" ", "") != line.Replace(" ", "")) wrong.Add(language + " " + key + " lost letters: " + line);
                    foreach (string row in rows)
                        if ((glyphs.LineWidth(row, 0, font, 1f) > width && !IsOnePiece(row)) || row.StartsWith(' ') || row.EndsWith(' '))
                            wrong.Add(language + " " + key + ": \"" + row + "\" is " + glyphs.LineWidth(row, 0, font, 1f) + " px");
                }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(40)));
    }

    /// <summary>A row with no break in it: no space, and none of the Chinese or Japanese
    /// characters a row may break between (a Thai phrase is one piece).</summary>
    static bool IsOnePiece(string row)
    {
        foreach (char c in row)
            if (c == ' ' || c is >= '\u2E80' and <= '\u9FFF') return false;
        return true;
    }

    [Theory]
    [InlineData('Ä', 'A', true)]
    [InlineData('Ö', 'O', true)]
    [InlineData('É', 'E', true)]
    [InlineData('ä', 'a', false)]
    [InlineData('ö', 'o', false)]
    [InlineData('í', 'i', false)]
    public void An_accented_letter_is_its_base_letter_with_its_mark_above(char accented, char letter, bool capital)
    {
        Assert.True(glyphs.TryFind(accented, UiFont.English, out FontGlyphs.Glyph g) && !g.wide, "own glyph of " + accented);
        Assert.True(glyphs.TryFind(letter, UiFont.English, out FontGlyphs.Glyph b));
        bool[,] a = glyphs.ownPixels[g.index], basePixels = glyphs.ownPixels[b.index];
        int markTop = capital ? 0 : AccentedGlyphs.rowsAbove, letterTop = AccentedGlyphs.rowsAbove + (capital ? 0 : 2);
        int markPixels = 0;
        for (int x = 0; x < PixelFontGlyphs.glyphWidth; x++)
        {
            for (int y = markTop; y < markTop + 2; y++) if (a[x, y]) markPixels++;
            // The letter itself is untouched below its mark.
            for (int y = letterTop; y < AccentedGlyphs.rowsAbove + PixelFontGlyphs.glyphHeight; y++)
                Assert.Equal(basePixels[x, y], a[x, y]);
        }
        Assert.True(markPixels >= 2, accented + " has its mark");
        // A capital's letter keeps its own rows; the mark is in the rows above the cell.
        if (capital)
            for (int x = 0; x < PixelFontGlyphs.glyphWidth; x++)
                Assert.False(basePixels[x, 0] || basePixels[x, 1]);
    }

    [Theory]
    [InlineData('ł', 'l')]
    [InlineData('Ł', 'L')]
    [InlineData('ø', 'o')]
    [InlineData('Ø', 'O')]
    [InlineData('đ', 'd')]
    [InlineData('ı', 'i')]
    [InlineData('ƙ', 'k')]
    [InlineData('ɗ', 'd')]
    public void A_letter_with_no_marks_to_compose_is_drawn_whole_in_the_fonts_style(char letter, char like)
    {
        Assert.True(glyphs.TryFind(letter, UiFont.Chinese, out FontGlyphs.Glyph g) && !g.wide, "own glyph of " + letter);
        Assert.Equal(FontGlyphs.ownAdvance, g.advance);
        Assert.True(glyphs.TryFind(like, UiFont.Chinese, out FontGlyphs.Glyph b));
        bool[,] a = glyphs.ownPixels[g.index], basePixels = glyphs.ownPixels[b.index];
        int differ = 0, lit = 0;
        for (int x = 0; x < PixelFontGlyphs.glyphWidth; x++)
        for (int y = 0; y < PixelFontGlyphs.glyphHeight + AccentedGlyphs.rowsAbove; y++)
        {
            if (a[x, y]) lit++;
            if (a[x, y] != basePixels[x, y]) differ++;
        }
        Assert.True(lit >= 8 && differ is > 0 and < 10, letter + " is " + like + " with a stroke or a hook: " + differ + " pixels apart");
    }

    [Fact]
    public void The_English_font_draws_other_scripts_as_question_marks_and_the_shared_one_draws_them()
    {
        foreach (char c in "ДΩ游か하ก")
        {
            Assert.False(glyphs.TryFind(c, UiFont.English, out FontGlyphs.Glyph e));
            Assert.True(glyphs.TryFind('?', UiFont.English, out FontGlyphs.Glyph q));
            Assert.Equal(q, e);
            Assert.True(glyphs.TryFind(c, UiFont.Chinese, out FontGlyphs.Glyph w) && w.wide, "shared glyph of " + c);
        }
        Assert.True(glyphs.TryFind('游', UiFont.Chinese, out FontGlyphs.Glyph han));
        Assert.Equal(16, han.advance);
        Assert.True(glyphs.TryFind('Д', UiFont.Chinese, out FontGlyphs.Glyph de));
        Assert.Equal(8, de.advance);
    }

    [Theory]
    // Thai: a tone mark, a vowel above, a vowel below; each stands over the consonant before it.
    [InlineData("ก่", 8)]
    [InlineData("กิ", 8)]
    [InlineData("กุ", 8)]
    [InlineData("ที่", 8)]
    [InlineData("เล่น", 24)]
    public void A_Thai_mark_is_drawn_over_the_letter_before_it_and_takes_no_room(string text, int width)
    {
        Assert.Equal(width, glyphs.LineWidth(text, 0, UiFont.Chinese, 1f));
        for (int i = 1; i < text.Length; i++)
        {
            glyphs.TryFind(text[i], UiFont.Chinese, out FontGlyphs.Glyph g);
            if (g.advance == 0) Assert.Equal(-8, g.offset);
        }
    }

    [Fact]
    public void A_line_is_measured_by_its_glyphs_and_a_bad_glyph_line_is_skipped()
    {
        Assert.Equal(6 * 5 - 1, glyphs.LineWidth("START", 0, UiFont.English, 1f));
        Assert.Equal(2 * (6 * 5 - 1), glyphs.LineWidth("START", 0, UiFont.English, 2f));
        Assert.Equal(16 + 16 + 6 - 1, glyphs.LineWidth("連射A", 0, UiFont.Chinese, 1f));
        // Wide glyphs are drawn at whole magnifications only.
        Assert.Equal(16 + 16, glyphs.LineWidth("連射", 0, UiFont.Chinese, 1.5f));
        WideGlyphs parsed = WideGlyphs.Parse("0041:00000000000000000000000000000000\nnot a glyph\n0042:12\n0E48:04040400000000000000000000000000:-8\n");
        Assert.Equal(2, parsed.count);
        Assert.True(parsed.TryGet('\u0E48', out WideGlyphs.Glyph mark) && mark.offset == -8);
        Assert.False(parsed.TryGet('B', out _));
    }
}
