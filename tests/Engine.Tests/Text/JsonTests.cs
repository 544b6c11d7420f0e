/*
 * Pins down the text that Json writes and how it reads text back. The nested types are sample
 * data: their member names are deliberately out of alphabetical order, so a writer that sorted
 * them would fail the exact string comparisons. Sample() fills a Move for both the writing and the
 * round-trip test. The remaining tests cover partial, malformed and null input, where FromJson
 * falls back to a default object and logs, while TryFromJson returns false.
 */
namespace JusticeRoad.Engine.Tests;

public sealed class JsonTests
{
    public enum Side { Left, Right, Both }

    public sealed class Hit
    {
        public string name = "";
        public int damage;
        public Side side;
    }

    public sealed class Move
    {
        public string zeta = "jab";
        public int alpha = 1;
        public float middle { get; set; } = 0.5f;
        public List<Hit> hits = new();
        public List<List<int>> frames = new();
        public int beta = 2;
        /// <summary>
        /// Private, so it must stay out of the written text; Hidden() lets a test check that the
        /// initializer ran.
        /// </summary>
        int hidden = 9;
        public int Hidden() => hidden;
    }

    public class Base { public int zBase = 1; }
    public sealed class Derived : Base { public int aDerived = 2; }

    public sealed record Positional(int zulu, string alpha);

    static Move Sample() => new()
    {
        zeta = "uppercut",
        middle = 0.1f,
        hits = { new Hit { name = "low", damage = 3, side = Side.Both }, new Hit { name = "high" } },
        frames = { new() { 1, 2 }, new() },
    };

    [Fact]
    public void Members_are_written_in_declaration_order_without_white_space()
    {
        // The property middle keeps its place between the fields. Enums are written as numbers
        // (Both is 2), and the second Hit shows that default values are written too, not left out.
        Assert.Equal(
            "{\"zeta\":\"uppercut\",\"alpha\":1,\"middle\":0.1,"
            + "\"hits\":[{\"name\":\"low\",\"damage\":3,\"side\":2},{\"name\":\"high\",\"damage\":0,\"side\":0}],"
            + "\"frames\":[[1,2],[]],\"beta\":2}",
            Json.ToJson(Sample()));
    }

    [Fact]
    public void Base_members_come_first_and_positional_records_keep_their_order()
    {
        Assert.Equal("{\"zBase\":1,\"aDerived\":2}", Json.ToJson(new Derived()));
        Assert.Equal("{\"zulu\":1,\"alpha\":\"x\"}", Json.ToJson(new Positional(1, "x")));
    }

    [Fact]
    public void A_record_comes_back_as_it_was_written()
    {
        var back = Json.FromJson<Move>(Json.ToJson(Sample()));
        Assert.Equal("uppercut", back.zeta);
        Assert.Equal(0.1f, back.middle);
        Assert.Equal(Side.Both, back.hits[0].side);
        Assert.Equal("high", back.hits[1].name);
        Assert.Equal(new[] { 1, 2 }, back.frames[0]);
        Assert.Empty(back.frames[1]);

        // The text names alpha before zulu, the reverse of the constructor, so values must be
        // matched by name and not by position.
        Assert.True(Json.TryFromJson("{\"alpha\":\"y\",\"zulu\":4}", out Positional? p));
        Assert.Equal(new Positional(4, "y"), p);
    }

    [Fact]
    public void Missing_members_keep_their_defaults_and_unknown_ones_are_ignored()
    {
        var move = Json.FromJson<Move>("{\"beta\":7,\"unknown\":[1]}");
        Assert.Equal(7, move.beta);
        Assert.Equal("jab", move.zeta);
        Assert.Equal(9, move.Hidden());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"alpha\":\"one\"}")]
    [InlineData("{\"hits\":[{\"side\":\"Left\"}]}")]
    [InlineData(null)]
    public void A_bad_text_gives_the_defaults_and_a_log_line(string? text)
    {
        using var log = new LogCapture();
        var move = Json.FromJson<Move>(text);
        // One wrong value rejects the whole text: with "one" for alpha, or "Left" where side needs
        // a number, the result is a Move with its initial values rather than a half-filled one.
        Assert.Equal(1, move.alpha);
        Assert.Empty(move.hits);
        Assert.Contains(log.lines, l => l.Contains("Move"));
        Assert.False(Json.TryFromJson(text, out Move? _));
    }

    [Fact]
    public void Null_and_named_floats_are_written()
    {
        Assert.Equal("null", Json.ToJson(null));
        // NaN has no plain JSON number form, so the check is that it survives writing and reading,
        // whatever its spelling in the text.
        var hit = Json.FromJson<Move>(Json.ToJson(new Move { middle = float.NaN }));
        Assert.True(float.IsNaN(hit.middle));
    }
}
