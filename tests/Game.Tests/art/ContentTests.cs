/*
 * Loads the real art and expects silence in the log, then breaks single values in a copy and
 * expects a line that names the file and the JSON path. xUnit makes a new instance of the class
 * for each test case, so each gets its own ContentFolder and Dispose deletes it afterwards; no
 * edit reaches another case. In the broken-file tests the order is fixed: edit the copy, open the
 * LogCapture, load, then read the lines.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>Every art description loads cleanly, and a broken one is reported with its file and
/// the path to the bad value.</summary>
public sealed class ContentTests : IDisposable
{
    readonly ContentFolder copy = new();

    string folder => copy.path;

    [Fact]
    public void Every_description_file_loads_and_builds_without_a_complaint()
    {
        using var log = new LogCapture();
        ArtLibrary lib = ArtLibrary.Load();
        int files = Directory.GetFiles(lib.directory, "*.json", SearchOption.AllDirectories).Length;
        // A lower bound on the file count keeps the test from passing on an almost empty art
        // folder, where there would be little to complain about.
        Assert.True(files >= 8, "only " + files + " art files beside the program");
        // Figures are drawn when first asked for, so each has to be requested before an empty log
        // says anything about it.
        foreach (string f in lib.figureNames) Assert.NotNull(lib.Fighter(f));
        foreach (string s in lib.stageNames) Assert.NotNull(lib.Stage(s));
        Assert.NotNull(lib.effects.hitSpark);
        foreach (string row in lib.palettes.fighterRowNames) lib.FighterPalette(row);
        Assert.Empty(log.lines);
        // Ties the handwritten list in ArtFixture to the figures found in the content; adding or
        // removing a fighter means changing both.
        Assert.Equal(ArtFixture.fighters.OrderBy(n => n), lib.figureNames.OrderBy(n => n));
        Assert.Contains("Slum", lib.stageNames);
    }

    [Fact]
    public void Fighters_drawn_ahead_side_by_side_are_the_sheets_drawn_one_by_one_on_first_use()
    {
        using var log = new LogCapture();
        // Two separate libraries are needed: one draws its fighters in advance, the other draws
        // each when the loop asks for it.
        ArtLibrary ahead = ArtLibrary.Load(), lazy = ArtLibrary.Load();
        ahead.DrawFighters();
        foreach (string f in lazy.figureNames)
        {
            FighterArt a = ahead.Fighter(f)!, b = lazy.Fighter(f)!;
            // Asking twice must return the same object, so a fighter isn't drawn anew at each
            // request.
            Assert.Same(a, ahead.Fighter(f));
            // The size is compared as well as the pixels, since sheets of 64 x 32 and 32 x 64 hold
            // equally many and could match as flat arrays.
            Assert.Equal((b.sheet.width, b.sheet.height), (a.sheet.width, a.sheet.height));
            Assert.True(b.sheet.pixels.AsSpan().SequenceEqual(a.sheet.pixels), f + "'s sheet differs");
            Assert.Equal(b.poseSprites.Keys.OrderBy(k => k), a.poseSprites.Keys.OrderBy(k => k));
        }
        Assert.Empty(log.lines);
    }

    /// <summary>
    /// Each row holds the JSON of a figure X with one mistake, its file name and a fragment the log
    /// line must contain. The mistakes range from misspelt keys and wrong types to numbers out of
    /// range and names that lead nowhere. Two poses that start from each other are recognised by
    /// the words "in a circle" instead of a path.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFigures => new()
    {
        { """{ "name": "X", "palette": "Brask", "hairr": "Short" }""", "X.json", "$.hairr" },
        { """{ "name": "X", "palette": "Brask", "hair": "Curly" }""", "X.json", "$.hair" },
        { """{ "name": "X", "palette": "Brask", "height": "tall" }""", "X.json", "$.height" },
        { """{ "name": "X", "palette": "Brask", "height": 200 }""", "X.json", "$.height: 200 is outside" },
        { """{ "name": "X", "palette": "Brask", "topSlot": "shirt" }""", "X.json", "$.topSlot: unknown figure slot" },
        { """{ "name": "X", "palette": "Nobody" }""", "X.json", "$.palette" },
        { """{ "name": "X", "palette": "Brask", "accessories": [ { "kind": "Monocle" } ] }""", "X.json", "$.accessories[0].kind" },
        { """{ "name": "X", "palette": "Brask", "poses": { "stand": { "from": "nothing" } } }""", "X.json", "$.poses.stand.from" },
        { """{ "name": "X", "palette": "Brask", "poses": { "a": { "from": "b" }, "b": { "from": "a" } } }""", "X.json", "in a circle" },
        { """{ "name": "X", "palette": "Brask", "states": { "Idle": { "frames": [ { "pose": "stnd" } ] } } }""", "X.json", "$.states.Idle.frames[0].pose" },
        { """{ "name": "X", "palette": "Brask", "states": { "Idle": { "frames": [ { "pose": "stand", "steps": 0 } ] } } }""", "X.json", "$.states.Idle.frames[0].steps" },
    };

    [Theory]
    [MemberData(nameof(BrokenFigures))]
    public void A_broken_figure_is_reported_with_its_file_and_path(string json, string file, string expected)
    {
        File.WriteAllText(Path.Combine(folder, "figures", file), json);
        using var log = new LogCapture();
        ArtLibrary lib = ArtLibrary.Load(folder);
        // The result is ignored, as X may or may not be usable. The request matters because some
        // mistakes may only come to light when the figure is built.
        lib.Fighter("X");
        Assert.True(log.lines.Exists(l => l.Contains(file) && l.Contains(expected)), string.Join("\n", log.lines));
        // One bad figure must not take the others with it.
        Assert.NotNull(lib.Fighter("Brask"));
    }

    /// <summary>
    /// The first occurrence of the text is replaced, so it must be specific enough to hit the
    /// intended entry: Wrenlow's base is found through the hair colour that follows it, and the
    /// expected path names the entry that was hit.
    /// </summary>
    [Theory]
    [InlineData("\"skin\": \"peach3\"", "\"skin\": \"peach9\"", "$.fighters.Brask.skin: unknown colour")]
    [InlineData("\"skin\": \"peach3\"", "\"skinn\": \"peach3\"", "$.fighters.Brask.skinn: unknown figure slot")]
    [InlineData("\"base\": \"Paxten\", \"hair\": \"cyan2\"", "\"base\": \"Nobody\", \"hair\": \"cyan2\"", "$.fighters.Wrenlow.base")]
    [InlineData("\"hue\": \"yellow\"", "\"hue\": \"gold\"", "$.swaps.Gold.hue")]
    [InlineData("\"brick\": \"red1\"", "\"brick\": \"red7\"", "$.stages.Slum.brick")]
    [InlineData("\"fighters\"", "\"fighterz\"", "$.fighterz")]
    public void A_broken_palette_file_is_reported_with_the_path(string from, string to, string expected)
    {
        string path = Path.Combine(folder, "palettes.json");
        string text = File.ReadAllText(path);
        // ReplaceFirst needs the text to be there; this check fails with a clear message if
        // palettes.json has since changed.
        Assert.Contains(from, text);
        File.WriteAllText(path, ReplaceFirst(text, from, to));
        using var log = new LogCapture();
        // Loading alone must report palette mistakes, so no fighter or stage is requested.
        ArtLibrary.Load(folder);
        Assert.True(log.lines.Exists(l => l.Contains("palettes.json") && l.Contains(expected)), string.Join("\n", log.lines));
    }

    [Fact]
    public void A_stage_with_a_bad_length_is_reported_and_still_builds()
    {
        string path = Path.Combine(folder, "stages", "Slum.json");
        // 1024 is 16 * 64, but 1000 leaves a remainder of 40. The bad length must be reported, and
        // the road must still come out a multiple of 64 pixels wide.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"length\": 1024", "\"length\": 1000"));
        using var log = new LogCapture();
        StageArt stage = ArtLibrary.Load(folder).Stage("Slum")!;
        Assert.Contains(log.lines, l => l.Contains("Slum.json $.length"));
        Assert.Equal(0, stage.Layer(StageArt.road)!.image.width % 64);
    }

    /// <summary>
    /// Replaces the first match only and compares ordinally, so culture rules play no part: "a b a"
    /// with a changed to c gives "c b a". The text must contain the match, because an index of -1
    /// makes the slice throw.
    /// </summary>
    static string ReplaceFirst(string text, string from, string to)
    {
        int i = text.IndexOf(from, StringComparison.Ordinal);
        return text[..i] + to + text[(i + from.Length)..];
    }

    public void Dispose() => copy.Dispose();
}
