using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>Breaking text into rows by the pixels its font draws: spaces in every script, between
/// any two Chinese or Japanese characters, never a closing mark at a row's start or an opening one
/// at its end, and the row widths the desktop's fonts draw.</summary>
public sealed class TextWrapTests
{
    [Theory]
    // English: rows of 38 characters in 232 pixels, as the column rule gives.
    [InlineData("The quick brown fox jumps over the lazy dog and keeps on running down the road", 232, false)]
    [InlineData("one two\nthree", 232, false)]
    [InlineData("aaaa bbbb cccc", 29, true)]
    public void English_rows_are_the_column_rows(string text, int width, bool shared)
    {
        UiFont font = shared ? UiFont.Chinese : UiFont.English;
        Assert.Equal(TextWrap.Wrap(text, (width + 1) / FontGlyphs.ownAdvance), TextWrap.Wrap(text, width, font));
    }

    [Theory]
    // Five ideographs in 64 pixels: four fit, the fifth goes down.
    [InlineData("一二三四五", 64, "一二三四\n五")]
    // A closing mark stays on its character's row: the break comes one earlier.
    [InlineData("一二三四。五", 64, "一二三\n四。五")]
    [InlineData("一二三四、五六", 64, "一二三\n四、五六")]
    // An opening bracket goes down with what it opens.
    [InlineData("一二三「四五」", 64, "一二三\n「四五」")]
    // A Latin name is one piece; the ideographs beside it break off it.
    [InlineData("我是 Skarrow，这条街", 100, "我是 Skarrow，\n这条街")]
    // Korean and Thai break at their spaces only.
    [InlineData("모드 선택 화면", 70, "모드 선택\n화면")]
    [InlineData("ผู้เล่น ผู้เล่น", 56, "ผู้เล่น\nผู้เล่น")]
    public void Chinese_and_Japanese_break_between_characters_other_scripts_at_spaces(string text, int width, string rows)
    {
        Assert.Equal(rows, TextWrap.Wrap(text, width, UiFont.Chinese));
    }

    [Theory]
    [InlineData('A', UiFont.English, 6)]
    [InlineData('Ä', UiFont.Chinese, 6)]
    [InlineData('中', UiFont.English, 6)]
    [InlineData('中', UiFont.Chinese, 16)]
    [InlineData('ก', UiFont.Chinese, 8)]
    [InlineData('\u0E48', UiFont.Chinese, 0)]
    [InlineData('क', UiFont.Chinese, 16)]
    [InlineData('\u093F', UiFont.Chinese, 0)]
    [InlineData('Д', UiFont.Chinese, 8)]
    [InlineData('한', UiFont.Chinese, 16)]
    // A character the shared font has no glyph for is drawn, and laid out, as the own '?'.
    [InlineData('\uE000', UiFont.Chinese, 6)]
    public void A_character_takes_the_pixels_its_font_draws(char c, UiFont font, int advance)
    {
        Assert.Equal(advance, FontGlyphs.shared.Advance(c, font));
    }

    [Theory]
    // Colour mark-up is drawn as no glyph, so it takes no room in a row.
    [InlineData("aaaa <color=#FF0000>bbbb</color> cccc", 53, "aaaa <color=#FF0000>bbbb</color>\ncccc")]
    [InlineData("aaaa <color=#FF0000>bbbb</color> cccc", 52, "aaaa\n<color=#FF0000>bbbb</color>\ncccc")]
    public void Mark_up_takes_no_room_in_a_row(string text, int width, string rows)
    {
        Assert.Equal(rows, TextWrap.Wrap(text, width, UiFont.English));
    }

    [Fact]
    public void No_width_breaks_nothing_and_a_piece_wider_than_a_row_stands_alone()
    {
        Assert.Equal("一二三四五", TextWrap.Wrap("一二三四五", 0, UiFont.Chinese));
        Assert.Equal("Wexmooooooor\nis", TextWrap.Wrap("Wexmooooooor is", 30, UiFont.Chinese));
    }
}
