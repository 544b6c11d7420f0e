using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A dash along the road toward the walk border ahead, a screen side or a target, that
/// turns into an attack when an enemy comes close (or at its end) and may end in a short lunge.
/// It stages its own phases: wind-up, dash and lunge, recovery. A move belongs to one fighter.</summary>
public class Rush : Skill
{
    // Designer fields, in the designer's order; the dash's speed is units per second.
    public float rushSpeed = 1f;
    public CharacterAnimType attackAnim;
    public CharacterSfxType rushSfx = CharacterSfxType.None;
    public float rushSfxInterval;
    public Ease runEase = Ease.Linear;
    public bool isStopRushWhenAttack;
    public bool isStopWhenHit;
    public bool isNotStopUntilSide;
    public bool isStopToAttack;
    public bool hasRushAttack;
    public int attackTime = 25;
    public Ease attackEase = Ease.OutQuad;
    public CloseLevel closeToAttack = CloseLevel.Medium;
    public CloseLevel closeToCalm = CloseLevel.Medium;
    public bool isNeedCloseZ;
    public bool isAutoFindTarget;
    public BehaviorPrinciple findRule = BehaviorPrinciple.Random;
    public bool withoutRush;
    public float movingShakeX;
    public float movingShakeZ;

    // Run-time state.
    public bool isAttacked;
    public bool isClosed;
    public float zDistance;
    public Action<AvatarController>? onSkilling, onSkillRecover, onSkillRecoverEnd;

    protected AvatarController? user;
    readonly Action onWindUpStep, onWindUpEnd, onDashStep, onDashEnd, onStopHit, onLungeStep, onLungeEnd, onRecoverWaitEnd;
    // A kind of dash may end its loop its own way.
    protected Action? onLoopKilled;

    public Rush()
    {
        onWindUpEnd = WindUpEnd;
        onWindUpStep = FaceBrainTarget;
        onDashEnd = DashEnd;
        onDashStep = DashStep;
        onLoopKilled = StopLoop;
        onRecoverWaitEnd = RecoverWaitEnd;
        onStopHit = () => OnRecover(this.user!);
        onLungeStep = () => onSkilling?.Invoke(user!);
        onLungeEnd = () => OnRecover(user!);
    }

    public override void Move(AvatarController user, Action<AvatarController>? staying, Action<AvatarController>? onRecover,
        Action<AvatarController>? onRecoverEnd)
    {
        Begin(user, staying, onRecover, onRecoverEnd);
        CalculateLandPosX(user);
        user.PlayAnim(preAnim);
        user.state = State.SkillPre;
        user.Still(pre * step, onWindUpEnd, onWindUpStep, user.PhaseId(State.SkillPre));
    }

    protected void Begin(AvatarController user, Action<AvatarController>? staying, Action<AvatarController>? onRecover,
        Action<AvatarController>? onRecoverEnd)
    {
        this.user = user;
        onSkilling = staying;
        onSkillRecover = onRecover;
        onSkillRecoverEnd = onRecoverEnd;
        isAttacked = false;
        isClosed = false;
        user.RecordJumpStartPos();
    }

    /// <summary>During the wind-up the fighter turns toward its brain's target.</summary>
    protected void FaceBrainTarget()
    {
        if (user?.ai?.target is { } target) user.Face(target);
    }

    void WindUpEnd()
    {
        AvatarController u = user!;
        CalculateLandPosX(u);
        u.PlayAnim(stayAnim);
        FaceLand();
        u.state = State.SkillStay;
        if (withoutRush)
        {
            OnAttack(u);
            return;
        }
        if (hasRushAttack) u.EnableSkillAttack(this, 0, null);
        if (rushSfx != CharacterSfxType.None) u.sfx?.Play(rushSfx, 10, rushSfxInterval);
        float time = MathF.Abs(u.gameObject.position.X - landX) / rushSpeed;
        u.MoveX(landX, time, runEase, u.PhaseId(State.SkillStay), onDashEnd, onDashStep,
            onLoopKilled);
    }

    /// <summary>Faces the landing point; standing on it keeps the facing, so a dash that arrives
    /// does not turn round on its last step.</summary>
    void FaceLand()
    {
        float x = gameObject.position.X;
        if (x != landX) user!.Face(x > landX);
    }

    void DashStep()
    {
        FaceLand();
        OnRushing(user!);
    }

    void DashEnd()
    {
        if (isStopToAttack || (!isAttacked && !isNotStopUntilSide)) OnAttack(user!);
        else OnRecover(user!);
    }

    protected void StopLoop() => user?.sfx?.StopLoop();

