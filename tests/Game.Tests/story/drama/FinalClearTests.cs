/*
 * Plays the last Bay stage and the boss rush in a GameWorld and checks the outcome from saved
 * results, positions, states, log lines and the panel on show. StartLastStage has to run first,
 * because it makes the world that the stage, Player and Vellport helpers read. PlayClear then
 * beats the steps before the boss and starts the stage's end drama by hand, with a chosen death
 * place. From there a test polls through RunUntil, whose predicate often records peaks or brief
 * states while it waits. The boss rush test builds its own world and lets the last boss's defeat
 * start the clear.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The final clear on the last Bay stage: the best results saved, who jumps away from
/// the fallen boss, who charges into Brask, Lirelle's walk and the ending that follows; and the
/// boss rush from its first boss to its clear.</summary>
public sealed class FinalClearTests : IDisposable
{
    readonly Ui.HudTexts texts = new();
    GameWorld world = null!;

    public void Dispose()
    {
        // The world is null when a test fails before building it, hence the null check; it goes
        // before the texts, which were made ahead of it.
        world?.Dispose();
        texts.Dispose();
    }

    Stage stage => world.stage!;

    /// <summary>
    /// Level, fighters and random seed are set before the first frames run, so the stage is made
    /// with them. Skip then moves on from the chosen stage: index 1 in Bay leads to index 2, which
    /// the log, counting from 1, calls Bay-3.
    /// </summary>
    void StartLastStage(GameLevel level, params CharacterType[] fighters)
    {
        world = new GameWorld(StageContent.Load(), PanelType.Stage, fighters.Length);
        world.config.level = level;
        for (int i = 0; i < fighters.Length; i++) world.registry.players[i].character = fighters[i];
        App.random.Seed(4);
        Assert.True(world.RunUntil(() => world.stage != null, 300));
        world.stages.currentRound = Area.Bay;
        world.stages.currentStage = 1;
        world.stage!.Skip(Area.None);
        Assert.True(world.RunUntil(() => world.log.Contains("Stage Bay-3 made"), 300));
        // Waits out the opening drama and the fade until player 1 has control, so that a test does
        // not beat enemies or place fighters in the middle of the opening.
        Assert.True(world.RunUntil(() => !world.game.isInDrama && !world.camera.isFading && world.registry.players[0].avatar!.controlType == AvatarControlType.Player, 3000));
    }

    AvatarController Player(int i) => world.registry.players[i].avatar!;

    /// <summary>
    /// Looks in the Vellport gang, so a Gorvath played by the team is not mistaken for him. Single
    /// throws unless exactly one is there, so take the reference while he still stands and keep it.
    /// </summary>
    AvatarController Vellport() => world.registry.GetGang(Gang.Vellport).Single(v => v.uiName == CharacterType.Gorvath);

    /// <summary>The final clear played as the boss's death plays it, the boss having died at x.</summary>
    void PlayClear(float deadX)
    {
        // The boss step, where the Vellport Gorvath stands.
        int frame = 0;
        // Each step brings its own enemies, so the kill is repeated on every twentieth poll until
        // the last step is reached; that step's boss is left standing.
        Assert.True(world.RunUntil(() =>
        {
            if (frame++ % 20 == 0) stage.KillAllEnemies();
            return stage.currentStep == stage.stageSteps.Length - 1;
        }, 8000));
        world.Frames(30);
        // The boss is not really beaten here, so the place of his death must be written before
        // Play starts the drama.
        world.game.wexmoorDeadPos = new Vector3(deadX, -2.6f, -2.6f);
        stage.end!.Play(true);
    }

    [Fact]
    public void The_best_difficulty_is_saved_once_per_player_and_only_the_one_beside_the_fallen_boss_jumps_away()
    {
        StartLastStage(GameLevel.Hard, CharacterType.Brask, CharacterType.Tovin);
        SaveManager.PassThrough((int)CharacterType.Tovin, (int)GameLevel.Expert);
        float nearX = Player(0).gameObject.position.X;
        // With the boss falling at nearX + 0.5, player 1 is 0.5 away from him along X and player 2
        // is 2.5 away.
        Player(1).gameObject.position = new Vector3(nearX + 3f, -3.2f, -3.2f);
        PlayClear(nearX + 0.5f);
        bool nearJumped = false, farJumped = false;
        // A jump is over long before the notice comes up, so both flags latch with |= on each
        // poll; reading the state afterwards would miss it.
        Assert.True(world.RunUntil(() =>
        {
            nearJumped |= Player(0).state is State.Jump or State.Jump_Flip;
            farJumped |= Player(1).state is State.Jump or State.Jump_Flip;
            return world.hud.state == HudState.Info;
        }, 400));
        Assert.True(nearJumped, "the player by the boss jumps away");
        Assert.False(farJumped);
        Assert.Equal((int)GameLevel.Hard, SaveManager.GetMaxPassThrough((int)CharacterType.Brask));
        // A better result already saved stays.
        Assert.Equal((int)GameLevel.Expert, SaveManager.GetMaxPassThrough((int)CharacterType.Tovin));
        Assert.Equal(BgmType.Thanks, Bgm.inst!.current);
        Assert.Equal(-1, SaveManager.GetMaxPassThrough((int)CharacterType.Gorvath));
    }

    /// <summary>
    /// Read the first row as: the playing Gorvath charges, so the Vellport one stays put and Brask
    /// flies. With Tovin alone there is no Brask to hit, yet the Vellport one still rolls off.
    /// </summary>
    public static TheoryData<CharacterType[], bool, bool> Chargers => new()
    {
        // Team, the Vellport Gorvath moves, Brask is sent flying.
        { new[] { CharacterType.Brask, CharacterType.Gorvath }, false, true },
        { new[] { CharacterType.Brask }, true, true },
        { new[] { CharacterType.Tovin }, true, false },
        { new[] { CharacterType.Gorvath }, false, false },
    };

    [Theory]
    [MemberData(nameof(Chargers))]
    public void Brask_is_charged_by_a_playing_Gorvath_or_else_by_the_Vellport_one_who_otherwise_rolls_off_alone(CharacterType[] team,
        bool vellportMoves, bool braskFlies)
    {
        StartLastStage(GameLevel.Normal, team);
        // A death place at -50 keeps the fallen boss away from the fighters, so a jump away from
        // him does not add to Brask's height.
        PlayClear(-50f);
        AvatarController roller = Vellport();
        Vector3 start = roller.gameObject.position;
        // Both values keep the furthest point reached, since flight and roll are finished when the
        // ending opens. Heights can be negative, so the top starts from the lowest float, not from
        // zero.
        float braskTop = float.MinValue, rolled = 0f;
        AvatarController? brask = team.Contains(CharacterType.Brask) ? Player(0) : null;
        Assert.True(world.RunUntil(() =>
        {
            if (brask != null) braskTop = MathF.Max(braskTop, brask.gameObject.position.Y);
            if (roller.IsAlive()) rolled = MathF.Max(rolled, Vector3.Distance(start, roller.gameObject.position));
            return world.ui.current == PanelType.Ending;
        }, 60 * 25), "the ending follows");
        Assert.Equal(vellportMoves, rolled > 0.5f);
        // Fighters stand near y = -3 on this stage, so a top above 3 means he rose about six
        // units.
        if (brask != null) Assert.Equal(braskFlies, braskTop > 3f);
        Assert.True(world.log.Contains("All stages clear!"));
        Assert.False(world.game.isInDrama);
    }

    [Fact]
    public void Lirelle_walks_in_to_her_place_after_the_players_have_gone()
    {
        StartLastStage(GameLevel.Normal, CharacterType.Tovin);
        PlayClear(-50f);
        GameObject lirelle = stage.end!.objs[0]!;
        Assert.False(lirelle.activeSelf);
        Vector3 stop = stage.end.poses[0]!.position;
        Assert.True(world.RunUntil(() => lirelle.activeSelf, 60 * 12), "she comes");
        // Taken on the poll that first finds her active, before the walk has brought her far; the
        // distance to her stop is later measured in X and Y, leaving depth out.
        Vector3 from = lirelle.position;
        Assert.True(world.RunUntil(() => Vector2.Distance(new(lirelle.position.X, lirelle.position.Y), new(stop.X, stop.Y)) < 0.01f, 90));
        Assert.True(from.X - stop.X > 1f, "she walks in from the right");
        // Tovin walked off to the left.
        Assert.True(Player(0).gameObject.position.X < stage.end.poses[2]!.position.X + 0.5f);
    }

    [Fact]
    public void The_boss_rush_sends_each_story_boss_in_turn_and_its_clear_unlocks_Remko_and_starts_again()
    {
        world = new GameWorld(StageContent.Load(), PanelType.Stage, 1);
        world.config.gameMode = GameMode.BossRush;
        App.random.Seed(4);
        Assert.True(world.RunUntil(() => world.stage != null && world.registry.players[0].avatar != null, 600));
        Assert.Equal(0, world.registry.players[0].level);
        Assert.Equal(0, world.registry.players[0].life);
        var met = new List<CharacterType>();
        Assert.True(world.RunUntil(() =>
        {
            foreach (AvatarController b in world.registry.bosses)
                if (!met.Contains(b.uiName)) met.Add(b.uiName);
            // Each boss beaten as he comes; the player cannot fall meanwhile.
            if (world.registry.bosses.Count > 0 && world.scene.time.frameCount % 30 == 0) stage.KillAllEnemies();
            // Health is refilled on each poll so that the player outlasts the whole rush, which
            // may take up to 60 * 240 = 14400 frames.
            world.registry.players[0].avatar!.hp = world.registry.players[0].avatar!.maxHp;
            return stage.end!.isPlaying;
        }, 60 * 240), "the rush's last boss is beaten");
        Assert.Equal(new[] { CharacterType.Skarrow, CharacterType.Kazran, CharacterType.Trondel, CharacterType.Fausk,
            CharacterType.Norrick, CharacterType.BlackKazran, CharacterType.Wexmoor }, met);
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Info, 60));
        Assert.StartsWith("BOSS RUSH CLEAR", world.hud.info!.text);
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.Ending, 60 * 8));
        Assert.True(SaveManager.IsUnlockedCharacter((int)CharacterType.Remko));
        Assert.True(world.RunUntil(() => App.pendingSceneLoad != null, 120));
        Assert.Equal(SceneLoadRequest.Named("Game"), App.pendingSceneLoad);
    }
}
