/*
 * Checks how LogText.Quote makes a text fit for one log line: it puts it in single quotes, writes
 * control characters and lone surrogates as escapes, and cuts what is too long.
 */
namespace JusticeRoad.Engine.Tests;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("10 J", "'10 J'")]
    [InlineData("a\u001b[2Jb", "'a\\u001b[2Jb'")]
    [InlineData("tab\there\r\n", "'tab\\there\\r\\n'")]
    [InlineData("\u0000", "'\\u0000'")]
    public void Control_characters_and_half_pairs_are_written_as_escapes(string text, string quoted) =>
        Assert.Equal(quoted, LogText.Quote(text));

    [Fact]
    public void Half_of_a_surrogate_pair_is_an_escape_a_whole_pair_stays()
    {
        // Built here: a test's data table would not carry a lone surrogate through.
        Assert.Equal("'half \\ud800 pair'", LogText.Quote("half " + (char)0xD800 + " pair"));
        Assert.Equal("'end \\udc00'", LogText.Quote("end " + (char)0xDC00));
        Assert.Equal("'whole \ud83d\ude00 pair'", LogText.Quote("whole \ud83d\ude00 pair"));
    }

    /// <summary>
    /// The limit is 60 characters: exactly 60 stay as they are, and a longer text keeps its first
    /// 60 followed by three dots inside the quotes.
    /// </summary>
    [Fact]
    public void A_long_text_is_cut_after_the_length_with_dots()
    {
        Assert.Equal("'" + new string('x', 60) + "...'", LogText.Quote(new string('x', 1_000_000)));
        Assert.Equal("'" + new string('x', 60) + "'", LogText.Quote(new string('x', 60)));
    }
}
