using JusticeRoad.Engine;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>How one stage went for a team of computer players: the frames from the stage's
/// making to the next stage's, the lives the team lost (lives won do not make up for them), and
/// whether it got there.</summary>
public readonly record struct TeamStageResult(string stage, int seed, int frames, int livesLost, bool cleared, string holdUp = "")
{
    public string Row() => $"| {stage} | {seed} | {frames} | {livesLost} | {(cleared ? "yes" : "no")} |";
}

/// <summary>A stage (or a whole area) of the game's own files played in the real game scene with
/// every player slot on the computer and nobody at the keys: the game starts on the story's
/// first stage, goes to the chosen stage as the developer keys' skip does, and runs until the
/// next stage is made, the game is lost or the time is up. A boss's talk waits for a key; the run
/// closes it as a player's Start would, which is the only thing it does for the team.</summary>
public static class ComputerTeamRun
{
    /// <summary>The longest a stage is given: ten minutes of play.</summary>
    public const int maxStageFrames = 60 * 60 * 10;
    public static readonly CharacterType[] baseTeam = { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath };

    public const string tableHead = "| stage | seed | frames | lives lost | cleared |\n|---|---|---|---|---|";

    /// <summary>Plays stage <paramref name="stage"/> (0 the area's first) of <paramref name="area"/>.</summary>
    public static TeamStageResult PlayStage(Area area, int stage, int seed, GameLevel level = GameLevel.Normal,
        CharacterType[]? team = null, int maxFrames = maxStageFrames)
    {
        using GameWorld world = Start(seed, level, team ?? baseTeam);
        GoTo(world, area, stage);
        return Play(world, area, stage, seed, maxFrames);
    }

    /// <summary>Plays every stage of <paramref name="area"/> (and of the areas after it up to
    /// <paramref name="lastArea"/>) in turn, as the story does (lives and levels carried over, the
    /// map between areas), until the map of the area after the last; a stage not cleared ends the run.</summary>
    public static List<TeamStageResult> PlayArea(Area area, int seed, GameLevel level = GameLevel.Normal,
        CharacterType[]? team = null, int maxFrames = maxStageFrames, Area lastArea = Area.None, Action<GameWorld>? onFrame = null)
    {
        using GameWorld world = Start(seed, level, team ?? baseTeam);
        GoTo(world, area, 0);
        var results = new List<TeamStageResult>();
        for (Area a = area; a <= (lastArea == Area.None ? area : lastArea); a++)
        {
            int count = world.stages.GetRound(a)?.Length ?? 0;
            for (int s = 0; s < count; s++)
            {
                TeamStageResult r = Play(world, a, s, seed, maxFrames, onFrame);
                results.Add(r);
                if (!r.cleared) return results;
            }
        }
        return results;
    }

    public static void WriteTable(ITestOutputHelper output, IEnumerable<TeamStageResult> results)
    {
        output.WriteLine(tableHead);
        foreach (TeamStageResult r in results) output.WriteLine(r.Row());
    }

    static GameWorld Start(int seed, GameLevel level, CharacterType[] team)
    {
        var world = new GameWorld(StageContent.Load(), PanelType.Stage, team.Length);
        world.config.level = level;
        world.config.isAi1P = true;
        world.config.isAi2P = team.Length > 1;
        world.config.isAi3P = team.Length > 2;
        for (int i = 0; i < team.Length; i++) world.registry.players[i].character = team[i];
        App.random.Seed(seed);
        Assert.True(world.RunUntil(() => world.registry.players[0].avatar != null && world.stage != null, 3000), "the game started");
        return world;
    }

    /// <summary>To stage <paramref name="stage"/> of <paramref name="area"/> behind the stage fade,
    /// players kept, as the developer keys skip.</summary>
    static void GoTo(GameWorld world, Area area, int stage)
    {
        if (world.stages.currentRound == area && world.stages.currentStage == stage) return;
        Action onMade = () =>
        {
            world.game.OnGameContinue(false);
            world.camera.CrossFromDark(null, CameraManager.fadeStageSteps);
        };
        world.camera.CrossToDark(() =>
        {
            if (stage == 0) world.stages.OnCurrentStageClear(area, onMade);
            else
            {
                world.stages.currentRound = area;
                world.stages.currentStage = stage - 1;
                world.stages.OnCurrentStageClear(Area.None, onMade);
            }
        }, CameraManager.fadeStageSteps);
        Assert.True(world.RunUntil(() => world.stages.currentRound == area && world.stages.currentStage == stage
            && world.stage != null && world.stage.gameObject.activeInHierarchy, 600), "stage " + (stage + 1) + " of " + area + " made");
    }

    static TeamStageResult Play(GameWorld world, Area area, int stage, int seed, int maxFrames, Action<GameWorld>? onFrame = null)
    {
        string name = world.stage?.gameObject.name ?? area + "-" + (stage + 1);
        int[] lives = new int[world.config.player];
        for (int i = 0; i < lives.Length; i++) lives[i] = world.registry.players[i].life;
        int lost = 0, frames = 0, linesRead = world.log.lines.Count;
        bool cleared = false;
        while (frames < maxFrames)
        {
            if (world.hud.state == HudState.Talk) TalkPanel.inst?.OnSkipped();
            world.Frames(1);
            onFrame?.Invoke(world);
            frames++;
            for (int i = 0; i < lives.Length; i++)
            {
                int now = world.registry.players[i].life;
                if (now < lives[i]) lost += lives[i] - now;
                lives[i] = now;
            }
            if (world.stages.currentRound != area || world.stages.currentStage != stage || StoryCleared(world, ref linesRead))
            {
                cleared = true;
                break;
            }
            if (world.ui.current is PanelType.GameOver or PanelType.Continue) break;
        }
        // The next stage is made in the dark; the run goes on from when it is played.
        if (cleared) world.RunUntil(() => world.stage != null && world.stage.gameObject.activeInHierarchy && !world.camera.isFading
            && world.ui.current == PanelType.Stage, 3000);
        return new TeamStageResult(name.Replace("(Clone)", ""), seed, frames, lost, cleared, cleared ? "" : HoldUp(world));
    }

    /// <summary>The last stage's clear is written to the log; only the lines since the last look
    /// are read, as a long run's log grows to many thousand lines.</summary>
    static bool StoryCleared(GameWorld world, ref int linesRead)
    {
        List<string> lines = world.log.lines;
        for (; linesRead < lines.Count; linesRead++)
            if (lines[linesRead].Contains("All stages clear!", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>What holds a stage that was not cleared: the panel, the step, who is where.</summary>
    internal static string HoldUp(GameWorld world)
    {
        var sb = new System.Text.StringBuilder();
        Stage? stage = world.stage;
        sb.Append($"panel {world.ui.current}, HUD {world.hud.state}, in a cut scene {world.game.isInDrama}, step {stage?.currentStep}");
        if (stage?.GetCurrentStep() is { } step)
            sb.Append($" (waves spent {step.IsEnemyGeneratorClear()}, barrels {step.IsBarrelClear()}, markers {step.IsSymbolsClear()})");
        foreach (AvatarController e in world.registry.GetGang(Gang.Crowfang))
            sb.Append($"\n  enemy {e.uiName} at {e.gameObject.position} {e.state} {e.controlType} hp {e.hp} active {e.gameObject.activeInHierarchy}");
        foreach (AvatarController p in world.registry.GetGang(Gang.Justice))
            sb.Append($"\n  player {p.uiName} at {p.gameObject.position} {p.state} {p.controlType} hp {p.hp}");
        return sb.ToString();
    }
}
