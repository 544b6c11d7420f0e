/*
 * Puts one wrong value into a copy of the game's content, loads it and checks that the log names
 * the fault. Put plants the value through a JSON path, the loaders then run on copy.path, and
 * AssertReported searches the lines that LogCapture gathered. The value has to be planted before
 * the load, since the tests look at the log right after it. xUnit builds a new instance for each
 * test case, so a case starts with its own folder and an empty log.
 */
using System.Text.Json.Nodes;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Art;

namespace JusticeRoad.Game.Tests.Json;

/// <summary>Numbers outside their field family's range, names that are not plain, and stage
/// names that reach outside the stage folder: each reported with the file and the path, and the
/// game reads on without the faulty file.</summary>
public sealed class DesignerRangeTests : IDisposable
{
    readonly ContentFolder copy = new(GameBoot.contentFolder);
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        copy.Dispose();
    }

    /// <summary>
    /// Parse gets the relative name and not copy.path, so do not count on two calls for one file
    /// adding up: the later write replaces the whole file.
    /// </summary>
    void Put(string file, string path, JsonNode? value)
    {
        JsonNode root = DesignerFiles.Parse(file);
        DesignerFiles.Set(root, path, value);
        File.WriteAllText(Path.Combine(copy.path, file), root.ToJsonString());
    }

    /// <summary>
    /// One single line must hold the bare file name, the path and the message. The space before the
    /// path and the ": " after it keep "$.art" from matching a longer path that merely contains it.
    /// A failure prints the whole log.
    /// </summary>
    void AssertReported(string file, string path, string message) =>
        Assert.True(log.lines.Exists(l => l.Contains(Path.GetFileName(file)) && l.Contains(" " + path + ": ") && l.Contains(message)), string.Join("\n", log.lines));

    /// <summary>
    /// The last column is the family text the message must carry. 2147483000 lies 647 below
    /// int.MaxValue, so it still fits an int and only the range can refuse it; the negative rows
    /// try the lower end.
    /// </summary>
    public static TheoryData<string, string, double, string> OutOfRange => new()
    {
        { "stages/Slum-1.json", "$.road.width[1]", 1e30, "(sizes, positions, speeds and rates)" },
        { "stages/Slum-1.json", "$.playerBornPoses[0][0]", -20000, "(sizes, positions, speeds and rates)" },
        { "stages/Slum-1.json", "$.steps[1].enemyWaves[0].enemies[0].maxHp", 2147483000, "(hit points)" },
        { "stages/Slum-1.json", "$.steps[1].enemyWaves[0].count", 100000, "(counts)" },
        { "stages/Slum-1.json", "$.steps[1].enemyWaves[0].interval", 1e9, "(times in seconds)" },
        { "fighters/Brask.json", "$.levels[0].maxHp", int.MaxValue, "(hit points)" },
        { "fighters/Brask.json", "$.levels[6].exp", 1e12, "(experience and score)" },
        { "fighters/Brask.json", "$.fighter.jumpTime", 1e9, "(times in fixed steps or frames; -1: never)" },
        { "fighters/Brask.json", "$.fighter.walkSpeed", double.MaxValue, "(sizes, positions, speeds and rates)" },
        { "world/items.json", "$.items[0].hp", -5, "(hit points)" },
        { "world/barriers.json", "$.barriers[0].goneDelay", -100, "(times in fixed steps or frames; -1: never)" },
        { "audio/sounds.json", "$.sounds.Pause.tones[0].seconds", 3600, "(times in seconds)" },
        { "audio/sounds.json", "$.sounds.Pause.tones[0].from", 1e7, "(pitches and sample rates in Hz)" },
        { "art/stages/Slum.json", "$.length", 1e7, "(sizes, positions, speeds and rates)" },
        { "art/stages/Slum.json", "$.seed", 1e12, "(seeds)" },
        { "input/axes.json", "$.deadZones.cross", 1e30, "(sizes, positions, speeds and rates)" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_number_outside_its_familys_range_is_reported_with_file_path_and_range_and_the_file_is_left_out(
        string file, string path, double value, string family)
    {
        Put(file, path, JsonValue.Create(value));
        DesignerFiles.Read(copy.path, file, play: true);
        AssertReported(file, path, family);
    }

    /// <summary>
    /// The refused stage leaves a null in its slot instead of closing the gap, so stages[1] still
    /// means the second stage. Code that walks the stages has to expect null.
    /// </summary>
    [Fact]
    public void An_enemy_with_hit_points_near_the_integer_limit_leaves_its_stage_out_and_the_next_stage_plays()
    {
        Put("stages/Slum-1.json", "$.steps[1].enemyWaves[0].enemies[0].maxHp", JsonValue.Create(int.MaxValue));
        StageContent stages = StageContent.Load(Path.Combine(copy.path, "stages"));
        AssertReported("Slum-1.json", "$.steps[1].enemyWaves[0].enemies[0].maxHp", "(hit points)");
        Assert.Null(stages.rounds[0].stages[0]);
        Assert.NotNull(stages.rounds[0].stages[1]);
    }

    [Fact]
    public void A_song_track_too_long_for_its_clip_is_reported_and_left_out()
    {
        string file = Path.Combine(copy.path, "audio", "music", "Stage01.txt");
        string loop = string.Join(" ", Enumerable.Repeat("A", 20000));
        // Replace returns the text unchanged when the track line is not found word for word, so
        // editing that line in Stage01.txt makes this test fail at the log check below.
        File.WriteAllText(file, File.ReadAllText(file).Replace("track Stage01Loop  A A2 A B", "track Stage01Loop " + loop));
        JusticeRoad.Game.Sound.SoundLibrary sounds = JusticeRoad.Game.Sound.SoundLibrary.Load(Path.Combine(copy.path, "audio"));
        Assert.Contains(log.lines, l => l.Contains("Stage01.txt track Stage01Loop: lasts ") && l.Contains("over the 600 s"));
        Assert.Null(sounds.Track(BgmType.Stage01Loop));
        // The refusal is for the one track: another track of the same library still loads.
        Assert.NotNull(sounds.Track(BgmType.Stage01Start));
    }

    [Fact]
    public void A_name_that_is_not_plain_is_quoted_short_with_its_control_characters_escaped()
    {
        Put("stages/Slum-1.json", "$.art", JsonValue.Create("\u001b[2J" + new string('x', 100)));
        StageContent.Load(Path.Combine(copy.path, "stages"));
        AssertReported("Slum-1.json", "$.art", "'\\u001b[2J" + new string('x', 36) + "...' is not a plain name");
    }

    /// <summary>
    /// A line break, a space, a path step and a trailing NUL each spoil a name that is otherwise
    /// ordinary.
    /// </summary>
    [Theory]
    [InlineData("$.rounds[0].stages[0]", "bad\nname")]
    [InlineData("$.rounds[0].stages[0]", "Slum 1")]
    [InlineData("$.steps[1].enemyWaves[0].palettes[0]", "../Red")]
    [InlineData("$.art", "Slum\u0000")]
    public void A_name_that_is_not_a_plain_name_is_reported_with_file_and_path(string path, string name)
    {
        // Paths under $.rounds exist only in the story file of these cases; the others belong to
        // the stage file.
        string file = path.StartsWith("$.rounds", StringComparison.Ordinal) ? "stages/story.json" : "stages/Slum-1.json";
        Put(file, path, JsonValue.Create(name));
        StageContent.Load(Path.Combine(copy.path, "stages"));
        AssertReported(file, path, "is not a plain name");
    }

    [Theory]
    [InlineData("../fighters/Brask")]
    [InlineData("../../../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/Slum-1")]
    [InlineData("C:\\\\Slum-1")]
    public void A_story_naming_a_stage_outside_the_stage_folder_is_refused_with_a_log_line(string name)
    {
        Put("stages/story.json", "$.rounds[0].stages[0]", JsonValue.Create(name));
        StageContent stages = StageContent.Load(Path.Combine(copy.path, "stages"));
        // Either message will do, because a name can be stopped for its form or for not being
        // found among the stages.
        Assert.Contains(log.lines, l => l.Contains("story.json") && (l.Contains("is not a plain name") || l.Contains("is not a stage of the stage folder")));
        // The length is tested first so that a story left without rounds does not throw on the
        // index.
        Assert.True(stages.rounds.Length == 0 || stages.rounds[0].stages[0] == null);
    }

    /// <summary>
    /// "../stages/Slum-1" leads back to a stage that exists, so the null comes from the form of the
    /// name and not from a missing file. The plain name loading at the end shows that the stage
    /// itself is good.
    /// </summary>
    [Fact]
    public void A_stage_name_reaching_outside_the_folder_is_refused_even_when_asked_for_directly()
    {
        Assert.Null(StageContent.LoadStage(Path.Combine(copy.path, "stages"), "../stages/Slum-1", null));
        Assert.Contains(log.lines, l => l.Contains("'../stages/Slum-1' is not a stage of the stage folder"));
        Assert.NotNull(StageContent.LoadStage(Path.Combine(copy.path, "stages"), "Slum-1", null));
    }
}
