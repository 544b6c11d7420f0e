using JusticeRoad.Game.Tests.Fighters;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The brains never name a move: they ask for a kind (a band, a purpose, a reach) and the
/// fighter's file answers. Every fighter a brain drives, in each plan it follows, has a move for
/// every kind that plan asks for from a stand or a walk (a request there that finds nothing is a
/// fault the log reports as an error), at the level and with the weapon the plan asks it at.</summary>
public sealed class BrainSkillContentTests : IDisposable
{
    readonly BrainWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>What a plan asks for: the fighter's state, the lowest level the plan asks at, a
    /// weapon held, and the kind.</summary>
    public readonly record struct Ask(State state, int level, WeaponType weapon, CloseLevel close, SkillType type, AffectRange range)
    {
        public override string ToString() => close + " " + type + " " + range + " at level " + level + " " + state
            + (weapon == WeaponType.None ? "" : " holding the " + weapon);
    }

    static Ask At(int level, CloseLevel close, SkillType type, AffectRange range, WeaponType weapon = WeaponType.None,
        State state = State.Idle) => new(state, level, weapon, close, type, range);

    static readonly Ask walkingAntiAir = At(0, CloseLevel.Punch, SkillType.AntiAir, AffectRange.Any, state: State.Walk);

    /// <summary>Each plan's asks from a stand or a walk. Plans that ask for no move (the street
    /// foes with only punches, Skarrow, the strategies without a plan) have none.</summary>
    static readonly Dictionary<Strategy, Ask[]> asks = new()
    {
        // The players' fighters as computer mates (and the enemies that take their plans).
        [Strategy.Brask] = new[] { At(3, CloseLevel.Far, SkillType.Projectile, AffectRange.Any, state: State.Walk) },
        [Strategy.Tovin] = new[]
        {
            At(0, CloseLevel.OutRange, SkillType.Move, AffectRange.Line),
            // from the third level his combo ends in the fire kick: a flying knee, and a second one close
            At(3, CloseLevel.Punch, SkillType.Combo, AffectRange.Any, state: State.ComboRecover),
            At(3, CloseLevel.Catch, SkillType.Combo, AffectRange.Any, state: State.SkillRecover),
        },
        [Strategy.Gorvath] = new[]
        {
            At(3, CloseLevel.Far, SkillType.Attack, AffectRange.Any), At(3, CloseLevel.Far, SkillType.Attack, AffectRange.Slant),
            // a punch with the hammer in hand is his finisher
            At(0, CloseLevel.Punch, SkillType.Combo, AffectRange.Any, WeaponType.Hammer),
        },
        [Strategy.Quorro] = new[]
        {
            At(0, CloseLevel.Medium, SkillType.Projectile, AffectRange.Line), At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Any),
            At(3, CloseLevel.Medium, SkillType.Projectile, AffectRange.Any, state: State.Walk),
            At(0, CloseLevel.OutRange, SkillType.Cure, AffectRange.Any, WeaponType.Fish),
        },
        [Strategy.VelkaEvo] = new[]
        {
            walkingAntiAir, At(0, CloseLevel.Far, SkillType.Attack, AffectRange.Any, WeaponType.Pointer),
            At(0, CloseLevel.Medium, SkillType.Move, AffectRange.Line), At(0, CloseLevel.Far, SkillType.Projectile, AffectRange.Any),
        },
        [Strategy.Drummet] = new[]
        {
            walkingAntiAir, At(3, CloseLevel.Far, SkillType.Projectile, AffectRange.Any),
            At(0, CloseLevel.Medium, SkillType.Move, AffectRange.Line), At(0, CloseLevel.Medium, SkillType.Attack, AffectRange.Any),
        },
        [Strategy.TrondelEvo] = new[]
        {
            walkingAntiAir, At(0, CloseLevel.Far, SkillType.Attack, AffectRange.Any, WeaponType.Tyre),
            At(0, CloseLevel.OutRange, SkillType.Move, AffectRange.Point), At(3, CloseLevel.OutRange, SkillType.Move, AffectRange.Line),
            At(0, CloseLevel.Far, SkillType.Attack, AffectRange.Any),
        },
        [Strategy.KazranEvo] = new[]
        {
            At(3, CloseLevel.Punch, SkillType.AntiAir, AffectRange.Any, state: State.Walk),
            At(0, CloseLevel.OutRange, SkillType.Move, AffectRange.Line), At(0, CloseLevel.Medium, SkillType.Defend, AffectRange.Any),
            At(0, CloseLevel.Far, SkillType.Projectile, AffectRange.Any), At(0, CloseLevel.OutRange, SkillType.Dodge, AffectRange.Any),
            At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Any),
        },
        // Fausk as a mate and as the factory's boss; his far counter follows a punch's wind-up.
        [Strategy.Fausk] = new[]
        {
            At(0, CloseLevel.Medium, SkillType.Combo, AffectRange.Line), At(0, CloseLevel.Medium, SkillType.Move, AffectRange.Line),
            At(0, CloseLevel.Catch, SkillType.Move, AffectRange.Line), At(0, CloseLevel.Far, SkillType.Projectile, AffectRange.Point),
            At(0, CloseLevel.Medium, SkillType.Attack, AffectRange.Any),
            At(3, CloseLevel.OutRange, SkillType.Projectile, AffectRange.Line, state: State.AttackPre),
            // getting up from a crouch, and the boss's walk under a jumper
            At(0, CloseLevel.Punch, SkillType.AntiAir, AffectRange.Any),
        },
        [Strategy.Remko] = new[]
        {
            walkingAntiAir, At(0, CloseLevel.Medium, SkillType.Dodge, AffectRange.Any), At(0, CloseLevel.Medium, SkillType.Move, AffectRange.Any),
        },
        [Strategy.Mireya] = Array.Empty<Ask>(),
        [Strategy.ZubergEvo] = Array.Empty<Ask>(),
        // Street foes.
        [Strategy.Paxten] = Array.Empty<Ask>(),
        [Strategy.Wrenlow] = Array.Empty<Ask>(),
        [Strategy.Kolbe] = Array.Empty<Ask>(),
        [Strategy.Velka] = new[] { At(0, CloseLevel.Punch, SkillType.Attack, AffectRange.Any) },
        [Strategy.Rulko] = new[] { At(0, CloseLevel.Medium, SkillType.Attack, AffectRange.Any) },
        [Strategy.Ondrisa] = new[]
        {
            At(0, CloseLevel.Medium, SkillType.Attack, AffectRange.Line), At(0, CloseLevel.Far, SkillType.Attack, AffectRange.Line),
        },
        [Strategy.Zuberg] = new[]
        {
            At(0, CloseLevel.Far, SkillType.Attack, AffectRange.Line), At(0, CloseLevel.Medium, SkillType.Attack, AffectRange.Slant),
        },
        [Strategy.Tamborr] = new[]
        {
            At(0, CloseLevel.Far, SkillType.Attack, AffectRange.Line), At(0, CloseLevel.Far, SkillType.Attack, AffectRange.Slant),
        },
        // Bosses, and their second forms.
        [Strategy.Skarrow] = Array.Empty<Ask>(),
        [Strategy.Kazran] = new[]
        {
            At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Line), At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Slant),
        },
        [Strategy.RedKazran] = new[]
        {
            At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Line), At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Slant),
        },
        [Strategy.BlackKazran] = new[]
        {
            At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Line), At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Slant),
            At(0, CloseLevel.OutRange, SkillType.Move, AffectRange.None),
        },
        [Strategy.RedKazranWithoutWeapon] = new[]
        {
            At(0, CloseLevel.OutRange, SkillType.Dodge, AffectRange.Line), At(0, CloseLevel.OutRange, SkillType.Dodge, AffectRange.Slant),
        },
        // Trondel walks up to grab: a foe jumping at him on the way meets his anti-air.
        [Strategy.Trondel] = new[]
        {
            At(0, CloseLevel.Catch, SkillType.Attack, AffectRange.Any), At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Line),
            At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Slant), walkingAntiAir,
        },
        [Strategy.GreenTrondel] = new[]
        {
            At(0, CloseLevel.Catch, SkillType.Attack, AffectRange.Any), At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Line),
            At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Slant), walkingAntiAir,
            At(0, CloseLevel.Punch, SkillType.Attack, AffectRange.Any),
        },
        [Strategy.Norrick] = new[]
        {
            At(0, CloseLevel.Catch, SkillType.Attack, AffectRange.Any), At(0, CloseLevel.Punch, SkillType.Counter, AffectRange.Any),
            At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Line), walkingAntiAir,
        },
        [Strategy.NorrickWithoutWeapon] = new[]
        {
            At(0, CloseLevel.Punch, SkillType.Counter, AffectRange.Any), At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Any),
        },
        [Strategy.Wexmoor] = new[]
        {
            At(0, CloseLevel.Far, SkillType.Attack, AffectRange.Any), At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Any),
        },
        [Strategy.WexmoorAngry] = new[]
        {
            At(0, CloseLevel.Far, SkillType.Attack, AffectRange.Any), At(0, CloseLevel.OutRange, SkillType.Attack, AffectRange.Any),
        },
    };

    // The dark copies of the three players take their plans but no stage or script places them.
    static readonly CharacterType[] unplaced = { CharacterType.EvilBrask, CharacterType.EvilTovin, CharacterType.EvilGorvath };

    public static TheoryData<CharacterType> Driven()
    {
        var data = new TheoryData<CharacterType>();
        foreach (CharacterType c in FighterContentTests.playable.Concat(FighterContentTests.enemies).Distinct().Except(unplaced)) data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(Driven))]
    public void Every_kind_of_move_a_fighters_plans_ask_for_from_a_stand_or_a_walk_is_in_his_file(CharacterType type)
    {
        AvatarController f = w.Spawn(type, 2f, w.at.Z);
        AiController brain = f.ai!;
        var plans = new List<Strategy> { brain.strategy };
        if (f.formSys is { strategy: not Strategy.None } form) plans.Add(form.strategy);
        var missing = new List<string>();
        foreach (Strategy plan in plans)
        {
            Assert.True(asks.ContainsKey(plan), type + " follows " + plan + ", whose asks the table lacks");
            foreach (Ask ask in asks[plan])
            {
                f.level = ask.level;
                WeaponType held = f.weaponSys?.holdingWeapon ?? WeaponType.None;
                if (ask.weapon != WeaponType.None && f.weaponSys != null) f.weaponSys.holdingWeapon = ask.weapon;
                f.state = ask.state;
                if (brain.GetSkills(ask.close, ask.type, ask.range).Count == 0) missing.Add(plan + ": " + ask);
                f.state = State.Idle;
                if (f.weaponSys != null) f.weaponSys.holdingWeapon = held;
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>A plan that asks for a missing kind every frame wrote a line each time (one run's
    /// log grew past 700 MB): each fighter reports each missing kind once, at each level of line.</summary>
    [Fact]
    public void A_missing_kind_asked_for_again_and_again_is_reported_once_per_fighter()
    {
        AvatarController a = w.Spawn(CharacterType.Paxten, 2f, w.at.Z);
        AvatarController b = w.Spawn(CharacterType.Paxten, 3f, w.at.Z);
        for (int i = 0; i < 50; i++)
        {
            Assert.Null(a.ai!.SelectSkill(CloseLevel.Far, BehaviorPrinciple.Random, SkillType.Cure, AffectRange.Any));
            Assert.Null(b.ai!.SelectSkill(CloseLevel.Far, BehaviorPrinciple.Random, SkillType.Cure, AffectRange.Any));
        }
        Assert.Null(a.ai!.SelectSkill(CloseLevel.Medium, BehaviorPrinciple.Random, SkillType.Cure, AffectRange.Any));
        a.state = State.Jump;
        Assert.Null(a.ai.SelectSkill(CloseLevel.Far, BehaviorPrinciple.Random, SkillType.Cure, AffectRange.Any));
        a.state = State.Idle;
        List<string> lines = w.world.log.lines.FindAll(l => l.Contains(" No such skill ", StringComparison.Ordinal));
        Assert.True(4 == lines.Count, string.Join("\n", lines));
        Assert.Equal(2, lines.Count(l => l.EndsWith(" No such skill Far Cure Any 0 Idle ", StringComparison.Ordinal)));
        Assert.Single(lines, l => l.Contains("Medium Cure Any", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("Far Cure Any 0 Jump", StringComparison.Ordinal));
    }
}
