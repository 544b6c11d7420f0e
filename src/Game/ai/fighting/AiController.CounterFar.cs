/*
 * TryToCounterFar picks an answer by strategy, then by the weapon held, the fighter's level and,
 * for some, health or the kind of target. Single moves receive the caller's callbacks directly.
 * Answers with a second move store them in counterFarEnd and counterFarFail first, since the
 * cached follow-up delegates read them there. MakeCounterFarHandlers must therefore run before any
 * counter, and a later counter that stores its callbacks replaces the earlier ones.
 */
namespace JusticeRoad.Game;

/// <summary>How the playable fighters answer a foe that keeps its distance, by strategy: a thrown
/// weapon, a far attack or projectile with its follow-up, or the fighter's own dodge or dash.
/// The enemies have none.</summary>
public partial class AiController
{
    /// <summary>
    /// False as well when there is no weapon system or no current weapon, since the pattern does
    /// not match null.
    /// </summary>
    static bool HoldsThrowOnly(AvatarController a) => a.weaponSys?.GetCurrentWeapon() is { isOnlyThrow: true };

    /// <summary>Faces the target unless holding a foe.</summary>
    void FaceUnlessHeld(AvatarController a)
    {
        // Turning is skipped during a hold, so the facing stays as the hold left it.
        if (!IsHeld()) a.Face(target);
    }

