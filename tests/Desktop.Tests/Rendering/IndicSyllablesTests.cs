using JusticeRoad.Engine;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The drawing order of Hindi, Bengali and Punjabi syllables: a vowel sign that stands
/// before a conjunct goes over its first letter, Bengali's two-part signs split round it, and
/// everything else is drawn as written.</summary>
public sealed class IndicSyllablesTests
{
    static readonly FontGlyphs glyphs = new(WideGlyphs.Load());

    [Theory]
    // Hindi: ksha with the i sign; the sign goes over ka, the virama stays under it.
    [InlineData("\u0915\u094D\u0937\u093F", 4, "\u0915\u093F\u094D\u0937")]
    // A nukta stays with its letter; a three-letter conjunct moves the sign past all of it.
    [InlineData("\u0915\u093C\u094D\u0932\u093F", 5, "\u0915\u093C\u093F\u094D\u0932")]
    [InlineData("\u0938\u094D\u0924\u094D\u0930\u093F", 6, "\u0938\u093F\u094D\u0924\u094D\u0930")]
    // Bengali: the e sign before st; the o sign split into e in front and aa behind; au likewise.
    [InlineData("\u09B8\u09CD\u099F\u09C7", 4, "\u09B8\u09C7\u09CD\u099F")]
    [InlineData("\u0995\u09CD\u09B7\u09CB", 4, "\u0995\u09C7\u09CD\u09B7\u09BE")]
    [InlineData("\u0995\u09CD\u09A4\u09CC", 4, "\u0995\u09C7\u09CD\u09A4\u09D7")]
    // Punjabi: the i sign before pra.
    [InlineData("\u0A2A\u0A4D\u0A30\u0A3F", 4, "\u0A2A\u0A3F\u0A4D\u0A30")]
    public void A_sign_before_a_conjunct_is_drawn_over_its_first_letter(string text, int covered, string drawn)
    {
        Span<char> into = stackalloc char[IndicSyllables.maxLength];
        Assert.Equal(covered, IndicSyllables.Reorder(text, 0, into, out int written));
        Assert.Equal(drawn, new string(into[..written]));
    }

    [Theory]
    // A lone consonant's sign is already drawn over it in front.
    [InlineData("\u0915\u093F")]
    [InlineData("\u0995\u09CB")]
    // A conjunct with a sign after it, or none, or cut off at its virama.
    [InlineData("\u0915\u094D\u0937\u093E")]
    [InlineData("\u0915\u094D\u0937")]
    [InlineData("\u0915\u094D")]
    // The reph (ra, virama) is drawn as a letter of its own before the rest.
    [InlineData("\u0930\u094D\u092E\u093F")]
    // A virama between scripts joins nothing.
    [InlineData("\u0915\u094D\u0995\u09C7")]
    [InlineData("START")]
    [InlineData("\u9023")]
    public void Anything_else_is_drawn_as_written(string text)
    {
        Span<char> into = stackalloc char[IndicSyllables.maxLength];
        Assert.Equal(0, IndicSyllables.Reorder(text, 0, into, out int written));
        Assert.Equal(0, written);
    }

    [Fact]
    public void A_syllable_longer_than_the_buffer_is_drawn_as_written()
    {
        string text = "\u0915";
        for (int i = 0; i < IndicSyllables.maxLength; i++) text += "\u094D\u0915";
        text += "\u093F";
        Span<char> into = stackalloc char[IndicSyllables.maxLength];
        Assert.Equal(0, IndicSyllables.Reorder(text, 0, into, out _));
    }

    [Fact]
    public void The_split_halves_have_glyphs_and_the_signs_take_no_room()
    {
        foreach (char c in IndicSyllables.parts)
            Assert.True(glyphs.TryFind(c, UiFont.Chinese, out FontGlyphs.Glyph g) && g.wide && g.advance == 0, "U+" + ((int)c).ToString("X4"));
        // ksha with i and the Bengali kshau measure two letters, as drawn.
        Assert.Equal(32, glyphs.LineWidth("\u0915\u094D\u0937\u093F", 0, UiFont.Chinese, 1f));
        Assert.Equal(32, glyphs.LineWidth("\u0995\u09CD\u09B7\u09CC", 0, UiFont.Chinese, 1f));
    }
}
