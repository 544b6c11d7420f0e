/*
 * Answers what the fighter may do now, from its state, flags and height, and how near others are.
 * Distances are sorted into bands by GetXCloseLevel, which the gang, barrier and hole tests share,
 * so a change to its bounds shifts them together. IsEnemyClosed joins the gang and barrier tests,
 * and GetCloseAttack turns a band into a choice of attack using the same closeDistances.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Read-only questions about the fighter's state and its distance to others.</summary>
public partial class AvatarController
{
    public bool CanAttack() =>
        state is State.Idle or State.Walk or State.AttackRecover or State.ComboRecover;

    /// <summary>
    /// The or-pattern belongs to the state test alone, so canJump is required in each of the three
    /// states.
    /// </summary>
    public bool CanJump() => canJump && state is State.Idle or State.Walk or State.Catch;

    public bool CanBeHit()
    {
        switch (state)
        {
            // These states refuse a hit whatever the invincibility flags say. Squat is among them,
            // so a fighter getting up can't be struck until it leaves that state.
            case State.OnThrow: case State.Blow: case State.Fall: case State.Lie: case State.Squat:
            case State.OnGrabbed: case State.Dead: case State.Hidden: case State.Bounce: case State.ChangeForm:
                return false;
        }
        return !isActInvincible && !isFlashingInvincible;
    }

    public bool CanBeGrabbed() => CanBeHit();

    public bool CanRolling()
    {
        // Asks with judgeState on, so an airborne state blocks the roll even while the measured
        // height is still near zero.
        if (IsInAir(true) || !HasRollingSkill()) return false;
        return state is State.Idle or State.Walk or State.Damaged or State.Squat or State.AttackRecover
            or State.ComboRecover or State.Catch or State.RollingAttack;
    }

    /// <summary>Held by a grabber that stands on firm ground, the fighter can't fall in alone.</summary>
    public override bool CanDropToHole() =>
        !(state == State.OnGrabbed && grabber != null && grabber.droppedHole == null);

    public bool IsInAir(bool judgeState)
    {
        // The state counts as well as the height because a jump or blow may have begun with the
        // feet still at ground level. With judgeState off only the height decides, and exactly 0.1
        // is still ground.
        if (judgeState && state is State.Jump or State.Jump_Flip or State.Jump_Attack or State.Drop
            or State.OnThrow or State.Blow or State.Fall or State.Bounce) return true;
        return GetAirHeight() > 0.1f;
    }

    public bool IsAttackPre() => state is State.Jump_Flip or State.AttackPre or State.SkillPre or State.Catch or State.Run;

    public bool IsAttacking() => state is State.Jump_Attack or State.Attack or State.SkillStay or State.Throw;

    public bool IsRecovering() =>
        state is State.Land or State.AttackRecover or State.ComboRecover or State.SkillRecover or State.Catch_Attack;

    public bool IsRolling() => state is State.RollingAttack or State.Rolling_Move;

    public bool IsHoldingWeapon => weaponSys != null && weaponSys.holdingWeapon != WeaponType.None;

    public bool HasHorizontalWalkDir() => walkDir is Direction.Left or Direction.Right or Direction.UpLeft
        or Direction.UpRight or Direction.DownLeft or Direction.DownRight;

    /// <summary>
    /// Justice faces Crowfang; any other gang, None and Vellport included, gets Justice.
    /// </summary>
    public Gang GetOpGang() => gang == Gang.Justice ? Gang.Crowfang : Gang.Justice;

    // ---------------------------------------------------------------- distance bands

    /// <summary>The band of a point's x distance; bounds belong to the nearer band. With
    /// <paramref name="needCloseZ"/> a point at another depth is out of range.</summary>
    public CloseLevel GetXCloseLevel(Vector3 position, bool needCloseZ)
    {
        if (needCloseZ && !IsClosedZ(position.Z, 0f)) return CloseLevel.OutRange;
        float d = MathF.Abs(gameObject.position.X - position.X);
        // The first bound that holds wins, so closeDistances must rise from near to far. With
        // bounds 1, 2, 4, 8 a distance of 2 gives index 1 and 2.5 gives index 2. The cast ties the
        // first four CloseLevel values to these indexes.
        for (int i = 0; i < 4; i++)
            if (d <= CloseDistanceAt(i)) return (CloseLevel)i;
        return CloseLevel.OutRange;
    }

    /// <summary>
    /// A missing bound reads as 0, so a short array doesn't throw and its absent bands match no
    /// distance above 0.
    /// </summary>
    float CloseDistanceAt(int i) => i < closeDistances.Length ? closeDistances[i] : 0f;

    public float GetCloseDistance(CloseLevel closeLevel) =>
        closeLevel == CloseLevel.OutRange ? 0f : CloseDistanceAt((int)closeLevel);

    /// <summary>Some registered fighter of the gang, alive or not, lies within the band.</summary>
    public bool IsGangClosed(Gang targetGang, CloseLevel closeLevel, bool isNeedCloseZ)
    {
        List<AvatarController>? side = CharacterManager.inst?.GetGang(targetGang);
        if (side == null) return false;
        // Dead fighters are skipped. Passing OutRange lets even a fighter beyond the last bound
        // count, as the comparison includes equality.
        for (int i = 0; i < side.Count; i++)
            if (side[i].IsAlive() && GetXCloseLevel(side[i].gameObject.position, isNeedCloseZ) <= closeLevel) return true;
        return false;
    }

    public bool IsBarrierClosed(CloseLevel closeLevel, bool isNeedCloseZ)
    {
        List<Barrier>? barriers = CharacterManager.inst?.GetMissionBarriers();
        if (barriers == null) return false;
        for (int i = 0; i < barriers.Count; i++)
            if (barriers[i].IsAlive() && GetXCloseLevel(barriers[i].gameObject.position, isNeedCloseZ) <= closeLevel) return true;
        return false;
    }

    /// <summary>
    /// Stops at the first group found near, so the barriers are searched only when no fighter
    /// matched.
    /// </summary>
    public bool IsEnemyClosed(CloseLevel closeLevel, bool isNeedCloseZ) =>
        IsGangClosed(GetOpGang(), closeLevel, isNeedCloseZ) || IsGangClosed(Gang.None, closeLevel, isNeedCloseZ)
        || IsGangClosed(Gang.Vellport, closeLevel, isNeedCloseZ) || IsBarrierClosed(closeLevel, isNeedCloseZ);

    /// <summary>The band of the nearest hole ahead.</summary>
    public CloseLevel GetHoleDistance(bool isNeedCloseZ)
    {
        RayHit hit = FacedHole();
        if (hit.collider == null) return CloseLevel.OutRange;
        Vector3 p = gameObject.position;
        float distance = Vector2.Distance(Pos, hit.point);
        // Lays the straight-line distance along x to reuse the band test. The side doesn't matter,
        // since only the absolute difference is used: a hole 3 away on the left is still measured
        // as 3.
        return GetXCloseLevel(new Vector3(p.X + distance, p.Y, p.Z), isNeedCloseZ);
    }

    /// <summary>
    /// OutRange is refused first, because GetHoleDistance also returns it when there is no hole and
    /// the comparison would then hold.
    /// </summary>
    public bool IsHoleClosed(CloseLevel closeLevel, bool isNeedCloseZ) =>
        closeLevel != CloseLevel.OutRange && closeLevel >= GetHoleDistance(isNeedCloseZ);

    /// <summary>The attack a brain should use at a distance: a punch up close, a jump attack that
    /// reaches further than the band's near edge, else a grab attempt.</summary>
    public AttackType GetCloseAttack(CloseLevel closeLevel) => closeLevel switch
    {
        CloseLevel.Catch or CloseLevel.Punch => AttackType.Punch,
        CloseLevel.Medium => JumpAttackBeyond(CloseDistanceAt(1)),
        CloseLevel.Far => JumpAttackBeyond(CloseDistanceAt(2)),
        _ => AttackType.Catch,
    };

    AttackType JumpAttackBeyond(float distance)
    {
        // The reach must be strictly greater: a jumpWidth of 2 against an edge of 2 falls back to
        // Catch, as does a fighter that can't jump.
        if (!canJump || !(jumpWidth > distance)) return AttackType.Catch;
        return hasKneeSkill ? AttackType.JumpKnee : AttackType.JumpKick;
    }
}