    /// <summary>The playable fighters' answer to a foe at range, by strategy; the enemies have none,
    /// and the loop decides again.</summary>
    public void TryToCounterFar(Action? onEnd, Action? onFail)
    {
        // The avatar must be set, as the branches read it without a null test. A strategy with no
        // case below returns with neither callback run.
        AvatarController a = avatar!;
        switch (strategy)
        {
            case Strategy.Brask:
                BraskCounterFar(onEnd, onFail);
                return;
            case Strategy.Tovin:
                if (HoldsThrowOnly(a))
                {
                    FaceUnlessHeld(a);
                    // Stored before the throw because onDodgeAfterThrow reads it once the punch is
                    // over; the caller hears back only after the dodge.
                    counterFarEnd = onEnd;
                    Punch(null, onDodgeAfterThrow);
                }
                else UseTovinLightningKick(onEnd);
                return;
            case Strategy.Gorvath:
                // Both conditions must fail for the far attack: a level 4 fighter facing a boss
                // still jumps backward.
                if (a.level < 3 || IsBossTarget()) JumpBackwardAttack(true, false, onEnd, onFail);
                else
                {
                    a.Face(target);
                    // The attack and its combo follow-up report to the same two callbacks, the
                    // combo through these fields.
                    counterFarEnd = onEnd;
                    counterFarFail = onFail;
                    TryToSkill(CloseLevel.Far, onEnd, onFail, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false, null,
                        onGorvathCounterCombo);
                }
                return;
            case Strategy.Quorro:
                if (HoldsThrowOnly(a))
                {
                    FaceUnlessHeld(a);
                    // Unlike Tovin, no dodge follows the throw, so onEnd is handed straight to the
                    // punch.
                    Punch(null, onEnd);
                }
                else if (a.level < 3) UseTovinLightningKick(onEnd);
                else
                {
                    // The fail callback is not stored, because Quorro's combo uses the end for
                    // both outcomes.
                    counterFarEnd = onEnd;
                    TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Projectile, AffectRange.Line, BehaviorPrinciple.Random, false,
                        null, onQuorroCounterCombo);
                }
                return;
            case Strategy.VelkaEvo:
                if (HoldsWeapon(a, WeaponType.Pointer))
                    TryToSkill(CloseLevel.Far, onEnd, onFail, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false);
                else VelkaDashJumpKick(onEnd, onFail);
                return;
            case Strategy.Drummet:
                DrummetCounterFar(a, onEnd, onFail);
                return;
            case Strategy.TrondelEvo:
                if (HoldsWeapon(a, WeaponType.Tyre))
                    TryToSkill(CloseLevel.Far, onEnd, onFail, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false);
                else TrondelOutRangeAttack(onEnd, onFail);
                return;
            case Strategy.Fausk:
                FauskCounter(a, onEnd, onFail);
                return;
            case Strategy.KazranEvo:
                KazranCounterFar(onFail);
                return;
            case Strategy.Remko:
                RemkoCounterFar(onFail, null);
                return;
        }
    }

    // The far counter's end, read by its follow-ups.
    Action? counterFarEnd, counterFarFail;
    /// <summary>
    /// Reusable since they hold no callbacks of their own; each looks up the current counter's
    /// fields when it runs.
    /// </summary>
    Action onDodgeAfterThrow = null!, onGorvathCounterCombo = null!, onQuorroCounterCombo = null!, onDrummetCounterCombo = null!;

    /// <summary>
    /// A follow-up that runs after this finds null and finishes without telling the earlier caller.
    /// </summary>
    void ClearCounterFarChains() => counterFarEnd = counterFarFail = null;

    void MakeCounterFarHandlers()
    {
        onDodgeAfterThrow = () => DodgeAttack(counterFarEnd);
        // Gorvath's combo keeps failure apart from the end, where the two below report a failed
        // combo as the end of the counter.
        onGorvathCounterCombo = () => TryToSkill(CloseLevel.Far, counterFarEnd, counterFarFail, SkillType.Combo, AffectRange.Any);
        onQuorroCounterCombo = () => TryToSkill(CloseLevel.Medium, counterFarEnd, counterFarEnd, SkillType.Combo, AffectRange.Line);
        onDrummetCounterCombo = () => TryToSkill(CloseLevel.Punch, counterFarEnd, counterFarEnd, SkillType.Combo, AffectRange.Point);
    }

    /// <summary>
    /// The checks run in order of precedence: a throw-only weapon, then the dodge of a weakened
    /// low-level fighter, then the projectile.
    /// </summary>
    void DrummetCounterFar(AvatarController a, Action? onEnd, Action? onFail)
    {
        if (HoldsThrowOnly(a))
        {
            FaceUnlessHeld(a);
            counterFarEnd = onEnd;
            Punch(null, onDodgeAfterThrow);
            return;
        }
        // Level 2 with 50 of 100 health dodges, since the limit is included; with 51 the fighter
        // goes on to the projectile. From level 3 health no longer matters.
        if (a.level < 3 && a.hp <= a.maxHp * 0.5f)
        {
            DrummetDodge(onEnd, onFail);
            return;
        }
        a.Face(target);
        // Given no callbacks, so the caller learns the outcome only from the projectile request
        // that follows.
        BasePunch(null, null);
        if (a.level >= 3)
        {
            TryToSkill(CloseLevel.Far, onEnd, onFail, SkillType.Projectile, AffectRange.Line, BehaviorPrinciple.Random, false);
            return;
        }
        // Reached below level 3 with more than half health: a shorter-ranged projectile than at
        // level 3, but with a point combo to follow.
        counterFarEnd = onEnd;
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Projectile, AffectRange.Line, BehaviorPrinciple.Random, false, null,
            onDrummetCounterCombo);
    }

    void FauskCounter(AvatarController a, Action? onEnd, Action? onFail)
    {
        if (HoldsThrowOnly(a))
        {
            FaceUnlessHeld(a);
            Punch(null, onEnd);
            return;
        }
        if (a.level < 3)
        {
            FauskDodge(onEnd, onFail);
            return;
        }
        // While a foe is held both the turn and the punch are left out, but the projectile is
        // still requested.
        if (!IsHeld())
        {
            a.Face(target);
            BasePunch(null, null);
        }
        // A target in the air gets a point projectile within Far; one on the ground, or no target
        // at all, gets the line projectile at OutRange.
        if (target != null && target.IsInAir(true))
            TryToSkill(CloseLevel.Far, onEnd, onFail, SkillType.Projectile, AffectRange.Point, BehaviorPrinciple.Random, false);
        else TryToSkill(CloseLevel.OutRange, onEnd, onFail, SkillType.Projectile, AffectRange.Line, BehaviorPrinciple.Random, false);
    }
}
