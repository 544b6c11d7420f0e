/*
 * Plays FinishingMoves on copies of the game's own fighters and watches which moves, states and
 * weapons follow. Fighter clones a template under Drama control; a test may then rename one of its
 * moves with Name, empty its move table, or have it play as another character. After
 * FinishingMoves.Play, MovesOver or a frame loop records what happens. Play chooses by the
 * fighter's uiName, while the moves themselves come from the cloned body, and several tests rest
 * on that difference.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The credits' finishing moves on the fighters of the game: named moves looked up by
/// name and chained on their phases, the hammer after Gorvath's, rolling attacks in place, and
/// nothing at all for a fighter without the named move.</summary>
public sealed class FinishingMovesTests : IDisposable
{
    readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A copy of <paramref name="character"/>'s fighter standing on the road, its start run;
    /// optionally playing as <paramref name="playsAs"/>.</summary>
    AvatarController Fighter(CharacterType character, CharacterType? playsAs = null)
    {
        // The template belongs to the registry and is shared, so the tests work on a clone and may
        // change its name and its move table freely.
        AvatarController template = world.registry.GetCharacter(character)!;
        AvatarController f = world.scene.Clone(template.gameObject, null, new Vector3(0f, -2.5f, -2.5f)).GetComponent<AvatarController>()!;
        f.SwitchControl(AvatarControlType.Drama);
        world.Frames(2);
        // Changes only the name, after the start has run: the body, the moves and the weapons stay
        // those of the cloned character.
        if (playsAs.HasValue) f.uiName = playsAs.Value;
        return f;
    }

    /// <summary>Gives the fighter's own move <paramref name="own"/> the finishing move's name too.</summary>
    static void Name(AvatarController f, string own, string name) => f.skillNameDict[name] = f.GetSkillByName(own)!;

    /// <summary>Every move the fighter starts, in order, over <paramref name="frames"/> frames.</summary>
    List<string> MovesOver(AvatarController f, int frames)
    {
        // A move is noted once, when it is first seen in one of its three phases. The last one is
        // never forgotten, so the same move twice running counts as one, while A, B, A gives three
        // entries. The state is read before each frame, so a move begun by Play itself is caught.
        var moves = new List<string>();
        Skill? last = null;
        for (int i = 0; i < frames; i++)
        {
            if (f.usingSkill != null && f.usingSkill != last && f.state is State.SkillPre or State.SkillStay or State.SkillRecover)
                moves.Add((last = f.usingSkill).skillName);
            world.Frames(1);
        }
        return moves;
    }

    [Theory]
    [InlineData(CharacterType.Brask)]
    [InlineData(CharacterType.Tovin)]
    [InlineData(CharacterType.Gorvath)]
    public void A_fighter_without_the_named_moves_performs_nothing(CharacterType character)
    {
        AvatarController f = Fighter(character);
        // With the table empty no lookup by name can succeed, whatever moves the character's file
        // holds.
        f.skillNameDict.Clear();
        FinishingMoves.Play(f);
        Assert.Empty(MovesOver(f, 240));
        // A fighter may have no weapon system at all, which counts as holding nothing. For Gorvath
        // this also shows that the hammer does not come without the move before it.
        Assert.Equal(WeaponType.None, f.weaponSys?.holdingWeapon ?? WeaponType.None);
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void Brask_plays_the_named_moves_of_his_own_file()
    {
        AvatarController f = Fighter(CharacterType.Brask);
        FinishingMoves.Play(f);
        Assert.Equal(new[] { "PunchWave", "DragonPunch" }, MovesOver(f, 240).ToArray());
    }

    [Fact]
    public void Brask_follows_his_first_move_with_the_dragon_punch_when_it_reaches_its_staying_phase()
    {
        AvatarController f = Fighter(CharacterType.Brask);
        // Only the first move is swapped; "DragonPunch" is still the fighter's own, so the list
        // shows that the chain hangs on the move's phases and not on which move it is.
        Name(f, "rushFist", "PunchWave");
        FinishingMoves.Play(f);
        Assert.Equal(new[] { "rushFist", "DragonPunch" }, MovesOver(f, 240).ToArray());
    }

    [Fact]
    public void Tovin_follows_his_first_move_with_the_bicycle_kick_when_it_recovers()
    {
        AvatarController f = Fighter(CharacterType.Tovin);
        Name(f, "dashKick", "FireKick");
        FinishingMoves.Play(f);
        Assert.Equal(new[] { "dashKick", "BicycleKick" }, MovesOver(f, 300).ToArray());
    }

    [Fact]
    public void Gorvath_takes_up_the_hammer_and_swings_it_when_his_move_ends()
    {
        AvatarController f = Fighter(CharacterType.Gorvath);
        Name(f, "headbutt", "ScrambleGorvathPress");
        FinishingMoves.Play(f);
        bool swung = false;
        // Keeps each change of state and weapon, such as "Idle/None", so that a failure prints the
        // road taken instead of a bare false.
        var seen = new List<string>();
        for (int i = 0; i < 300 && !swung; i++)
        {
            world.Frames(1);
            string now = f.state + "/" + f.weaponSys!.holdingWeapon;
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
            // Both must hold in the same frame: the hammer in hand and an attack under way. The
            // attack passes, so it is looked for after every frame.
            swung = f.weaponSys!.holdingWeapon == WeaponType.Hammer && f.state is State.AttackPre or State.Attack or State.AttackRecover;
        }
        Assert.True(swung, string.Join(",", seen));
    }

    [Theory]
    [InlineData(CharacterType.Fausk)]
    [InlineData(CharacterType.Remko)]
    [InlineData(CharacterType.ZubergEvo)]
    public void The_rolling_fighters_roll_in_place(CharacterType character)
    {
        // Gorvath's body serves for all three names, so the roll is chosen by uiName and needs no
        // move of the character named.
        AvatarController f = Fighter(CharacterType.Gorvath, character);
        float x = f.gameObject.position.X;
        FinishingMoves.Play(f);
        Assert.True(world.RunUntil(() => f.state == State.RollingAttack, 30));
        Assert.Equal(x, f.gameObject.position.X, 3);
    }

    [Fact]
    public void Kazran_jumps_straight_up_and_Drummet_jumps_back_each_with_its_air_move_when_it_has_one()
    {
        AvatarController kazran = Fighter(CharacterType.Brask, CharacterType.KazranEvo);
        float x = kazran.gameObject.position.X;
        FinishingMoves.Play(kazran);
        // Read with no frame in between: Play starts the jump itself.
        Assert.Equal(State.Jump, kazran.state);
        // Brask's body lacks the air move looked for under this name, so the jump goes ahead
        // without one.
        Assert.Empty(MovesOver(kazran, 120));
        Assert.Equal(x, kazran.gameObject.position.X, 3);
        AvatarController drummet = Fighter(CharacterType.Tovin, CharacterType.OndrisaEvo);
        FinishingMoves.Play(drummet);
        Assert.Equal(State.Jump_Flip, drummet.state);
    }
}
