using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>Rows as wide as a number of the pixel font's own letters: Latin letters (accented
/// too) one column each, Cyrillic and Greek wider, a sentence without spaces broken between its
/// characters, and a mark kept with its letter.</summary>
public sealed class TextWrapTests
{
    [Theory]
    // Ten columns hold 59 pixels: ten own letters, or seven Cyrillic ones at 8.
    [InlineData("ABCDE FGHIJ KLMNO", UiFont.English, "ABCDE\nFGHIJ\nKLMNO")]
    [InlineData("ABCD EFGHI", UiFont.English, "ABCD EFGHI")]
    [InlineData("ÄÖÜÉ ÅÇÑØ", UiFont.Chinese, "ÄÖÜÉ ÅÇÑØ")]
    [InlineData("ДА ДА ДА", UiFont.Chinese, "ДА ДА\nДА")]
    [InlineData("ΝΑΙ ΟΧΙ", UiFont.Chinese, "ΝΑΙ ΟΧΙ")]
    [InlineData("ΝΑΙ ΝΑΙ ΝΑΙ", UiFont.Chinese, "ΝΑΙ ΝΑΙ\nΝΑΙ")]
    // Kept line breaks; a word wider than a row is broken where it runs over.
    [InlineData("AB\nCD EF", UiFont.English, "AB\nCD EF")]
    [InlineData("ABCDEFGHIJKLM", UiFont.English, "ABCDEFGHIJ\nKLM")]
    [InlineData("连射连射连射", UiFont.Chinese, "连射连\n射连射")]
    [InlineData("ที่ที่ที่ที่ที่ที่ที่ที่", UiFont.Chinese, "ที่ที่ที่ที่ที่ที่ที่\nที่")]
    public void A_text_is_broken_into_rows_of_its_letters_widths(string text, UiFont font, string rows)
    {
        Assert.Equal(rows, TextWrap.Wrap(text, 10, font));
    }

    [Fact]
    public void No_row_is_wider_than_the_columns_in_the_font()
    {
        string text = "Быстрые ноги, ещё быстрее удары ногой. Лёгкий, быстрый, неуловимый.";
        foreach (string row in TextWrap.Wrap(text, TalkBoxBuilder.columns, UiFont.Chinese).Split('\n'))
            Assert.True(FontGlyphs.shared.LineWidth(row, 0, UiFont.Chinese, 1f) <= TalkBoxBuilder.columns * FontGlyphs.ownAdvance - 1, row);
        Assert.Equal(text, TextWrap.Wrap(text, 0, UiFont.Chinese));
    }
}
