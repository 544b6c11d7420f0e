/*
 * Lowers and restores a fighter's hp and picks how a hit shows on the body. ApplyDamage runs
 * before JudgeDamageEffect, as OnThrowDamage does it, because the second branches on the hp the
 * first leaves. ApplyDamage also reads killer and exp to pay the kill, so both must be set
 * beforehand. The reaction is a death, a blown flight through OnBlow, or a stagger, with
 * damageCombo carrying the stagger count from hit to hit. A stagger is a chain of timed waits,
 * OnDamaged to StaggerPose to StaggerEnd, tied to the Damaged phase so that cancelling the phase
 * stops it.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Life: damage and the kill it may pay, healing, the weak palette, the reaction a hit
/// asks for and the stagger.</summary>
public partial class AvatarController
{
    (Action<long>, Action) MakeDamageHandlers() => (PlainStaggerPose, PlainStaggerEnd);

    /// <summary>Who hit the fighter last, and gets the kill.</summary>
    public AvatarController? killer;
    /// <summary>The experience the kill pays: the last hit's.</summary>
    public int exp = 1;
    /// <summary>Staggers in a row from combo hits; past two, the next hit knocks the fighter down.</summary>
    public int damageCombo;

    /// <summary>Takes life, never below -1. The hit that takes life from 0 or more to below 0 pays
    /// the kill; later hits on the fallen fighter pay nothing more.</summary>
    public void ApplyDamage(int damage)
    {
        // Read before hp changes, as the clamp below hides whether this hit crossed zero. An hp of
        // exactly 0 still counts as alive.
        bool wasAlive = hp >= 0;
        // With hp 3, a damage of 5 gives -2, held at -1; a damage of 3 gives 0, which is not
        // lethal.
        hp = Math.Clamp(hp - damage, -1, maxHp);
        if (killer != null)
        {
            if (killer.player != null && IsDead())
            {
                if (wasAlive && killer.gang != gang) PayKill(killer);
                if (killer.opponent == this)
                {
                    killer.RefreshOpponent();
                    killer.opponent = null;
                }
            }
        }
        else opponent?.RefreshOpponent();
        ChangeForm(false);
        if (player != null) Hud.inst?.RefreshHp(player.console);
        Hud.inst?.RefrershAllPlayerOpponent();
        ai?.ClearNeedFoodPrior();
        RefreshWeakMat();
    }

    /// <summary>The kill count and experience of the killing hit; outside the story also full life.</summary>
    void PayKill(AvatarController by)
    {
        PlayerData record = by.player!;
        record.killed++;
        GameConfig? settings = config;
        if (settings == null || settings.gameMode == GameMode.Story)
        {
            // Without settings the story rule applies with factor 1. Halves round to the even
            // number: 1.5 * 3 = 4.5 pays 4.
            float param = settings?.expParam ?? 1f;
            record.EXP = record.exp + (int)Math.Round(param * exp, MidpointRounding.ToEven);
        }
        else
        {
            record.EXP = record.exp + exp * 100;
            by.FillHp();
        }
    }

    public void Heal(int heal)
    {
        // The floor is 0 here, not -1, so healing a fighter at -1 leaves it at 0 or more. Only hp
        // changes; the state is left to the caller.
        hp = Math.Clamp(hp + heal, 0, maxHp);
        if (player != null) Hud.inst?.RefreshHp(player.console);
        RefreshWeakMat();
    }

    /// <summary>
    /// Fills to the current maxHp, so a new maximum must be set first, as OnLevelUp does.
    /// </summary>
    public void FillHp()
    {
        hp = maxHp;
        if (player != null) Hud.inst?.RefreshHp(player.console);
        opponent?.RefreshOpponent();
        RefreshWeakMat();
    }

    /// <summary>The palette of the lowest life ratio the fighter is at or below; none above all.</summary>
    public void RefreshWeakMat()
    {
        // Searches from the end, so weakPercent must run from high to low. With 0.5 and 0.25 and
        // maxHp 100, hp 20 stops at 0.25, while hp 40 fails 25 >= 40 and stops at 0.5.
        for (int i = weakPercent.Count - 1; i >= 0; i--)
        {
            if (!(weakPercent[i] * maxHp >= hp)) continue;
            // A ratio without a palette at its index changes nothing but still ends the search.
            if (i < weakMats.Count) ChangePalette(weakMats[i]);
            return;
        }
    }

    public void ToggleOnFireVfx(bool isOpen) => ToggleVfx(onFireVfx, isOpen);

    public void ToggleOnFirePurpleVfx(bool isOpen) => ToggleVfx(onFirePurpleVfx, isOpen);

    static void ToggleVfx(MaterialCycle? vfx, bool isOpen)
    {
        if (vfx == null) return;
        if (isOpen) vfx.Begin();
        else vfx.Stop();
    }

    // ---------------------------------------------------------------- the reaction

    /// <summary>Death, knock-down or stagger, and the hit's sound.</summary>
    public void JudgeDamageEffect(Projectile hit)
    {
        sfx?.Stop();
        if (hit.targetDamagedType != TargetDamagedType.None)
        {
            // Death is tested first, so a lethal hit never becomes a knock-down. Two combo
            // staggers leave damageCombo at 2, so the third hit knocks down whatever its type.
            if (hp < 0) OnLethalHit(hit);
            else if (hit.targetDamagedType == TargetDamagedType.Blow || damageCombo > 1) OnKnockDownHit(hit);
            else OnOrdinaryHit(hit);
        }
        // This clean-up also runs for a hit of type None, which asks for no reaction.
        usingSkill = null;
        catchAttackCombo = 0;
        flipPower = 0f;
        isAttackPreLanding = false;
        ToggleOnFireVfx(false);
        ToggleOnFirePurpleVfx(false);
        // Comes after both fire effects are stopped, or the fire this hit lights would be put out
        // at once.
        PlayHitEffect(hit);
    }

    void LetShooterGo(Projectile hit, bool andStand)
    {
        AvatarController? shooter = hit.shooter;
        // A shooter that holds nobody, or someone else, keeps its hold and pose.
        if (shooter == null || shooter.grabbed != this) return;
        shooter.Release();
        if (andStand) shooter.Idle(true);
    }

    void OnLethalHit(Projectile hit)
    {
        damageCombo = 0;
        LetShooterGo(hit, true);
        switch (uiName)
        {
            case CharacterType.Zapkin:
                DieAtOnce();
                OnDie();
                break;
            case CharacterType.Wexmoor:
                DieAtOnce();
                // State is already Dead here, and OnDamaged keeps it, so the stagger plays on a
                // dead fighter before the callback goes on with the death.
                OnDamaged(hit.hasDamageCombo, true, LastStaggerWith(hit));
                break;
            default:
                BlowDead(hit);
                break;
        }
    }

    Action LastStaggerWith(Projectile hit) => () =>
    {
        // StaggerEnd calls Idle just before this callback, so Dead has to be set again.
        state = State.Dead;
        PlayAnim(CharacterAnimType.Damaged01);
        Still(dieTime * GameTime.fixedDeltaTime, () =>
        {
            state = State.Dead;
            BlowDead(hit);
        });
    };

    void DieAtOnce()
    {
        isActInvincible = true;
        state = State.Dead;
        ToggleCollider(false);
    }

    /// <summary>Blown away from the facing with the fighter's own bounce.</summary>
    void BlowDead(Projectile hit) =>
        OnBlow(!IsFaceRight(), hit.GetBlowWH(), BounceType.Default, Ease.Linear, CharacterAnimType.Blow,
            CharacterAnimType.Blow, CharacterAnimType.Bounce, false, null, null, null, null, null, true);

    void OnKnockDownHit(Projectile hit)
    {
        damageCombo = 0;
        LetShooterGo(hit, true);
        bool crash = hit.type == AttackType.Crash;
        CharacterAnimType pose = crash ? CharacterAnimType.OnThrow : CharacterAnimType.Blow;
        // A crash keeps the thrown pose for the whole flight; other hits go from Blow to Fall.
        OnBlow(!IsFaceRight(), hit.GetBlowWH(), hit.bounceType, Ease.Linear, pose, crash ? CharacterAnimType.OnThrow : CharacterAnimType.Fall,
            CharacterAnimType.Bounce, false, null, null, null, null, null, true);
        // Face takes true for left, as in ThrowGrabbed, so passing the right-facing flag turns the
        // fighter round.
        if (crash && hit.shooter != null) Face(IsFaceRight());
        RefreshOpponent();
    }

    void OnOrdinaryHit(Projectile hit)
    {
        // A hit without a shooter leaves the present opponent in place.
        if (hit.shooter != null) opponent = hit.shooter;
        if (IsInAir(true) && !IsGrabbed())
        {
            damageCombo = 0;
            LetShooterGo(hit, false);
            // BlowDead only starts the flight; the fighter still has hp of 0 or more here.
            BlowDead(hit);
        }
        else
        {
            OnDamaged(hit.hasDamageCombo, hit.targetDamagedType == TargetDamagedType.Low, null);
            // The push must follow OnDamaged, which cancels the Damaged phase that the push runs
            // under.
            if (hit.repelPower != 0f) Repel(hit);
        }
        RefreshOpponent();
    }

    void Repel(Projectile hit)
    {
        float power = hit.repelPower;
        float time = hit.repelTime * GameTime.fixedDeltaTime;
        // The delay is in steps. PushBack reads facing and position when it runs, so a delayed
        // push starts from where the fighter is by then.
        if (hit.repelDelay <= 0) PushBack(power, time);
        else Still(hit.repelDelay * GameTime.fixedDeltaTime, PushBackWith(power, time));
    }

    Action PushBackWith(float power, float time) => () => PushBack(power, time);

    void PushBack(float power, float time)
    {
        // Moves against the facing: at X 4, facing right, a power of 1.5 ends at 2.5.
        float x = gameObject.position.X + (IsFaceRight() ? -1f : 1f) * power;
        MoveX(x, time, Ease.OutQuad, PhaseId(State.Damaged));
    }

    void PlayHitEffect(Projectile hit)
    {
        switch (hit.effect)
        {
            case HitEffect.Normal: PlaySfx(CharacterSfxType.Damaged); break;
            case HitEffect.Bloody: PlaySfx(CharacterSfxType.BloodyDamaged); break;
            // Power and Hard sound from the shooter, so they are silent when the hit has none.
            case HitEffect.Power: hit.shooter?.PlaySfx(CharacterSfxType.PowerDamaged); break;
            case HitEffect.Hard: hit.shooter?.PlaySfx(CharacterSfxType.HardDamaged); break;
            case HitEffect.Fire:
                PlaySfx(CharacterSfxType.FireDamaged);
                ToggleOnFireVfx(true);
                break;
            case HitEffect.FirePurple:
                PlaySfx(CharacterSfxType.FireDamaged);
                ToggleOnFirePurpleVfx(true);
                break;
        }
    }

    // ---------------------------------------------------------------- the stagger

    static readonly State[] damagedCancels =
    {
        State.Idle, State.Jump, State.Jump_Flip, State.Jump_Attack, State.Drop, State.Land, State.Damaged, State.AttackPre,
        State.Attack, State.AttackRecover, State.SkillPre, State.SkillStay, State.SkillRecover, State.RollingAttack,
        State.Rolling_Move, State.Catch,
    };

    /// <summary>A stagger of <see cref="damageTime"/> steps: one step standing, then the hit pose.
    /// A held fighter stays held and its hold starts again at the end.</summary>
    public void OnDamaged(bool hasDamageCombo, bool isLow, Action? onDamageEnd)
    {
        Reload();
        ClearAttacks();
        // A hit without the combo flag resets the count, so only unbroken combo hits add up to a
        // knock-down.
        damageCombo = hasDamageCombo ? damageCombo + 1 : 0;
        catchAttackCombo = 0;
        isCatchJumpAttacking = false;
        // Covers a current state that the list lacks, such as OnGrabbed; the loop then ends phases
        // other moves may have left.
        Cancel(state);
        for (int i = 0; i < damagedCancels.Length; i++) Cancel(damagedCancels[i]);
        DropWeapon(App.random.value > 0.5f, WeaponType.None, false);
        comboLevel = ComboLevel.None;
        // OnGrabbed must survive because StaggerEnd reads it to restart the hold.
        if (state != State.OnGrabbed && state != State.Dead) state = State.Damaged;
        PlayAnim(CharacterAnimType.Idle);
        TweenId id = PhaseId(State.Damaged);
        CharacterAnimType pose = isLow ? CharacterAnimType.Damaged01 : CharacterAnimType.Damaged02;
        // The plain stagger reuses the stored handlers and passes the pose as a number; a caller's
        // callback needs a closure of its own.
        if (onDamageEnd == null)
            Still(GameTime.fixedDeltaTime, onPlainStaggerPose, (int)pose, onHeldStagger, id);
        else Still(GameTime.fixedDeltaTime, StaggerPoseWith(pose, onDamageEnd), onHeldStagger, id);
    }

    readonly Action<long> onPlainStaggerPose;
    readonly Action onPlainStaggerEnd;

    Action StaggerPoseWith(CharacterAnimType pose, Action onDamageEnd) => () => StaggerPose(pose, onDamageEnd);

    void StaggerPose(CharacterAnimType pose, Action? onDamageEnd)
    {
        PlayAnim(pose);
        Action end = onDamageEnd == null ? onPlainStaggerEnd : StaggerEndWith(onDamageEnd);
        // One step was already spent standing in OnDamaged: a damageTime of 20 is 1 + 19.
        Still((damageTime - 1) * GameTime.fixedDeltaTime, end, onHeldStagger, PhaseId(State.Damaged));
    }

    Action StaggerEndWith(Action onDamageEnd) => () => StaggerEnd(onDamageEnd);

    void StaggerEnd(Action? onDamageEnd)
    {
        if (state == State.OnGrabbed) OnGrabbed();
        else Idle(true);
        // Runs last, so a state the callback sets is not overwritten by Idle or OnGrabbed.
        onDamageEnd?.Invoke();
    }

    /// <summary>
    /// Turns the number OnDamaged passed back into the pose.
    /// </summary>
    void PlainStaggerPose(long pose) => StaggerPose((CharacterAnimType)pose, null);

    void PlainStaggerEnd() => StaggerEnd(null);
}
