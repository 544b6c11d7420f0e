/*
 * Plays boss fights to their end in a BossArena, one frame at a time, with 60 frames counted as a
 * second and each fight capped at 18,000 frames. The same arena serves a still player, a scripted
 * driver and a team of three computer fighters, and a last test removes the boss by hand to watch
 * its gang leave. The fights write their figures before asserting the result, so a lost or
 * timed-out fight still shows its numbers.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Props;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>Whole fights in the boss arena at Normal: each boss beats a player who stands still,
/// and the scripted player beats each boss; the fight's figures go to the test output.</summary>
public sealed class BossFightTests
{
    readonly ITestOutputHelper output;

    public BossFightTests(ITestOutputHelper output) => this.output = output;

    public static readonly TheoryData<CharacterType> Bosses = new()
    {
        CharacterType.Skarrow, CharacterType.Kazran, CharacterType.RedKazran, CharacterType.Trondel, CharacterType.GreenTrondel,
        CharacterType.Norrick, CharacterType.BlackKazran, CharacterType.Wexmoor,
    };

    /// <summary>
    /// The list above with Fausk added: he is fought by the scripted player and the computer team,
    /// but is not asked to beat a still player.
    /// </summary>
    public static readonly TheoryData<CharacterType> AllBosses = new()
    {
        CharacterType.Skarrow, CharacterType.Kazran, CharacterType.RedKazran, CharacterType.Trondel, CharacterType.GreenTrondel,
        CharacterType.Fausk, CharacterType.Norrick, CharacterType.BlackKazran, CharacterType.Wexmoor,
    };

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Each_boss_beats_a_player_who_stands_still(CharacterType type)
    {
        using var arena = new BossArena(type);
        AvatarController p = arena.player;
        PlayerData data = arena.world.registry.players[0];
        int lives = data.life, frames = 0, taken = 0, last = p.hp;
        // The fight is lost once a life is gone or hp falls below 0; an hp of exactly 0 keeps the
        // loop going. The assertion after it tests the same two conditions, so running out of
        // frames is what fails.
        while (frames < 60 * 300 && data.life == lives && p.hp >= 0)
        {
            arena.Frames(1);
            frames++;
            // Only drops are added, so a refill never cancels damage: hp going 100, 90, 100, 85
            // counts 10 + 15 = 25.
            if (p.hp < last) taken += last - p.hp;
            last = p.hp;
        }
        output.WriteLine(type + " beat a still player in " + (frames / 60f).ToString("0.0") + " s, dealing " + taken);
        Assert.True(p.hp < 0 || data.life < lives, type + " did not beat a player standing still in five minutes");
    }

    [Theory]
    [MemberData(nameof(AllBosses))]
    public void The_scripted_player_beats_each_boss_and_its_death_ends_the_stage(CharacterType type)
    {
        using var arena = new BossArena(type);
        // Held in a local because arena.Boss looks in the registry and gives null once the boss
        // has left it, while the loop and the final message still need the fighter.
        AvatarController boss = arena.Boss!;
        int life = boss.maxHp;
        var driver = new BossFighter(arena.player, arena.world.registry);
        PlayerData data = arena.world.registry.players[0];
        int frames = 0, taken = 0, lives = data.life;
        int last = arena.player.hp;
        while (frames < 60 * 300 && ScriptedPlayer.IsStanding(boss))
        {
            AvatarController p = arena.player;
            driver.Drive();
            arena.Frames(1);
            frames++;
            if (p.hp < last) taken += last - p.hp;
            last = p.hp;
            // Losing lives is allowed, but a game over fails the test on the frame it shows.
            Assert.NotEqual(PanelType.GameOver, arena.world.ui.current);
        }
        output.WriteLine(type + ": life " + life + ", beaten in " + (frames / 60f).ToString("0.0") + " s, dealt " + taken
            + " and took " + (lives - data.life) + " lives");
        Assert.False(ScriptedPlayer.IsStanding(boss), type + " still stands after five minutes at " + boss.hp);
        // The boss's death clears its step, which opens the stage's end.
        Assert.True(arena.world.RunUntil(() => arena.world.log.Contains("Stage1_3Clear") || arena.world.game.isInDrama
            || arena.world.stage == null || arena.world.stage.currentStep > 1, 1200));
    }
}

/// <summary>Brask, Tovin and Gorvath, all three under computer control, against each boss in the
/// arena at Normal with nobody at the keys; the fight's figures go to the test output.</summary>
public sealed class ComputerTeamBossTests
{
    readonly ITestOutputHelper output;

    public ComputerTeamBossTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [MemberData(nameof(BossFightTests.AllBosses), MemberType = typeof(BossFightTests))]
    public void Three_computer_base_fighters_beat_each_boss(CharacterType type)
    {
        // The arena runs this after the world is built and before it waits for the stage to start,
        // so the slots hold their fighters and computer control by the time the avatars are
        // checked below.
        using var arena = new BossArena(type, players: 3, config: c =>
        {
            c.isAi1P = c.isAi2P = c.isAi3P = true;
            var slots = CharacterManager.inst!.players;
            (slots[0].character, slots[1].character, slots[2].character) = (CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath);
        });
        AvatarController boss = arena.Boss!;
        var team = new[] { arena.Player(0), arena.Player(1), arena.Player(2) };
        Assert.Equal(new[] { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath }, team.Select(f => f.uiName));
        Assert.All(team, f => Assert.Equal(AvatarControlType.AI, f.controlType));
        var slots = arena.world.registry.players.Take(3).ToArray();
        // Lives are summed over the three slots, so the last column of the output row is the
        // team's loss: 9 at the start and 7 at the end prints 2.
        int lives = slots.Sum(p => p.life), frames = 0;
        // A game over ends the loop early with the boss still standing, which the last assertion
        // then reports as the failure.
        while (frames < 60 * 300 && ScriptedPlayer.IsStanding(boss) && arena.world.ui.current != PanelType.GameOver)
        {
            arena.Frames(1);
            frames++;
        }
        output.WriteLine("| " + type + " | " + boss.maxHp + " | " + (frames / 60f).ToString("0.0") + " s | " + (lives - slots.Sum(p => p.life)) + " |");
        Assert.False(ScriptedPlayer.IsStanding(boss), type + " still stands after " + frames / 60 + " s at " + boss.hp + " of " + boss.maxHp);
    }
}

/// <summary>The boss's gang once the boss is gone: every enemy left walks off the screen for good
/// and is removed, and the stage ends.</summary>
public sealed class BossGoneTests
{
    [Fact]
    public void Once_the_boss_is_gone_every_enemy_walks_off_and_is_removed_and_the_stage_ends()
    {
        var thugs = new[] { CharacterType.Paxten, CharacterType.Kolbe, CharacterType.Ondrisa, CharacterType.Tamborr };
        using var arena = new BossArena(CharacterType.Kazran, step: s =>
        {
            // The four thugs stand at x -1, 0.3, 1.6 and 2.9, on z -1.6, -2.2, -2.8 and -1.6,
            // facing left and right in turn, around the boss at x 1.5.
            for (int i = 0; i < thugs.Length; i++)
                s.characters.Add(new CharacterSymbolData
                {
                    name = "thug" + i, avatar = thugs[i], position = new System.Numerics.Vector2(-1f + 1.3f * i, -1.6f - 0.6f * (i % 3)),
                    faceLeft = i % 2 == 0, gang = Gang.Crowfang, hp = 40, behavior = Behavior.Normal, holdsStep = false,
                });
        });
        arena.player.isActInvincible = true;
        arena.Frames(60);
        // Copied to a list while all are present, since the registry drops each enemy as it leaves
        // and the checks below need all four.
        var gang = arena.world.registry.GetGang(Gang.Crowfang).Where(f => f != arena.Boss).ToList();
        Assert.Equal(thugs.Length, gang.Count);
        arena.Boss!.Gone();
        // No frame runs between the boss going and this check: the switch to Retreat has to happen
        // within Gone itself.
        Assert.All(gang, f => Assert.Equal(Strategy.Retreat, f.ai!.strategy));
        // The last position and walking border seen for each enemy, refreshed only while it is
        // registered, so the entry left at the end is from just before its removal. Filling it
        // here gives every enemy an entry even if it goes on the first frame.
        var last = gang.ToDictionary(f => f, f => (x: f.gameObject.position.X, border: f.walkXBorder));
        for (int i = 0; i < 60 * 60 && gang.Any(f => arena.world.registry.allAvatars.Contains(f)); i++)
        {
            arena.Frames(1);
            foreach (AvatarController f in gang)
                if (arena.world.registry.allAvatars.Contains(f)) last[f] = (f.gameObject.position.X, f.walkXBorder);
        }
        Assert.All(gang, f => Assert.DoesNotContain(f, arena.world.registry.allAvatars));
        // Each left past an end of the screen, not where it stood.
        Assert.All(gang, f => Assert.True(last[f].x < last[f].border.X - 1f || last[f].x > last[f].border.Y + 1f, f.uiName + " left at " + last[f].x));
        // Any one sign of the stage's end is enough: the clear drama in the log, a drama playing,
        // the stage gone, or the step counter past the fight step, which is step 1.
        Assert.True(arena.world.RunUntil(() => arena.world.log.Contains("Stage1_3Clear") || arena.world.game.isInDrama
            || arena.world.stage == null || arena.world.stage.currentStep > 1, 1200));
    }
}
