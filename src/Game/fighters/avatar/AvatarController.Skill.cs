using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The special-move timeline: the request gate, the start, the wind-up, stay and recovery
/// waits with the per-step judge that switches hit boxes, bursts and motion on at their steps,
/// and the two ends. One move runs at a time, so its callbacks live in fields and the phase
/// waits reuse the same delegates.</summary>
public partial class AvatarController
{
    static readonly State[] skillStartCancels =
    {
        State.Walk, State.Run, State.AttackPre, State.Attack, State.AttackRecover,
        State.SkillPre, State.SkillStay, State.SkillRecover, State.Squat,
    };

    (Action, Action, Action, Action, Action, Action, Action, Action<AvatarController>, Action, Action) MakeSkillHandlers() =>
        (PrePhaseStep, PrePhaseEnd, StayPhaseStep, StayPhaseEnd, RecoverPhaseStep, RecoverPhaseEnd, OnPhaseKilled, EndCustomMove,
            Release, () => ToggleOnArmorVfx(false));

    public Skill? usingSkill;
    /// <summary>Moves cooling down, with a count above 0 while they do.</summary>
    public readonly Dictionary<Skill, int> coolingSkills = new(8);
    /// <summary>A move's guard is up (a hit is blocked).</summary>
    public bool isActDefending;
    /// <summary>Steps of the running start of a move, counted over all its phases from 1.</summary>
    public int delayer;
    Skill? phaseSkill;
    Action<AvatarController>? skillEnd, skillStaying, skillRecover, skillPreparing;
    readonly List<Tween> phaseTweens = new(4);

    public bool CanSkillByState() => state is not (State.Damaged or State.OnThrow or State.Blow or State.Fall
        or State.Lie or State.OnGrabbed or State.Dead or State.Bounce);

    /// <summary>The request gate. True when the move started or was scheduled to start when the
    /// current phase ends; false, changing nothing, when refused.</summary>
    public bool UseSkill(Skill? skill, bool isForced, Action<AvatarController>? onSkillEnd = null,
        Action<AvatarController>? onSkillStaying = null, Action<AvatarController>? onSkillRecover = null,
        Action<AvatarController>? onSkillPreparing = null)
    {
        if (skill == null) return false;
        if (!isForced && !PassesSkillGate(skill)) return false;
        if (skill != comboFinalSkill && skill.inputFrameLimit > 0 && attackTimer > skill.inputFrameLimit) return false;
        if (skill.useTiming != UseTiming.Now && ScheduleAfterPhase(skill, onSkillEnd, onSkillStaying, onSkillRecover, onSkillPreparing))
            return true;
        for (int i = 0; i < skill.conditions.Count; i++) Cancel(skill.conditions[i]);
        UseSkillDirectly(skill, onSkillEnd, onSkillStaying, onSkillRecover, onSkillPreparing);
        return true;
    }

    bool PassesSkillGate(Skill skill)
    {
        if (!CanSkillByState()) return false;
        if (player != null && player.level < skill.level - 1) return false;
        if (skill.hpCond > 0f && skill.hpCond * maxHp < hp) return false;
        if (IsHoldingWeapon && weaponSys!.weapon is { canUseSkill: false } && weaponSys.holdingWeapon != skill.conditionWeapon)
            return false;
        bool inAir = IsInAir(true);
        if (inAir != skill.isAirSkill) return false;
        return !(coolingSkills.TryGetValue(skill, out int cooling) && cooling >= 1);
    }

    /// <summary>Hangs the start on the current state's phase with the most time left. Every
    /// timing other than <see cref="UseTiming.AfterLastMoveEnd"/> starts the move however the phase
    /// goes away, so no request waits for ever. False when no phase runs.</summary>
    bool ScheduleAfterPhase(Skill skill, Action<AvatarController>? onSkillEnd, Action<AvatarController>? onSkillStaying,
        Action<AvatarController>? onSkillRecover, Action<AvatarController>? onSkillPreparing)
    {
        if (scene.tweens.Find(PhaseId(state), phaseTweens) == 0) return false;
        Tween longest = phaseTweens[0];
        for (int i = 1; i < phaseTweens.Count; i++)
            if (phaseTweens[i].duration - phaseTweens[i].elapsed > longest.duration - longest.elapsed) longest = phaseTweens[i];
        phaseTweens.Clear();
        bool started = false;
        Action start = () =>
        {
            if (started) return;
            started = true;
            UseSkillDirectly(skill, onSkillEnd, onSkillStaying, onSkillRecover, onSkillPreparing);
        };
        bool onEnd = skill.useTiming == UseTiming.AfterLastMoveEnd;
        longest.OnComplete(onEnd ? start : null).OnKill(onEnd ? null : start);
        return true;
    }

