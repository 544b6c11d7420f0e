/*
 * Runs a fighter's rolling attack from request to finish. RollingAttack checks the request,
 * cancels what the fighter was doing, turns on the hit box and invincibility, schedules shots and
 * armour where set, then starts a spin in place, a jump or a roll along the road. Each phase is a
 * timed movement of the AvatarController that calls back into handlers built once in the
 * constructor, and these read the caller's callbacks from shared fields. A travelling roll can be
 * turned or sped up midway, by cancelling it and starting another for the steps that remain.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter's rolling attack, its desperation move: an invincible spin with the
/// fighter's Rolling hit box on, standing, jumping, both, or travelling along the road where it
/// can be steered and sped up. The first hit of each spin costs the fighter some of its own life.
/// One spin runs at a time, so its callbacks live in fields and every phase reuses the same
/// handlers.</summary>
public class RollingAttackSys : Component
{
    /// <summary>
    /// Seconds in one fixed step; durations counted in steps are multiplied by this before they
    /// reach a tween or a movement.
    /// </summary>
    const float step = GameTime.fixedDeltaTime;

    /// <summary>
    /// Phases cancelled on every accepted start, so that none of them goes on driving the fighter
    /// under the roll. State.RollingAttack is absent because only the travelling type cancels it,
    /// further on in RollingAttack.
    /// </summary>
    static readonly State[] startCancels =
    {
        State.Idle, State.Land, State.Squat, State.Attack, State.AttackPre, State.AttackRecover, State.SkillRecover,
        State.SkillPre, State.SkillStay, State.Damaged, State.Catch, State.OnGrabbed,
    };

    // Designer fields, in the designer's order. Durations are fixed steps, speeds units per second.
    public AvatarController? avatar;
    public RollingAttackType type = RollingAttackType.Jump;
    public int rollingTime = 55;
    public int moveRollingTime = 100;
    public float jumpHeight = 2f;
    public int jumpTime = 19;
    public int dropTime = 19;
    public float moveSpeed = 3f;
    public float fastMoveSpeed = 6f;
    public int selfRollingDamage = 8;
    public int sfxLoop = 7;
    public int jumpSfxLoop = 5;
    public int movingSfxLoop = 13;
    public float sfxLoopInterval = 0.1f;
    public Projectile? proj;
    public int projDelay = 30;
    /// <summary>Firing points; empty fires one shot to each side.</summary>
    public List<ShotPose?> projPoses = new();
    public int projLayerInterval = 15;
    public int armorTime;
    public int armorDelay;

    // Run-time state.
    public int rollingMoveTimer;
    /// <summary>
    /// Kept through turns, so a sped-up roll stays fast when it changes direction; a fresh
    /// travelling roll clears it.
    /// </summary>
    public bool isFastRollingMove;

    bool hasPaid;
    /// <summary>
    /// spinEnd is separate from rollingEnd because a StillThenJump spin ends by starting the jump,
    /// while rollingEnd keeps the caller's callback for the landing.
    /// </summary>
    Action<AvatarController>? rollingEnd, rolling, spinEnd;
    readonly Action onPay, onSpinStep, onSpinEnd, onSpinKilled, onJumpStep, onJumpTop, onJumpEnd, onJumpKilled;
    readonly Action onMoveStep, onMoveEnd, onMoveKilled, onShots, onArmorOn, onArmorOff;
    readonly Action<AvatarController> jumpAfterSpin;

    public RollingAttackSys()
    {
        onPay = PayOnce;
        onShots = FireShots;
        onArmorOn = ArmorOn;
        onSpinEnd = SpinEnd;
        onJumpTop = Fall;
        onJumpKilled = JumpKilled;
        jumpAfterSpin = _ => JumpRollingAttack(rollingEnd, rolling);
        onArmorOff = () => avatar?.ToggleOnArmorVfx(false);
        onSpinStep = () => rolling?.Invoke(avatar!);
        // A spin cut short drops its invincibility, unless the fighter is already in a travelling
        // roll, which needs the flag itself.
        onSpinKilled = () => { if (avatar!.state != State.Rolling_Move) avatar.isActInvincible = false; };
        onJumpStep = () => rolling?.Invoke(avatar!);
        onJumpEnd = () => End(avatar!);
        onMoveStep = () =>
        {
            rollingMoveTimer++;
            rolling?.Invoke(avatar!);
        };
        onMoveEnd = () => End(avatar!);
        onMoveKilled = () => avatar!.isActInvincible = false;
    }

    /// <summary>
    /// One handler per firing point, built on first use and kept for later spins. Each looks its
    /// point up by index when it fires, so only a change in the number of points calls for a
    /// rebuild.
    /// </summary>
    Action[] layerShots = Array.Empty<Action>();

    public bool HasRollingSkill() => enabled && type != RollingAttackType.None;

    /// <summary>Starts the move; false, running <paramref name="onRollingFalse"/> and changing
    /// nothing else, when refused. <paramref name="dir"/> matters only to the travelling type.</summary>
    public bool RollingAttack(Direction dir, Action<AvatarController>? onRollingEnd, Action<AvatarController>? onRollingFalse,
        Action<AvatarController>? onRolling)
    {
        AvatarController? a = avatar;
        if (a == null) return false;
        if (!CanStart(a))
        {
            onRollingFalse?.Invoke(a);
            return false;
        }
        // Without a left or right direction the travelling type spins on the spot: it takes the
        // last branch below, and SpinEnd finishes it.
        bool travels = type == RollingAttackType.Move && dir is Direction.Left or Direction.Right;
        for (int i = 0; i < startCancels.Length; i++) a.Cancel(startCancels[i]);
        // A travelling roll may start from a standing spin; a new standing spin replaces the old
        // one rather than running beside it.
        if (type == RollingAttackType.Move)
        {
            a.Cancel(State.RollingAttack);
            a.sfx?.StopLoop();
        }
        // Cleared before the hit box goes on, so that the first hit of this spin is charged.
        hasPaid = false;
        a.EnableAttack(AttackType.Rolling, onPay);
        if (proj != null) Delay(projDelay, onShots);
        a.comboLevel = ComboLevel.None;
        a.catchAttackCombo = 0;
        a.Release();
        a.state = travels ? State.Rolling_Move : State.RollingAttack;
        a.PlayAnim(travels ? CharacterAnimType.RollingMove : CharacterAnimType.RollingAttack);
        a.RecordJumpStartPos();
        a.isActInvincible = true;
        if (armorTime > 0) Delay(armorDelay, onArmorOn);
        // Stored before the phase starts: jumpAfterSpin reads both fields only once the standing
        // spin is over.
        rollingEnd = onRollingEnd;
        rolling = onRolling;
        if (type == RollingAttackType.Jump) JumpRollingAttack(onRollingEnd, onRolling);
        else if (travels) MoveRollingAttack(dir == Direction.Right);
        else if (type == RollingAttackType.StillThenJump) StillRollingAttack(jumpAfterSpin, onRolling);
        else StillRollingAttack(onRollingEnd, onRolling);
        return true;
    }

    /// <summary>
    /// Refuses a fighter without the move, its attack box, permission to roll or any life. The
    /// types that begin by spinning in place are also refused while the rolling animation plays,
    /// and the jumping ones while the fighter is in State.RollingAttack. The travelling type skips
    /// both tests, which lets it take over from a standing spin.
    /// </summary>
    bool CanStart(AvatarController a)
    {
        if (!HasRollingSkill() || !a.HasAttack(AttackType.Rolling) || !a.CanRolling() || a.hp <= 0) return false;
        if (type is RollingAttackType.Still or RollingAttackType.StillThenJump && a.IsPlayingSameAnim(CharacterAnimType.RollingAttack))
            return false;
        return !(type is RollingAttackType.Jump or RollingAttackType.StillThenJump && a.state == State.RollingAttack);
    }

    /// <summary>
    /// Shared by the hit box and the shots, so a spin that lands with both still costs life once.
    /// </summary>
    void PayOnce()
    {
        if (!hasPaid) DamageSelf();
        hasPaid = true;
    }

    void Delay(int steps, Action then) =>
        scene.tweens.Delay(steps * step, then).SetUpdate(TweenUpdate.Frame);

    /// <summary>
    /// Schedules its own end, so the effect lasts armorTime steps from here: with armorDelay 10 and
    /// armorTime 20 it shows from step 10 to step 30.
    /// </summary>
    void ArmorOn()
    {
        avatar?.ToggleOnArmorVfx(true);
        Delay(armorTime, onArmorOff);
    }

    // ---------------------------------------------------------------- the standing spin

    public void StillRollingAttack(Action<AvatarController>? OnRollingEnd, Action<AvatarController>? OnRolling)
    {
        AvatarController a = avatar!;
        spinEnd = OnRollingEnd;
        rolling = OnRolling;
        a.Still(rollingTime * step, onSpinEnd, onSpinStep, a.PhaseId(State.RollingAttack), onSpinKilled);
        a.sfx?.Play(CharacterSfxType.RollingAttack, sfxLoop, sfxLoopInterval);
    }

    void SpinEnd()
    {
        AvatarController a = avatar!;
        // StillThenJump skips this, staying invincible and out of idle while spinEnd starts the
        // jump.
        if (type is RollingAttackType.Still or RollingAttackType.Move)
        {
            a.isActInvincible = false;
            a.Idle(true);
        }
        spinEnd?.Invoke(a);
    }

    // ---------------------------------------------------------------- the jumping spin

    public void JumpRollingAttack(Action<AvatarController>? OnRollingEnd, Action<AvatarController>? OnRolling)
    {
        AvatarController a = avatar!;
        rollingEnd = OnRollingEnd;
        rolling = OnRolling;
        float top = a.gameObject.position.Y + jumpHeight;
        a.MoveY(top, jumpTime * step, Ease.OutQuad, onJumpTop, onJumpStep, a.PhaseId(State.RollingAttack), onJumpKilled);
        // A StillThenJump spin has already started its sound in StillRollingAttack, so only the
        // plain jump plays one here.
        if (type == RollingAttackType.Jump) a.sfx?.Play(CharacterSfxType.RollingAttack, jumpSfxLoop, sfxLoopInterval);
    }

    void Fall()
    {
        AvatarController a = avatar!;
        // A fighter on the ground has its Y equal to its Z, the depth on the road, so falling to Z
        // lands it at the depth where it stands.
        a.MoveY(a.gameObject.position.Z, dropTime * step, Ease.InQuad, onJumpEnd, onJumpStep, a.PhaseId(State.RollingAttack), onJumpKilled);
    }

    void JumpKilled()
    {
        AvatarController a = avatar!;
        a.isActInvincible = false;
        Log.Info(gameObject.name + " rolling killed by " + a.state);
    }

    /// <summary>
    /// Common finish of the jump and the travelling roll. The callback comes last, so it finds the
    /// fighter already idle and vulnerable.
    /// </summary>
    void End(AvatarController a)
    {
        a.isActInvincible = false;
        a.Idle(true);
        rollingEnd?.Invoke(a);
    }

    // ---------------------------------------------------------------- the travelling roll

    void MoveRollingAttack(bool isRight)
    {
        AvatarController a = avatar!;
        a.Face(!isRight);
        rollingMoveTimer = 0;
        isFastRollingMove = false;
        Roll(isRight, moveSpeed, moveRollingTime);
        a.sfx?.Play(CharacterSfxType.RollingAttack, movingSfxLoop, sfxLoopInterval);
    }

    /// <summary>
    /// Constant speed makes the distance speed times time, so a restart with fewer steps covers
    /// proportionally less road and still ends on schedule.
    /// </summary>
    void Roll(bool isRight, float speed, int steps)
    {
        AvatarController a = avatar!;
        float to = a.gameObject.position.X + (isRight ? 1f : -1f) * speed * steps * step;
        a.MoveX(to, steps * step, Ease.Linear, a.PhaseId(State.Rolling_Move), onMoveEnd, onMoveStep, onMoveKilled);
    }

    /// <summary>Turns a running travelling roll round; it still ends when it was due to.</summary>
    public void ChangeRollingMoveTarget(bool isRight, Action<AvatarController>? OnRollingEnd, Action<AvatarController>? OnRolling)
    {
        AvatarController? a = avatar;
        if (a == null || !IsTravelling(a) || isRight == a.IsFaceRight()) return;
        Restart(a, isRight, isFastRollingMove ? fastMoveSpeed : moveSpeed, OnRollingEnd, OnRolling);
    }

    /// <summary>Speeds a running travelling roll up, once.</summary>
    public void SpeedUpRollingMove(Action<AvatarController>? OnRollingEnd, Action<AvatarController>? OnRolling)
    {
        AvatarController? a = avatar;
        if (a == null || !IsTravelling(a) || isFastRollingMove) return;
        isFastRollingMove = true;
        Restart(a, a.IsFaceRight(), fastMoveSpeed, OnRollingEnd, OnRolling);
    }

    /// <summary>
    /// The timer test leaves Restart at least one step to run.
    /// </summary>
    bool IsTravelling(AvatarController a) =>
        type == RollingAttackType.Move && a.state == State.Rolling_Move && rollingMoveTimer < moveRollingTime;

    /// <summary>
    /// Replaces the running movement with one for the steps left: after 40 of 100 steps the new one
    /// lasts 60. The timer is not reset, so later restarts go on counting from the first start.
    /// </summary>
    void Restart(AvatarController a, bool isRight, float speed, Action<AvatarController>? OnRollingEnd, Action<AvatarController>? OnRolling)
    {
        int left = moveRollingTime - rollingMoveTimer;
        a.Cancel(State.Rolling_Move);
        a.Face(!isRight);
        // Set after the cancel, because onMoveKilled clears it for the movement being replaced.
        a.isActInvincible = true;
        rollingEnd = OnRollingEnd;
        rolling = OnRolling;
        Roll(isRight, speed, left);
    }

    // ---------------------------------------------------------------- shots and the price

    void FireShots()
    {
        AvatarController? a = avatar;
        if (a == null || proj == null) return;
        if (projPoses.Count == 0)
        {
            Shot(a, new Vector2(-1f, 0f), Vector3.Zero, true);
            Shot(a, new Vector2(1f, 0f), Vector3.Zero, false);
            return;
        }
        if (layerShots.Length != projPoses.Count) layerShots = LayerShots();
        for (int i = 0; i < projPoses.Count; i++)
        {
            // Points fire in list order, projLayerInterval steps apart: with projDelay 30 and an
            // interval of 15, three points fire at steps 30, 45 and 60 of the move.
            if (i == 0) layerShots[0]();
            else Delay(i * projLayerInterval, layerShots[i]);
        }
    }

    Action[] LayerShots()
    {
        var shots = new Action[projPoses.Count];
        for (int i = 0; i < shots.Length; i++)
        {
            // Copied per pass, since a lambda capturing i itself would see its final value.
            int index = i;
            shots[i] = () => FireAt(index);
        }
        return shots;
    }

    /// <summary>One copy at the point, or one at each point below it when it has any.</summary>
    void FireAt(int index)
    {
        AvatarController? a = avatar;
        // Checked at firing time, as the list may have changed since the shot was scheduled.
        ShotPose? pose = index < projPoses.Count ? projPoses[index] : null;
        if (a == null || pose == null || proj == null) return;
        if (pose.gameObject.children.Count == 0)
        {
            Shot(a, pose.forward, pose.gameObject.position, true);
            return;
        }
        // The search can return the point itself, which is skipped below so that only the points
        // under it fire. Children that hold no ShotPose fire nothing.
        pose.gameObject.GetComponentsInChildren(belowPoses);
        for (int i = 0; i < belowPoses.Count; i++)
            if (belowPoses[i] != pose) Shot(a, belowPoses[i].forward, belowPoses[i].gameObject.position, true);
        belowPoses.Clear();
    }

    /// <summary>
    /// Scratch list reused between shots; FireAt empties it after use so it keeps no hold on the
    /// points.
    /// </summary>
    readonly List<ShotPose> belowPoses = new();

    void Shot(AvatarController a, Vector2 dir, Vector3 at, bool faceLeft)
    {
        Projectile? shot = a.CreateProjectile(proj!, dir, at, true, true, onPay);
        shot?.Face(faceLeft);
    }

    /// <summary>The fighter pays for its spin, never below 0 life.</summary>
    public void DamageSelf()
    {
        AvatarController? a = avatar;
        if (a == null) return;
        // With a cost of 8, 20 life becomes 12, while 8 or less becomes 0.
        a.hp = a.hp - selfRollingDamage > 0 ? a.hp - selfRollingDamage : 0;
        if (a.player != null) Hud.inst?.RefreshHp(a.player.console);
        if (a.opponent?.player != null) Hud.inst?.RefrershAllPlayerOpponent();
        a.RefreshWeakMat();
    }

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        // The cloner points the copy's handlers at the copy; what the source was last asked to
        // call back is the source's own.
        rollingEnd = rolling = spinEnd = null;
        // The cached lambdas are bound to the source component, so the copy has to build its own.
        layerShots = Array.Empty<Action>();
    }
}
