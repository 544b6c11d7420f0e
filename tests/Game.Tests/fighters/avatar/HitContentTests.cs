/*
 * Checks the game's own character content instead of made-up fighters. The first tests load the
 * characters through FighterLibrary with the shared art fixture and read the resulting templates
 * without running any steps, so they cover data and building, not play. AfterCombos turns those
 * values into a balance check by plain arithmetic. The last test feeds a faulty file to
 * FighterCheck and looks for its complaints in the captured log.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Art;

namespace JusticeRoad.Game.Tests.Hits;

public class HitContentTests : IDisposable
{
    readonly LogCapture log = new();
    readonly Scene scene = new("Content");

    public void Dispose() => log.Dispose();

    /// <summary>
    /// A character added here also enters the balance test as an attacker, while the get-up test
    /// reads the separate roster list.
    /// </summary>
    static readonly CharacterType[] players = { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath };
    static readonly CharacterType[] roster = { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath, CharacterType.Paxten, CharacterType.Wrenlow };

    [Fact]
    public void Every_player_character_lands_hitting_on_a_respawn_and_flashes_with_its_flash_row()
    {
        FighterLibrary library = FighterLibrary.Load(scene, null, ArtFixture.Library);
        // The row is looked up from the palettes, so the check holds when rows move. It is
        // meaningful only together with the palette comparison below, as a row number counts
        // within one palette.
        int flashRow = ArtFixture.Library.palettes.SwapRow(FighterBuilder.flashSwap);
        foreach (CharacterType type in players)
        {
            AvatarController f = library.Get(type)!;
            Assert.True(f.HasAttack(AttackType.Born), type + " has a birth hit");
            Assert.NotNull(f.invincibleVfx);
            Assert.Equal(flashRow, f.flashMat!.row);
            Assert.Same(f.art!.palette, f.flashMat.palette);
            Assert.True(f.HasAttack(AttackType.Catch) && f.HasAttack(AttackType.CatchFinal) && f.HasAttack(AttackType.ThrowHit));
            Assert.NotNull(f.GetAttack(AttackType.Throw, false)!.onThrowAnim);
        }
    }

    [Fact]
    public void Every_character_gets_up_invincible_and_every_hit_box_lands_once_per_attack()
    {
        FighterLibrary library = FighterLibrary.Load(scene, null, ArtFixture.Library);
        foreach (CharacterType type in roster)
        {
            AvatarController f = library.Get(type)!;
            Assert.True(f.invincibleTimeOnGetUp > 0, type + " gets up invincible");
            Assert.Equal(BounceType.Once, f.bounceType);
            Assert.True(f.GetAttack(AttackType.Punch, false)!.isOnlyHitOnce);
            Assert.True(f.GetAttack(AttackType.Combo, false)!.isOnlyHitOnce);
        }
    }

    /// <summary>Life after n plain combos (punch, punch, combo blow) of a base-level player.</summary>
    static int AfterCombos(AvatarController player, AvatarController enemy, int n)
    {
        // Each blow takes its damage less the defence, but at least 1. With damages 6, 6 and 10
        // against defence 2, a combo takes 4 + 4 + 8 = 16, so 40 life is 8 after two combos and -8
        // after three.
        int combo = 0;
        foreach (AttackType t in new[] { AttackType.Punch, AttackType.Punch, AttackType.Combo })
            combo += Math.Max(1, player.GetAttack(t, false)!.damage - enemy.defence);
        return enemy.maxHp - n * combo;
    }

    [Fact]
    public void An_ordinary_enemy_falls_to_two_or_three_combos_of_a_base_fighter()
    {
        FighterLibrary library = FighterLibrary.Load(scene, null, ArtFixture.Library);
        foreach (CharacterType p in players)
            foreach (CharacterType e in new[] { CharacterType.Paxten, CharacterType.Wrenlow })
            {
                AvatarController player = library.Get(p)!, enemy = library.Get(e)!;
                // An enemy counts as felled only below 0, so a life of exactly 0 still stands. The
                // 4 means more than three combos and fails the range check.
                int combos = AfterCombos(player, enemy, 2) < 0 ? 2 : AfterCombos(player, enemy, 3) < 0 ? 3 : 4;
                // The choice above gives 2 even when a single combo would do, so that case needs
                // its own check.
                Assert.True(AfterCombos(player, enemy, 1) >= 0, p + " fells " + e + " in one combo");
                Assert.InRange(combos, 2, 3);
            }
    }

    [Fact]
    public void A_throw_hit_box_without_a_throw_path_is_reported()
    {
        // File already holds three hit boxes, so the two added here are the indices 3 and 4 named
        // in the expected messages. The first has no path at all; the second has one animation and
        // one pose but no flips, frame counts or step counts.
        FighterFile file = Fighters.FighterWorld.File();
        file.hitBoxes.Add(new ProjectileData { name = "throw", type = AttackType.Throw });
        file.hitBoxes.Add(new ProjectileData
        {
            name = "badThrow", type = AttackType.Throw,
            onThrowAnim = new ThrowPathData { anims = new[] { CharacterAnimType.OnThrow }, throwPoses = new[] { System.Numerics.Vector2.One } },
        });

        FighterCheck.Check(file, "Tester.json");

        Assert.Contains(log.lines, l => l.Contains("Tester.json $.hitBoxes[3].onThrowAnim: a throw hit box needs a throw path"));
        Assert.Contains(log.lines, l => l.Contains("$.hitBoxes[4].onThrowAnim: needs one flip and one frame count per animation"));
        Assert.Contains(log.lines, l => l.Contains("$.hitBoxes[4].onThrowAnim.posFrames: needs one step count per pose"));
    }
}