    /// <summary>Starts the move without any check.</summary>
    public void UseSkillDirectly(Skill skill, Action<AvatarController>? onSkillEnd = null,
        Action<AvatarController>? onSkillStaying = null, Action<AvatarController>? onSkillRecover = null,
        Action<AvatarController>? onSkillPreparing = null)
    {
        for (int i = 0; i < skillStartCancels.Length; i++) Cancel(skillStartCancels[i]);
        state = State.SkillPre;
        usingSkill = skill;
        if (skill.isDefend)
        {
            isActDefending = true;
            state = State.Defend;
        }
        if (skill.isFlip) Face(IsFaceRight());
        PlayAnim(skill.preAnim);
        if (skill.conditionWeapon != WeaponType.None && skill.costWeapon > 0 && weaponSys != null && weaponSys.weaponStrength > 0)
            weaponSys.CostWeapon(skill.costWeapon);
        phaseSkill = skill;
        skillEnd = onSkillEnd;
        skillStaying = onSkillStaying;
        skillRecover = onSkillRecover;
        skillPreparing = onSkillPreparing;
        if (skill.UseAmmo())
        {
            PlayReload(skill);
            return;
        }
        if (!skill.HasAmmo()) Reload();
        skill.OnUseStart(this, PhaseId(State.SkillRecover));
        if (skill.willReleaseWhenGrabbing) ReleaseAfter(skill.releaseDelay);
        delayer = 0;
        if (FiresProjectiles(skill) && skill.projDelay == 0) StartBurst(skill);
        if (!skill.isCustomAttackEnable && EnableStartAttacks(skill)) return;
        if (skill.moveDelay == 0)
        {
            if (skill.isCustomStateSwitch) skill.Move(this, skillStaying, skillRecover, onCustomEnd);
            else skill.Move(this);
        }
        if (skill.armorTime > 0) ShowArmor(skill.armorDelay, skill.armorTime);
        StartPrePhase(skill);
        if (skill.isLoopSfx) sfx?.Play(skill.sfx, 10, skill.sfxInterval);
        else sfx?.Play(skill.sfx, 1, 0f);
    }

    void PlayReload(Skill skill)
    {
        PlayAnim(skill.reloadAnim);
        Action<AvatarController>? end = skillEnd;
        Still(skill.reload * GameTime.fixedDeltaTime, () =>
        {
            Idle(true);
            end?.Invoke(this);
        }, null, PhaseId(State.SkillRecover));
    }

    void ReleaseAfter(int steps)
    {
        if (steps <= 0) Release();
        else scene.tweens.Delay(steps * GameTime.fixedDeltaTime, onReleaseDue).SetUpdate(TweenUpdate.Frame);
    }

    readonly Action onReleaseDue;

    void ShowArmor(int delaySteps, int steps)
    {
        scene.tweens.Delay(delaySteps * GameTime.fixedDeltaTime, ArmorOnFor(steps)).SetUpdate(TweenUpdate.Frame);
    }

    /// <summary>The armour's start for a length, made once per length (a move has one).</summary>
    Action ArmorOnFor(int steps)
    {
        if (!armorStarts.TryGetValue(steps, out Action? start))
        {
            start = ArmorStartFor(steps);
            armorStarts[steps] = start;
        }
        return start;
    }

    Action ArmorStartFor(int steps) => () =>
    {
        ToggleOnArmorVfx(true);
        scene.tweens.Delay(steps * GameTime.fixedDeltaTime, onArmorOff).SetUpdate(TweenUpdate.Frame);
    };

    readonly Dictionary<int, Action> armorStarts = new();
    readonly Action onArmorOff;

    /// <summary>The hit boxes due at the start; true when the move's near throw was made, which
    /// then drives the fighter.</summary>
    bool EnableStartAttacks(Skill skill)
    {
        for (int i = 0; i < skill.enableAttacks.Length; i++)
            if (i >= skill.attackDelays.Length || skill.attackDelays[i] < 1) EnableAttack(skill.enableAttacks[i], null);
        return TrySkillThrow(skill);
    }

    bool TrySkillThrow(Skill skill)
    {
        if (skill.useThrow == null) return false;
        bool made = ThrowNear(IsFaceRight(), null, null, skill.throwAnim, skill.useThrow);
        ForceFixY();
        return made;
    }

    readonly Action<AvatarController> onCustomEnd;

