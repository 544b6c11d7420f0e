using System.Diagnostics;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>The whole story from its first stage to the ending, played by three computer players
/// (Brask, Tovin, Gorvath) with nobody at the keys, over ten seeds: lives and levels carried from
/// stage to stage, the map between areas, the talks closed as a player's Start would. A run ends at
/// the final clear, when every life is spent (the continue offer waits for a player) or when a
/// stage is not over in ten minutes of play. Each run's frames per stage, lives lost and lives left
/// go to the test's output, with how long the run took (and to the file JR_STORY_REPORT names, if set).</summary>
public sealed partial class WholeStoryRunTests
{
    public const int seeds = 10;
    const int stageCount = 15;
    readonly ITestOutputHelper output;

    public WholeStoryRunTests(ITestOutputHelper output) => this.output = output;

    [GeneratedRegex(@"Stage (\S+) made at frame \d+, players' lives ([\d ]+)")]
    private static partial Regex MadeLine();

    /// <summary>One run: the stages it played and the team's lives as each was made.</summary>
    sealed record StoryRun(int seed, List<TeamStageResult> stages, List<int> livesAtStart, bool finished, double seconds)
    {
        public bool timedOut => !finished && stages.Count > 0 && stages[^1].frames >= ComputerTeamRun.maxStageFrames;
    }

    StoryRun Play(GameLevel level, int seed)
    {
        using var log = new LogCapture();
        var clock = Stopwatch.StartNew();
        List<TeamStageResult> stages = ComputerTeamRun.PlayArea(Area.Slum, seed, level, lastArea: Area.Bay);
        var lives = new List<int>();
        foreach (string line in log.lines)
            if (MadeLine().Match(line) is { Success: true } m)
                lives.Add(m.Groups[2].Value.Split(' ').Sum(int.Parse));
        bool finished = stages.Count == stageCount && stages.TrueForAll(r => r.cleared) && log.Contains("All stages clear!");
        return new StoryRun(seed, stages, lives, finished, clock.Elapsed.TotalSeconds);
    }

    List<StoryRun> PlayAll(GameLevel level)
    {
        var runs = new List<StoryRun>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            runs.Add(Play(level, seed));
            if (Environment.GetEnvironmentVariable("JR_STORY_REPORT") is { Length: > 0 } report)
                File.AppendAllText(report, "# " + level + " seed " + seed + " took " + runs[^1].seconds.ToString("F1") + " s\n");
        }
        Write(level, runs);
        return runs;
    }

    /// <summary>A row per seed, a cell per stage: frames, lives lost and (in brackets) the lives
    /// the team had when the stage began.</summary>
    void Write(GameLevel level, List<StoryRun> runs)
    {
        var table = new List<string>();
        var head = new System.Text.StringBuilder("| seed |");
        var rule = new System.Text.StringBuilder("|---|");
        foreach (string stage in new[] { "Slum-1", "Slum-2", "Slum-3", "Park-1", "Park-2", "Park-3", "OldTown-1", "OldTown-2", "OldTown-3",
                     "Factory-1", "Factory-2", "Factory-3", "Bay-1", "Bay-2", "Bay-3" })
        {
            head.Append(' ').Append(stage).Append(" |");
            rule.Append("---|");
        }
        table.Add(level + ": frames / lives lost (lives at the stage's start)");
        table.Add(head.Append(" end | seconds |").ToString());
        table.Add(rule.Append("---|---|").ToString());
        foreach (StoryRun run in runs)
        {
            var row = new System.Text.StringBuilder("| " + run.seed + " |");
            for (int i = 0; i < stageCount; i++)
            {
                if (i >= run.stages.Count) row.Append(" - |");
                else row.Append($" {run.stages[i].frames} / {run.stages[i].livesLost} ({(i < run.livesAtStart.Count ? run.livesAtStart[i] : -1)}) |");
            }
            string end = run.finished ? "ending" : run.timedOut ? "time up in " + run.stages[^1].stage : "lives spent in " + run.stages[^1].stage;
            table.Add(row.Append($" {end} | {run.seconds:F1} |").ToString());
        }
        int finishedRuns = runs.Count(r => r.finished);
        table.Add($"{level}: {finishedRuns} of {runs.Count} runs reached the ending");
        foreach (string line in table) output.WriteLine(line);
        if (Environment.GetEnvironmentVariable("JR_STORY_REPORT") is { Length: > 0 } report) File.AppendAllLines(report, table);
    }

    /// <summary>A team of three at Normal finishes as good players would: eight or nine runs in
    /// ten reach the ending; the test asks for seven, a run's margin, as a change in the brains
    /// moves every seed's course. A run that does not finish has spent its lives (the continue
    /// offer waits for a player), and none may hang.</summary>
    [Fact]
    public void Three_computer_players_finish_the_whole_story_at_Normal_on_seven_seeds_of_ten_or_more()
    {
        List<StoryRun> runs = PlayAll(GameLevel.Normal);
        Assert.All(runs, r => Assert.False(r.timedOut, "seed " + r.seed + ": " + r.stages[^1].Row() + "\n" + r.stages[^1].holdUp));
        Assert.True(runs.Count(r => r.finished) >= 7, runs.Count(r => r.finished) + " of " + seeds + " runs reached the ending");
    }

    /// <summary>At the hardest difficulty a team may spend its lives; no run may hang.</summary>
    [Fact]
    public void Three_computer_players_play_the_whole_story_at_the_hardest_difficulty_without_a_hang()
    {
        List<StoryRun> runs = PlayAll(GameLevel.Expert);
        Assert.All(runs, r => Assert.False(r.timedOut, "seed " + r.seed + ": " + r.stages[^1].Row() + "\n" + r.stages[^1].holdUp));
    }
}
