/*
 * Checks how CharacterManager.InitPlayers turns player slots into fighters. The constructor first
 * creates, activates and initialises a stage, because the birth positions come from it, and then
 * activates the demo object that becomes the fighters' parent. The tests set the config or a slot,
 * call InitPlayers with true first for a new game or false for a later stage, and compare the
 * slots, the fighters and the Justice side.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Placing the players' fighters from the character templates (a stand-in Brask) on a
/// stage with birth positions (-2.5, -2.2), (-3, -2.9) and (-2.2, -3.6).</summary>
public sealed class PlayerSpawnTests : IDisposable
{
    /// <summary>
    /// Two players leave the third slot out of play, which the tests use to check that it gets no
    /// fighter and no input.
    /// </summary>
    readonly GameWorld world = new(players: 2);

    public PlayerSpawnTests()
    {
        Stage stage = world.stages.CreateStage(Area.Slum, 0)!;
        stage.gameObject.SetActive(true);
        stage.Init();
        world.game.demo!.SetActive(true);
    }

    public void Dispose() => world.Dispose();

    PlayerData Slot(int i) => world.registry.players[i];

    [Fact]
    public void A_new_game_makes_each_playing_slots_fighter_on_its_birth_position()
    {
        world.config.avatarLevel = 2;
        world.config.life = 4;
        world.config.isAi2P = true;

        world.registry.InitPlayers(true, true);
        // A fighter joins its side on its first frame, so GetGang would not list the pair without
        // this.
        world.Frames(1);

        AvatarController p1 = Slot(0).avatar!, p2 = Slot(1).avatar!;
        Assert.Null(Slot(2).avatar);
        // A birth position is a pair (x, z), and z fills both the second and third coordinate:
        // (-2.5, -2.2) becomes (-2.5, -2.2, -2.2).
        Assert.Equal(new Vector3(-2.5f, -2.2f, -2.2f), p1.gameObject.position);
        Assert.Equal(new Vector3(-3f, -2.9f, -2.9f), p2.gameObject.position);
        Assert.Same(world.game.demo, p1.gameObject.parent);
        Assert.Equal((2, 4, 0), (Slot(0).level, Slot(0).life, Slot(0).score));
        Assert.False(Slot(0).isAI);
        Assert.True(Slot(1).isAI);
        Assert.Same(p1, Slot(0).input!.avatar);
        Assert.Same(Slot(0), p1.player);
        Assert.Equal(new[] { p1, p2 }, world.registry.GetGang(Gang.Justice));
        Assert.True(Slot(0).input!.enabled);
        Assert.True(Slot(1).input!.enabled);
        Assert.False(Slot(2).input!.enabled);
    }

    /// <summary>
    /// A new story takes level 2 and life 5 from the config. After a continue the slot keeps its
    /// own level 4 but still takes the config's life, and BossRush starts with 0 for both. The
    /// score of 99 returns to 0 in all three.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Story, false, 2, 5)]
    [InlineData(GameMode.Story, true, 4, 5)]   // after a continue the level stays
    [InlineData(GameMode.BossRush, false, 0, 0)]
    public void The_record_starts_by_mode(GameMode mode, bool continued, int level, int life)
    {
        world.config.gameMode = mode;
        world.config.isCreditContinued = continued;
        world.config.avatarLevel = 2;
        world.config.life = 5;
        // The old level and score differ from the config's values, so anything carried over shows
        // in the result.
        Slot(0).level = 4;
        Slot(0).score = 99;

        world.registry.InitPlayers(true, true);

        Assert.Equal((level, life, 0), (Slot(0).level, Slot(0).life, Slot(0).score));
    }

    [Fact]
    public void On_a_later_stage_the_fighters_go_back_to_the_birth_positions_and_a_third_slot_is_untouched()
    {
        world.registry.InitPlayers(true, true);
        world.Frames(1);
        AvatarController p1 = Slot(0).avatar!;
        // Moves the fighter away and lays him down, so that his later place and Idle state can
        // only come from the second InitPlayers.
        p1.gameObject.position = new Vector3(30f, -3f, -3f);
        p1.state = State.Lie;
        p1.Face(true);
        // Switched on by hand, so the false checked at the end proves that InitPlayers turns off
        // the input of a slot that is not playing.
        Slot(2).input!.enabled = true;

        world.registry.InitPlayers(false, false);

        // The fighter is reused, not made again; the count of two at the end confirms that no
        // duplicate joined the side.
        Assert.Same(p1, Slot(0).avatar);
        Assert.Equal(new Vector3(-2.5f, -2.2f, -2.2f), p1.gameObject.position);
        Assert.Equal(State.Idle, p1.state);
        Assert.True(p1.IsFaceRight());
        Assert.Null(Slot(2).avatar);
        Assert.False(Slot(2).input!.enabled);
        Assert.Equal(2, world.registry.GetGang(Gang.Justice).Count);
    }

    [Fact]
    public void A_slot_past_the_last_birth_position_takes_the_last_one_when_new_and_keeps_its_place_later()
    {
        // Leaves one birth position for two players. Slot 1 points past the end of the array and
        // falls back to index 0, the last entry; on the later call it has no position of its own,
        // so the fighter stays at x = 5.
        world.stage!.playerBornPoses = new[] { world.stage.playerBornPoses[0] };
        world.registry.InitPlayers(true, true);
        AvatarController p2 = Slot(1).avatar!;
        Assert.Equal(new Vector3(-2.5f, -2.2f, -2.2f), p2.gameObject.position);

        p2.gameObject.position = new Vector3(5f, -3f, -3f);
        world.registry.InitPlayers(false, true);
        Assert.Equal(new Vector3(5f, -3f, -3f), p2.gameObject.position);
    }

    [Fact]
    public void A_character_without_a_template_is_not_placed()
    {
        Slot(0).character = CharacterType.Dummy5;
        world.registry.InitPlayers(true, true);
        // A missing template leaves the slot empty and logs a message; it does not throw, so
        // callers must expect a null avatar.
        Assert.Null(Slot(0).avatar);
        Assert.True(world.log.Contains("No character template for Dummy5"));
    }

    [Fact]
    public void A_player_who_picks_the_area_4_boss_fights_on_the_players_side_with_a_players_life()
    {
        // Both worlds reach their managers through the same static inst fields, so this test goes
        // through the inner one alone. It is disposed when the method ends, before the class's own
        // Dispose.
        using var game = new GameWorld(StageContent.Load(), PanelType.Stage, players: 2);
        game.config.isAi2P = true;
        game.registry.players[1].character = CharacterType.Fausk;
        Assert.True(game.RunUntil(() => game.registry.players[1].avatar != null, 3000));
        AvatarController fausk = game.registry.players[1].avatar!;
        game.Frames(1);

        Assert.Equal(Gang.Justice, fausk.gang);
        Assert.Contains(fausk, game.registry.GetGang(Gang.Justice));
        Assert.DoesNotContain(fausk, game.registry.GetGang(Gang.Crowfang));
        Assert.Equal(Gang.Crowfang, fausk.GetOpGang());
        Assert.Equal(Strategy.Fausk, fausk.ai!.strategy);
        // His life comes from his level table; the boss made from the same file keeps his own.
        Assert.Equal(68, fausk.maxHp);
        AvatarController boss = game.registry.GetCharacter(CharacterType.Fausk)!;
        Assert.Equal((Gang.Crowfang, 160), (boss.gang, boss.maxHp));
    }
}