    void EndCustomMove(AvatarController _)
    {
        if (phaseSkill != null) OnSkillEnd(phaseSkill);
        skillEnd?.Invoke(this);
    }

    // ---------------------------------------------------------------- phases

    // One move runs at a time: its phases' handlers read it from phaseSkill.
    readonly Action onPreStep, onPreEnd, onStayStep, onStayEnd, onRecoverStep, onRecoverEnd, onPhaseKilled;

    void StartPrePhase(Skill skill)
    {
        int steps = skill.isCustomStateSwitch ? skill.pre + skill.stay + skill.recover : skill.pre;
        Still(steps * GameTime.fixedDeltaTime, onPreEnd, onPreStep, PhaseId(State.SkillPre), onPhaseKilled);
    }

    void PrePhaseStep()
    {
        if (phaseSkill == null) return;
        JudgeSkillTime(ref delayer, phaseSkill);
        if (!phaseSkill.isCustomStateSwitch || state == State.SkillPre) skillPreparing?.Invoke(this);
    }

    void PrePhaseEnd()
    {
        if (phaseSkill == null) return;
        if (phaseSkill.isCustomStateSwitch) OnSkillEnd(phaseSkill);
        else StayPhase(phaseSkill);
    }

    void StayPhase(Skill skill)
    {
        if (!CanSkillByState()) return;
        state = skill.isDefend ? State.Defend : State.SkillStay;
        PlayAnim(skill.stayAnim);
        if (skill.heal > 0) Heal(skill.heal);
        Still(skill.stay * GameTime.fixedDeltaTime, onStayEnd, onStayStep, PhaseId(State.SkillStay), onPhaseKilled);
    }

    void StayPhaseStep()
    {
        if (phaseSkill == null) return;
        JudgeSkillTime(ref delayer, phaseSkill);
        skillStaying?.Invoke(this);
    }

    void StayPhaseEnd()
    {
        if (phaseSkill != null) RecoverPhase(phaseSkill);
    }

    void RecoverPhase(Skill skill)
    {
        if (!CanSkillByState()) return;
        if (skill.isClearAttackOnRecover) ClearAttacks();
        state = skill.isDefend ? State.Defend : State.SkillRecover;
        PlayAnim(skill.recoverAnim);
        if (skill.isLoopSfx) sfx?.StopLoop();
        Still(skill.recover * GameTime.fixedDeltaTime, onRecoverEnd, onRecoverStep, PhaseId(State.SkillRecover), onPhaseKilled);
        skillRecover?.Invoke(this);
    }

    void RecoverPhaseStep()
    {
        if (phaseSkill != null) JudgeSkillTime(ref delayer, phaseSkill);
    }

    void RecoverPhaseEnd()
    {
        Skill? move = phaseSkill;
        if (move == null) return;
        Action<AvatarController>? end = skillEnd;
        if (move.moveDelay < 0 && isCatchingOppo) Catch(true);
        else OnSkillEnd(move);
        end?.Invoke(this);
    }

    void OnPhaseKilled()
    {
        Skill? move = phaseSkill;
        if (move == null) return;
        if (move.isLoopSfx) sfx?.StopLoop();
        delayer = 0;
        OnSkillKilled(move);
    }

    public void OnSkillKilled(Skill skill)
    {
        isActDefending = false;
        skill.OnSkillBreak(this);
    }

    /// <summary>The move ended: its cool-down starts, and the fighter falls or stands.</summary>
    public void OnSkillEnd(Skill skill)
    {
        isActDefending = false;
        if (skill.coolDown > 0)
        {
            coolingSkills[skill] = skill.coolDown;
            scene.tweens.Delay(skill.coolDown * GameTime.fixedDeltaTime, CoolDownEnd(skill)).SetUpdate(TweenUpdate.Frame);
        }
        skill.OnSkillCompleted(this);
        if (IsInAir(true))
        {
            float steps = jumpHeight > 0f ? GetAirHeight() / jumpHeight * jumpTime : 1f;
            Drop((int)Math.Round(steps, MidpointRounding.ToEven), null, null, null, false);
            return;
        }
        // A dash chooses what follows itself.
        if (skill is Rush) return;
        Idle(true);
    }

    /// <summary>The cool-down's end for a move, made once per move of this fighter.</summary>
    Action CoolDownEnd(Skill skill)
    {
        if (!coolDownEnds.TryGetValue(skill, out Action? end))
        {
            end = CoolDownEndOf(skill);
            coolDownEnds[skill] = end;
        }
        return end;
    }

