using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Ai;
using JusticeRoad.Game.Tests.Props;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Whole runs of the Bay, reached by the developer edition's stage key, and of the boss
/// rush, on the game's own files: a scripted player alone at Normal, and three computer players
/// with nobody at the keys over ten seeds (the harness only confirms the talks, as a player's A
/// would). In the story the players start at level 5, as they come out of the Factory; the boss
/// rush starts them at 0 itself. Each run's figures go to the test's output: frames and lives
/// lost per stage, and how it ended.</summary>
public sealed class BayRunTests : IDisposable
{
    readonly ITestOutputHelper output;
    readonly Ui.HudTexts texts = new();
    GameWorld? world;

    public BayRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        world?.Dispose();
        texts.Dispose();
    }

    /// <summary>The level a fighter has reached when the story comes to the Bay.</summary>
    const int arrivalLevel = 5;

    GameWorld Start(int players, GameLevel level, int seed, GameMode mode, bool computers, CharacterType lead = CharacterType.Brask)
    {
        world = new GameWorld(StageContent.Load(), PanelType.Stage, players);
        world.config.level = level;
        world.config.creditsLeft = 0;
        world.config.gameMode = mode;
        world.config.avatarLevel = arrivalLevel;
        world.config.isAi1P = world.config.isAi2P = world.config.isAi3P = computers;
        CharacterType[] team = { lead, CharacterType.Tovin, lead == CharacterType.Gorvath ? CharacterType.Brask : CharacterType.Gorvath };
        for (int i = 0; i < players; i++) world.registry.players[i].character = team[i];
        App.random.Seed(seed);
        Assert.True(world.RunUntil(() => world.stage != null && world.registry.players[0].avatar != null, 600));
        if (mode == GameMode.Story)
        {
            world.stage!.Skip(Area.Bay);
            Assert.True(world.RunUntil(() => world.log.Contains("Stage Bay-1 made"), 300));
        }
        return world;
    }

    static bool Over(GameWorld g) => g.ui.current is PanelType.Ending or PanelType.GameOver or PanelType.Continue;

    /// <summary>Runs until the ending or the end of every life; returns the frames each stage took
    /// and the lives lost in it.</summary>
    static List<(int frames, int lost)> Run(GameWorld g, int players, int maxFrames, Action? drive)
    {
        var perStage = new List<(int, int)>();
        Stage? current = null;
        int frames = 0, stageFrames = 0, livesAtStart = Lives(g, players);
        while (frames < maxFrames && !Over(g))
        {
            if (g.stage != current)
            {
                if (current != null) perStage.Add((stageFrames, livesAtStart - Lives(g, players)));
                current = g.stage;
                stageFrames = 0;
                livesAtStart = Lives(g, players);
            }
            if (TalkPanel.inst is { state: TalkPanel.TalkPanelState.Waiting } talk && talk.gameObject.activeInHierarchy) talk.OnConfirmed();
            drive?.Invoke();
            g.Frames(1);
            frames++;
            stageFrames++;
        }
        perStage.Add((stageFrames, livesAtStart - Lives(g, players)));
        return perStage;
    }

    static string Cells(List<(int frames, int lost)> stages, int count)
    {
        var cells = new List<string>();
        for (int i = 0; i < count; i++) cells.Add(i < stages.Count ? stages[i].frames + " (" + stages[i].lost + ")" : "-");
        return string.Join(" | ", cells);
    }

    static int Lives(GameWorld g, int players)
    {
        int n = 0;
        for (int i = 0; i < players; i++) n += g.registry.players[i].life;
        return n;
    }

    public static TheoryData<GameLevel> Levels => new() { GameLevel.Normal, GameLevel.Expert };

    /// <summary>At Normal most runs reach the ending; at the hardest difficulty every run at least
    /// reaches the last stage (the figures say how far they get there).</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Three_computer_players_play_the_Bay_with_nobody_at_the_keys(GameLevel level)
    {
        int clears = 0, lastStage = 0;
        output.WriteLine("| seed | Bay-1 frames (lives lost) | Bay-2 | Bay-3 | end |");
        for (int seed = 1; seed <= 10; seed++)
        {
            world?.Dispose();
            GameWorld g = Start(3, level, seed, GameMode.Story, true);
            List<(int frames, int lost)> stages = Run(g, 3, 60 * 60 * 25, null);
            bool cleared = g.ui.current == PanelType.Ending;
            if (cleared) clears++;
            if (g.stage != null && g.stages.currentStage == 2 || cleared) lastStage++;
            output.WriteLine($"| {seed} | {Cells(stages, 3)} | {(cleared ? "ending" : g.ui.current.ToString())} |");
        }
        output.WriteLine(level + ": " + clears + " of 10 reached the ending, " + lastStage + " the last stage");
        if (level == GameLevel.Normal) Assert.True(clears >= 8, clears + " of 10 runs reached the ending at " + level);
        else Assert.Equal(10, lastStage);
    }

    [Fact]
    public void One_computer_player_alone_plays_the_Bay_to_the_ending_at_Normal()
    {
        GameWorld g = Start(1, GameLevel.Normal, 3, GameMode.Story, true);
        // Alone, with the most lives the options give.
        g.registry.players[0].life = 10;
        List<(int frames, int lost)> stages = Run(g, 1, 60 * 60 * 30, null);
        output.WriteLine($"| Bay-1 frames (lives lost) | Bay-2 | Bay-3 |\n| {Cells(stages, 3)} |");
        Assert.Equal(PanelType.Ending, g.ui.current);
    }

    /// <summary>The punching script alone is no match for the whole Bay yet: it gets as far as the
    /// final boss, and the figures say how far it goes there.</summary>
    [Fact]
    public void One_scripted_player_fights_through_the_Bay_to_the_final_boss_at_Normal()
    {
        GameWorld g = Start(1, GameLevel.Normal, 3, GameMode.Story, false, CharacterType.Gorvath);
        // Punches only, the scripted player needs the most lives the options give.
        g.registry.players[0].life = 10;
        AvatarController player() => g.registry.players[0].avatar!;
        bool metWexmoor = false;
        List<(int frames, int lost)> stages = Run(g, 1, 60 * 60 * 30, () =>
        {
            AvatarController p = player();
            metWexmoor |= g.registry.bosses.Exists(b => b.uiName == CharacterType.Wexmoor);
            if (p.controlType != AvatarControlType.Player || g.stage is not { } stage) return;
            if (g.registry.GetGang(Gang.Crowfang).Count > 0) new BossFighter(p, g.registry).Drive();
            else if (stage.currentStep < stage.stageSteps.Length)
                new ScriptedPlayer(p, g.registry, g.camera).Drive(stage.stageSteps[Math.Max(stage.currentStep, 1)]!.x - 2f);
        });
        output.WriteLine($"| Bay-1 frames (lives lost) | Bay-2 | Bay-3 | end |\n| {Cells(stages, 3)} | {g.ui.current} |");
        Assert.True(metWexmoor || g.ui.current == PanelType.Ending, "the scripted player never reached the final boss");
    }

    /// <summary>From level 0 with no lives the rush is hard: the team clears it on five seeds of
    /// ten or more (seven today, two runs' margin), and every run gets past its first bosses.</summary>
    [Fact]
    public void Three_computer_players_play_the_boss_rush_over_ten_seeds()
    {
        int clears = 0, fewest = int.MaxValue;
        output.WriteLine("| seed | frames | bosses met | end |");
        for (int seed = 1; seed <= 10; seed++)
        {
            world?.Dispose();
            GameWorld g = Start(3, GameLevel.Normal, seed, GameMode.BossRush, true);
            var met = new HashSet<AvatarController>();
            List<(int frames, int lost)> run = Run(g, 3, 60 * 60 * 20, () =>
            {
                foreach (AvatarController b in g.registry.bosses) met.Add(b);
            });
            bool cleared = g.ui.current == PanelType.Ending;
            if (cleared) clears++;
            output.WriteLine($"| {seed} | {run[0].frames} | {met.Count} | {(cleared ? "ending" : g.ui.current.ToString())} |");
            fewest = Math.Min(fewest, met.Count);
        }
        output.WriteLine(clears + " of 10 boss rushes cleared");
        Assert.True(clears >= 5, clears + " of 10 boss rushes cleared");
        Assert.True(fewest >= 3, "a rush ended at its boss " + fewest);
    }
}
