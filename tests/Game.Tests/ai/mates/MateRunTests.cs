using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Fighters;
using JusticeRoad.Game.Tests.Props;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>Every playable fighter as a computer team mate in the real game scene: beside a
/// scripted player 1 through the three Slum stages at Normal, and in a team of three computer
/// fighters through the first Slum stage with nobody at the keys. Each run's figures are written
/// to the test's output.</summary>
public sealed class MateRunTests : IDisposable
{
    readonly ITestOutputHelper output;
    GameWorld? world;

    public MateRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => world?.Dispose();

    public static TheoryData<CharacterType> Playable()
    {
        var data = new TheoryData<CharacterType>();
        foreach (CharacterType c in FighterContentTests.playable) data.Add(c);
        return data;
    }

    GameWorld Start(int players, Action<GameConfig> setUp)
    {
        world = new GameWorld(StageContent.Load(), PanelType.Stage, players);
        world.config.level = GameLevel.Normal;
        world.config.creditsLeft = 0;
        setUp(world.config);
        App.random.Seed(11);
        return world;
    }

    /// <summary>Damage the watched fighter dealt, summed from its foes' lost life while it was
    /// their opponent.</summary>
    sealed class DamageWatch
    {
        readonly Dictionary<AvatarController, int> lastHp = new();

        public int dealt;

        public void Frame(CharacterManager registry, AvatarController? by)
        {
            foreach (AvatarController e in registry.GetGang(Gang.Crowfang))
            {
                int before = lastHp.GetValueOrDefault(e, e.hp);
                if (e.hp < before && by != null && e.opponent == by) dealt += before - Math.Max(e.hp, 0);
                lastHp[e] = e.hp;
            }
        }
    }

    // The Slum is over when the game is, or once the round moves on to the next area.
    bool Over(GameWorld g) => g.ui.current is PanelType.GameOver or PanelType.Continue || g.log.Contains("All stages clear!")
        || g.stages.currentRound != Area.Slum;

    // A boss's talk waits for a key nobody presses: the run skips it.
    static void Frame(GameWorld g)
    {
        if (g.hud.state == HudState.Talk) TalkPanel.inst?.OnSkipped();
        g.Frames(1);
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void A_computer_mate_fights_beside_a_scripted_player_through_the_Slum(CharacterType mate)
    {
        GameWorld g = Start(2, c => c.isAi2P = true);
        g.registry.players[0].character = CharacterType.Brask;
        g.registry.players[1].character = mate;
        Assert.True(g.RunUntil(() => g.registry.players[1].avatar != null, 3000));
        PlayerData slot = g.registry.players[1];
        int lives = slot.life;
        var watch = new DamageWatch();
        int frames = 0, stagesCleared = 0, lastStage = g.stages.currentStage;
        while (frames < 60 * 60 * 25 && !Over(g))
        {
            AvatarController? p1 = g.registry.players[0].avatar;
            if (p1 != null && p1.controlType == AvatarControlType.Player && g.stage is { } stage && stage.currentStep < stage.stageSteps.Length)
                new ScriptedPlayer(p1, g.registry, g.camera).Drive(stage.stageSteps[Math.Max(stage.currentStep, 1)]!.x - 2f);
            Frame(g);
            frames++;
            watch.Frame(g.registry, slot.avatar);
            if (g.stages.currentStage != lastStage) { stagesCleared++; lastStage = g.stages.currentStage; }
        }
        if (g.log.Contains("All stages clear!") || g.stages.currentRound != Area.Slum) stagesCleared = 3;
        output.WriteLine($"| {mate} | {stagesCleared} | {watch.dealt} | {slot.killed} | {lives - slot.life} | {frames} | {g.ui.current} |");
        Assert.True(watch.dealt > 0, mate + " dealt no damage");
        Assert.True(slot.killed > 0, mate + " beat nobody");
        Assert.True(stagesCleared == 3, "the pair cleared " + stagesCleared + " stages; " + ComputerTeamRun.HoldUp(g));
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void Three_computer_fighters_clear_the_first_Slum_stage_with_nobody_at_the_keys(CharacterType lead)
    {
        GameWorld g = Start(3, c => c.isAi1P = c.isAi2P = c.isAi3P = true);
        CharacterType[] others = Array.FindAll(FighterContentTests.playable, c => c != lead);
        g.registry.players[0].character = lead;
        g.registry.players[1].character = others[(int)lead % others.Length];
        g.registry.players[2].character = others[((int)lead + 5) % others.Length];
        Assert.True(g.RunUntil(() => g.registry.players[0].avatar != null, 3000));
        int lives = g.registry.players.Take(3).Sum(p => p.life);
        int frames = 0;
        while (frames < 60 * 60 * 12 && g.stages.currentStage == 0 && !Over(g))
        {
            Frame(g);
            frames++;
        }
        int lost = lives - g.registry.players.Take(3).Sum(p => p.life);
        output.WriteLine($"| {lead}, {g.registry.players[1].character}, {g.registry.players[2].character} | {frames} | {lost} | {g.stages.currentStage > 0} |");
        Assert.True(g.stages.currentStage > 0, "the team did not clear Slum 1 in " + frames + " frames; panel " + g.ui.current);
    }
}