    Action CoolDownEndOf(Skill skill) => () => coolingSkills[skill] = 0;

    readonly Dictionary<Skill, Action> coolDownEnds = new(8);

    // ---------------------------------------------------------------- the per-step judge

    /// <summary>One step of a move: hit boxes, bursts and the motion at their step numbers.</summary>
    public void JudgeSkillTime(ref int delayer, Skill skill)
    {
        delayer++;
        if (FiresProjectiles(skill) && skill.projDelay > 0 && skill.projDelay == delayer) StartBurst(skill);
        if (!skill.isCustomAttackEnable)
        {
            int n = Math.Min(skill.attackDelays.Length, skill.enableAttacks.Length);
            for (int i = 0; i < n; i++)
                if (skill.attackDelays[i] == delayer) EnableAttack(skill.enableAttacks[i], null);
            if (TrySkillThrow(skill)) return;
        }
        if (skill.moveDelay > 0 && skill.moveDelay == delayer) skill.Move(this);
    }

    /// <summary>Switches on hit boxes of a move that does it itself: every one for a negative
    /// index, one in range, none beyond.</summary>
    public void EnableSkillAttack(Skill skill, int index, Action? hitCallBack)
    {
        if (skill.enableAttacks.Length == 0) return;
        if (index < 0)
        {
            for (int i = 0; i < skill.enableAttacks.Length; i++) EnableAttack(skill.enableAttacks[i], hitCallBack);
        }
        else if (index < skill.enableAttacks.Length) EnableAttack(skill.enableAttacks[index], hitCallBack);
    }

    // ---------------------------------------------------------------- projectiles

    /// <summary>The next of a move's projectiles in turn.</summary>
    public int projIndex;

    static bool FiresProjectiles(Skill skill) => skill.createProj != null || skill.createProjs.Length > 0;

    /// <summary>The move's shots: a single one is fired at once, as the loop's first step would
    /// fire it, without a loop to wait out after it.</summary>
    void StartBurst(Skill skill)
    {
        if (skill.burst == 1 && isActiveAndEnabled) FireSkillShot(skill);
        else StartRoutine(BurstLoop(skill));
    }

    IEnumerator BurstLoop(Skill skill)
    {
        for (int i = 0; i < skill.burst; i++)
        {
            FireSkillShot(skill);
            yield return new WaitSeconds(skill.burstDelay * GameTime.fixedDeltaTime);
        }
    }

    /// <summary>One shot, only while the move still runs in its own states.</summary>
    public void FireSkillShot(Skill skill)
    {
        if (usingSkill != skill || state is not (State.SkillPre or State.SkillStay or State.SkillRecover)) return;
        Projectile? shot = NextSkillProjectile(skill);
        if (shot == null) return;
        Vector3 at = SkillSpawnPoint(skill);
        float facing = IsFaceRight() ? 1f : -1f;
        CreateProjectile(shot, new Vector2(shot.dir.X * facing, shot.dir.Y), at, true, true, null);
    }

    /// <summary>Takes the projectile list in turn (or at random). The fighter's counter is shared
    /// by its moves, so it is taken modulo this move's list: a shorter list never reads past its end.</summary>
    public Projectile? NextSkillProjectile(Skill skill)
    {
        Projectile?[] list = skill.createProjs;
        if (list.Length == 0) return skill.createProj;
        int index = skill.isRandomProj ? App.random.Range(0, list.Length) : ((projIndex % list.Length) + list.Length) % list.Length;
        projIndex = index + 1;
        if (projIndex >= list.Length) projIndex = 0;
        return list[index];
    }

    Vector3 SkillSpawnPoint(Skill skill)
    {
        if (IsZero(skill.createPos) && IsZero(skill.randomCreateOffsetX) && IsZero(skill.randomCreateOffsetY) && !skill.isProjOnLand)
            return Vector3.Zero;
        Vector3 p = gameObject.position;
        float x = p.X + skill.createPos.X * (IsFaceRight() ? 1f : -1f);
        float y = p.Y + skill.createPos.Y;
        if (!IsZero(skill.randomCreateOffsetX)) x += App.random.Range(skill.randomCreateOffsetX.X, skill.randomCreateOffsetX.Y);
        if (skill.isProjOnLand) y = p.Z;
        if (!IsZero(skill.randomCreateOffsetY)) y += App.random.Range(skill.randomCreateOffsetY.X, skill.randomCreateOffsetY.Y);
        return new Vector3(x, y, p.Z);
    }

    static bool IsZero(Vector2 v) => v.LengthSquared() < 1e-10f;
}
