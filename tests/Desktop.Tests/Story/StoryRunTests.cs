using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The real program from power-on, headless, replaying keys: the title, Story, one player
/// set to the computer, Brask picked, and then nobody at the keys but a press of the jump key now
/// and then, which a computer player's fighter does not take and which turns the pages of the
/// bosses' talks. The computer plays the Slum and the Park through their cut scenes at Normal to
/// the map of area 3; the frames each stage took and the lives left go to the test's output.</summary>
public sealed partial class StoryRunTests : IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(600);
    /// <summary>On seed 3 the Old Town opens at about frame 83,000; the run stops before its boss
    /// stage (some 98,000), as the Slum and the Park are what it is about.</summary>
    const int lastFrame = 95_000;
    readonly ITestOutputHelper output;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-story-run-").FullName;

    public StoryRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Power-on (the key panel left, the intro skipped) to the select with player 1 on the
    /// computer, Brask picked, then the jump key every half second.</summary>
    static IEnumerable<string> ComputerPlayerOne()
    {
        yield return "252 B";
        yield return "530 B";
        yield return "600 B";
        yield return "620 J";
        yield return "660 J";
        yield return "680 S";
        yield return "690 D";
        yield return "700 B";
        yield return "800 J";
        for (int f = 1200; f < lastFrame; f += 30) yield return f + " K";
    }

    [GeneratedRegex(@"Stage (\S+) made at frame (\d+), players' lives (\d+)")]
    private static partial Regex MadeLine();

    [Fact]
    public void One_computer_player_plays_the_Slum_and_the_Park_from_power_on_to_the_map_of_area_3_at_Normal()
    {
        string play = Path.Combine(folder, "story.txt");
        File.WriteAllLines(play, ComputerPlayerOne());
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, "home"), null, timeout, "--headless", "--seed", "3",
            "--input", play, "--frames", lastFrame.ToString(CultureInfo.InvariantCulture));
        Assert.True(run.exitCode == 0, run.ToString());
        var made = MadeLine().Matches(run.errors).Select(m => (stage: m.Groups[1].Value, frame: int.Parse(m.Groups[2].Value), lives: int.Parse(m.Groups[3].Value))).ToList();
        output.WriteLine("| stage | frames | lives lost |\n|---|---|---|");
        for (int i = 0; i + 1 < made.Count; i++)
            output.WriteLine($"| {made[i].stage} | {made[i + 1].frame - made[i].frame} | {made[i].lives - made[i + 1].lives} |");
        string[] story = { "Slum-1", "Slum-2", "Slum-3", "Park-1", "Park-2", "Park-3", "OldTown-1" };
        Assert.Equal(story, made.Select(m => m.stage).Take(story.Length).ToArray());
        Assert.DoesNotContain("[error]", run.errors);
    }
}
