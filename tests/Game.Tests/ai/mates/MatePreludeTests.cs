using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The checks every playable fighter's plan opens with, in their order: a shot is met and
/// the checks go on; a rolling barrel, an item the mate needs, the foe it holds and a team mate in
/// danger each take the decision before the fighter's own moves, the earlier one winning when
/// several hold at once.</summary>
public sealed class MatePreludeTests : IDisposable
{
    readonly BrainWorld w = new();

    public MatePreludeTests()
    {
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
        w.player.hp = w.player.maxHp = 100;
    }

    public void Dispose() => w.Dispose();

    [Flags]
    public enum Situation
    {
        None = 0,
        Barrel = 1,
        Food = 2,
        Holding = 4,
        MateInDanger = 8,
        Shot = 16,
    }

    AvatarController foe = null!;

    /// <summary>A computer team mate of player 1, three steps to his left on his line, with a foe
    /// standing beside player 1 as its target.</summary>
    AvatarController Mate(CharacterType type, int hp = 100)
    {
        foe = w.Spawn(CharacterType.Paxten, 1.4f, w.at.Z);
        foe.hp = foe.maxHp = 999;
        AvatarController f = w.Spawn(type, -3f, w.at.Z, gang: Gang.Justice);
        f.Face(false);
        f.maxHp = 100;
        f.hp = hp;
        f.level = 1;
        f.ai!.enabled = true;
        return f;
    }

    void Arrange(AvatarController f, Situation s)
    {
        Vector3 at = f.gameObject.position;
        if (s.HasFlag(Situation.Barrel))
        {
            // Rolling toward smaller x, at the mate, from beyond Far.
            Barrier template = StageManager.inst!.barriers!.Get("barriers:Barrel")!;
            GameObject go = w.world.scene.Clone(template.gameObject, w.world.stage!.gameObject, new Vector3(at.X + 5.5f, -2.6f, -2.6f), active: false);
            Barrier b = go.GetComponent<Barrier>()!;
            b.speed = 1.2f;
            b.state = BarrierState.Roll;
            go.SetActive(true);
        }
        if (s.HasFlag(Situation.Food))
        {
            f.hp = 15;
            ItemManager.inst!.Drop(ItemManager.inst.items[(int)ItemType.Meat]!, new Vector3(at.X - 2f, at.Z - 0.4f, at.Z - 0.4f));
        }
        if (s.HasFlag(Situation.Holding))
        {
            AvatarController held = w.Spawn(CharacterType.Wrenlow, at.X - w.at.X - 0.5f, at.Z);
            held.hp = held.maxHp = 999;
            f.Face(held);
            f.Grab(held, false);
            Assert.True(f.isCatchingOppo);
        }
        if (s.HasFlag(Situation.MateInDanger)) w.player.hp = 10;
        if (s.HasFlag(Situation.Shot))
        {
            // A thug's shot flying left at the mate within Far, on its line; a hit cannot stop it.
            GameObject go = w.world.scene.CreateObject("Shot");
            Projectile p = go.AddComponent<Projectile>();
            p.art = go.AddComponent<SpriteRenderer>();
            p.gameObject.position = new Vector3(at.X + 1.6f, at.Z, at.Z);
            p.gang = Gang.Crowfang;
            p.Face(true);
            w.world.registry.AddProj(p);
        }
        w.Frames(1);
    }

    public static readonly TheoryData<Situation, AiBehavior> Order = new()
    {
        // what holds at once, the check that takes the decision
        { Situation.Barrel, AiBehavior.HitBarrier },
        { Situation.Food, AiBehavior.PickItem },
        { Situation.Holding, AiBehavior.HitGrabbed },
        { Situation.MateInDanger, AiBehavior.ProtectWeak },
        { Situation.Barrel | Situation.Food, AiBehavior.HitBarrier },
        { Situation.Food | Situation.Holding, AiBehavior.PickItem },
        { Situation.Holding | Situation.MateInDanger, AiBehavior.HitGrabbed },
        { Situation.Barrel | Situation.MateInDanger, AiBehavior.HitBarrier },
        // Meeting a shot does not end the checks: the next one still decides.
        { Situation.Shot | Situation.Food, AiBehavior.PickItem },
        { Situation.Shot | Situation.Barrel, AiBehavior.HitBarrier },
    };

    [Theory]
    [MemberData(nameof(Order))]
    public void The_first_check_that_holds_takes_the_decision(Situation s, AiBehavior decided)
    {
        AvatarController f = Mate(CharacterType.Brask);
        Arrange(f, s);
        f.ai!.ApplyBehavior();
        Assert.Equal(decided, f.ai.currentBehavior);
    }