    /// <summary>The walk border ahead, or the target's x; with <see cref="isNotStopUntilSide"/> the
    /// side of the walk screen that x lies on.</summary>
    public override float CalculateLandPosX(AvatarController user)
    {
        System.Numerics.Vector2 walk = user.walkXBorder;
        float x = user.IsFaceRight() ? walk.Y : walk.X;
        // Asked once to test and once to read, each time anew.
        if (isAutoFindTarget && FindTarget(user) != null && FindTarget(user) is { } target) x = target.gameObject.position.X;
        if (isNotStopUntilSide) x = x < (walk.X + walk.Y) * 0.5f ? walk.X : walk.Y;
        landX = x;
        return landX;
    }

    /// <summary>Where the lunge would leave the fighter.</summary>
    public override float CalculateFinalPosX(AvatarController user) =>
        CalculateLandPosX(user) + Facing(user) * 0.5f * rushSpeed * attackTime * step;

    /// <summary>The brain's pick, asked anew each time.</summary>
    protected AvatarController? FindTarget(AvatarController user) =>
        user.ai?.SearchTargetAvatar(findRule, null, true, true, false);

    /// <summary>One step of the dash: jitter, then an attack at a close enemy, or the end once it
    /// has calmed or the fighter is over a hole.</summary>
    public void OnRushing(AvatarController user)
    {
        if (movingShakeX > 0f)
        {
            Shift(user, App.random.Range(-movingShakeX, movingShakeX), 0f, 0f);
            user.ClampX();
        }
        if (movingShakeZ > 0f && zDistance > 0f)
        {
            float r1 = App.random.Range(-movingShakeZ, movingShakeZ), r2 = App.random.Range(-movingShakeZ, movingShakeZ);
            Shift(user, 0f, r2 * zDistance, r1 * zDistance);
            user.ClampZ(true);
        }
        if (!isStopToAttack && !isAttacked && user.IsEnemyClosed(closeToAttack, isNeedCloseZ))
        {
            isClosed = true;
            OnAttack(user);
        }
        else if ((!isStopRushWhenAttack && isAttacked && isClosed && !user.IsEnemyClosed(closeToCalm, isNeedCloseZ))
            || user.droppedHole != null) OnRecover(user);
        else onSkilling?.Invoke(user);
    }

    static void Shift(AvatarController user, float dx, float dy, float dz)
    {
        var p = user.gameObject.position;
        user.gameObject.position = new System.Numerics.Vector3(p.X + dx, p.Y + dy, p.Z + dz);
    }

    /// <summary>The attack: the move's attack box (or all of them) on; with
    /// <see cref="isStopRushWhenAttack"/> the dash gives way to a lunge.</summary>
    public virtual void OnAttack(AvatarController user)
    {
        isAttacked = true;
        user.ToggleOnArmorVfx(false);
        user.PlayAnim(attackAnim);
        EnableAttackBoxes(user);
        if (!isStopRushWhenAttack) return;
        user.Cancel(State.SkillStay);
        float to = user.gameObject.position.X + Facing(user) * 0.5f * rushSpeed * attackTime * step;
        user.MoveX(to, attackTime * step, attackEase, user.PhaseId(State.SkillStay), LungeEnd, LungeStep, onLoopKilled);
    }

    protected void EnableAttackBoxes(AvatarController user)
    {
        Action? hit = isStopWhenHit ? onStopHit : null;
        if (hasRushAttack)
        {
            user.ClearAttacks();
            user.EnableSkillAttack(this, 1, hit);
        }
        else user.EnableSkillAttack(this, -1, hit);
    }

    protected Action LungeStep => onLungeStep;

    protected Action LungeEnd => onLungeEnd;

    /// <summary>The recovery; nothing once the fighter has moved on to another move.</summary>
    public void OnRecover(AvatarController user)
    {
        if (user.usingSkill != this) return;
        user.state = State.SkillRecover;
        user.Cancel(State.SkillPre);
        user.Cancel(State.SkillStay);
        user.sfx?.StopLoop();
        if (isClearAttackOnRecover) CleanAttacks();
        user.ToggleOnArmorVfx(false);
        if (recover <= 0)
        {
            onSkillRecover?.Invoke(user);
            user.Idle(true);
            onSkillRecoverEnd?.Invoke(user);
            return;
        }
        user.PlayAnim(recoverAnim);
        user.Still(recover * step, onRecoverWaitEnd, null, user.PhaseId(State.SkillRecover));
        onSkillRecover?.Invoke(user);
    }

    void RecoverWaitEnd()
    {
        AvatarController u = user!;
        u.Idle(true);
        onSkillRecoverEnd?.Invoke(u);
    }

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        // The cloner points the copy's handlers at the copy; the fighter and the callbacks the
        // source was last given are the source's own.
        user = null;
        onSkilling = onSkillRecover = onSkillRecoverEnd = null;
        ResetHandlers();
    }

    protected virtual void ResetHandlers() { }
}
