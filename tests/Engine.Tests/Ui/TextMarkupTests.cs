/*
 * Checks how TextMarkup recognises colour tags in a string and counts the characters of a line
 * that remain visible.
 */
namespace JusticeRoad.Engine.Tests.Ui;

public class TextMarkupTests
{
    /// <summary>
    /// Six hex digits mean full alpha, and a closing tag counts as a tag without a colour, shown
    /// here as -1. Malformed or unclosed tags give length 0.
    /// </summary>
    [Theory]
    [InlineData("<color=#808080FF>LIFE</color>", 0, true, 17, 128, 255)]
    [InlineData("<color=#FF0000>x", 0, true, 15, 255, 255)]
    [InlineData("a</color>", 1, true, 8, -1, -1)]
    [InlineData("<b>bold</b>", 0, false, 0, -1, -1)]
    [InlineData("<color=#80808>x", 0, false, 0, -1, -1)]
    [InlineData("<color=#GG0000FF>x", 0, false, 0, -1, -1)]
    [InlineData("<color=#808080FF", 0, false, 0, -1, -1)]
    public void A_colour_tag_is_read_with_its_length_and_anything_else_is_plain_text(string text, int at, bool isTag, int length, int red, int alpha)
    {
        Assert.Equal(isTag, TextMarkup.TryTag(text, at, out int n, out Color32? c));
        Assert.Equal(length, n);
        Assert.Equal(red, c?.r ?? -1);
        Assert.Equal(alpha, c?.a ?? -1);
    }

    /// <summary>
    /// Counting runs from the start index to the line break; "&lt;b&gt;" is no tag, so its
    /// characters count.
    /// </summary>
    [Theory]
    [InlineData("<color=#808080FF>LIFE</color>", 0, 4)]
    [InlineData("AB <color=#FFFFFFFF>C</color>\nLONGER", 0, 4)]
    [InlineData("AB\n<color=#FFFFFFFF>LONGER", 3, 6)]
    [InlineData("a<b>", 0, 4)]
    public void The_visible_length_of_a_line_leaves_the_tags_out(string text, int start, int visible) =>
        Assert.Equal(visible, TextMarkup.VisibleLength(text, start));
}