    [Theory]
    // what holds, whether the checks end the decision before the fighter's own moves
    [InlineData(Situation.None, false)]
    [InlineData(Situation.Shot, false)]
    [InlineData(Situation.Shot | Situation.Holding, true)]
    [InlineData(Situation.MateInDanger, true)]
    public void Only_a_check_that_starts_something_other_than_meeting_a_shot_keeps_the_plan_from_running(Situation s, bool ends)
    {
        AvatarController f = Mate(CharacterType.Brask);
        Arrange(f, s);
        f.ai!.target = foe;
        Assert.Equal(ends, f.ai.MatePrelude());
        if (s.HasFlag(Situation.Shot)) Assert.NotEqual(State.Idle, f.state);
    }

    public static TheoryData<CharacterType> Playable()
    {
        var data = new TheoryData<CharacterType>();
        foreach (CharacterType c in Fighters.FighterContentTests.playable) data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void Every_playable_fighters_plan_opens_with_the_checks(CharacterType type)
    {
        AvatarController f = Mate(type);
        Arrange(f, Situation.Barrel | Situation.Food);
        f.ai!.ApplyBehavior();
        Assert.Equal(AiBehavior.HitBarrier, f.ai.currentBehavior);
        f.Idle(true);
        f.ai.isConsiderBarrierAsTarget = false;
        f.ai.ApplyBehavior();
        Assert.Equal(AiBehavior.PickItem, f.ai.currentBehavior);
    }

    [Fact]
    public void A_hurt_mate_walks_to_the_food_and_eats_it_before_fighting_on()
    {
        AvatarController f = Mate(CharacterType.Tovin);
        f.SwitchControl(AvatarControlType.AI);
        Arrange(f, Situation.Food);
        Item meat = w.world.registry.items.Single();
        Assert.True(w.world.RunUntil(() => f.ai!.currentBehavior == AiBehavior.PickItem, 10), "no walk to the food");
        Assert.True(w.world.RunUntil(() => !meat.IsAlive() || !w.world.registry.items.Contains(meat), 400), "the meat is still there");
        Assert.True(f.hp > 15, "the meat restored him: " + f.hp);
        // With the food gone the next decisions are his own plan's again.
        Assert.True(w.world.RunUntil(() => f.ai!.currentBehavior is not (AiBehavior.PickItem or AiBehavior.None), 120),
            "he stays on " + f.ai!.currentBehavior);
    }

    [Theory]
    [InlineData(CharacterType.Quorro, 1)]
    [InlineData(CharacterType.Fausk, 1)]
    public void A_mate_jumps_over_a_thrown_weapon_at_the_thrower(CharacterType type, int level)
    {
        // An enemy-side Brask five steps right of the mate throws a pointer at him.
        AvatarController f = Mate(type);
        f.level = level;
        // His brain waits until the pointer is in the air.
        f.ai!.enabled = false;
        Vector3 at = f.gameObject.position;
        AvatarController thrower = w.Spawn(CharacterType.Brask, at.X - w.at.X + 5f, at.Z);
        thrower.weaponSys!.EquipWeapon(thrower, WeaponType.Pointer);
        thrower.Face(f);
        Assert.True(thrower.ThrowWeapon(null));
        Projectile? shot = null;
        Assert.True(w.world.RunUntil(() => (shot = w.world.registry.projs.Find(p => p.shooter == thrower && p.IsAlive())) != null
            && f.GetXCloseLevel(shot.gameObject.position, true) <= CloseLevel.Far, 120), "no pointer came");
        Assert.Equal(BlockType.ByHitAny, shot!.blockable);
        int hp = f.hp;
        f.ai!.enabled = true;
        f.ai.ApplyBehavior();
        // The jump's take-off may be the fighter's own jumping move: watch him leave the ground.
        float highest = 0f;
        Assert.True(w.world.RunUntil(() =>
        {
            highest = Math.Max(highest, f.GetAirHeight());
            return !shot.IsAlive() || shot.gameObject.position.X < f.gameObject.position.X - 1f;
        }, 120), "the pointer never passed");
        Assert.True(highest > 0.5f, "he stayed on the ground: " + f.state + " " + f.ai.currentBehavior);
        Assert.Equal(hp, f.hp);
        Assert.True(thrower.gameObject.position.X - f.gameObject.position.X < 5f - 0.5f, "he jumped at the thrower");
    }
}
