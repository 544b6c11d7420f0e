using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A boss's second form: once its life falls to <see cref="hpPercent"/> of the maximum
/// (or a cut scene forces it) it drops its weapons and takes new animations, hit boxes and plan at
/// once, and shows the change the next time it stands or gets up: a short pose on the spot,
/// outside every control and invincible.</summary>
public class ChangeForm : Component
{
    public enum MoveState
    {
        None = 0,
        Start = 1,
        Stay = 2,
        End = 3,
    }

    public AvatarController? avatar;
    public bool isActivateByHp = true;
    public float hpPercent = 0.5f;
    public AnimationSet? aniCon;
    public Strategy strategy = Strategy.None;
    public bool isDropWeapon = true;
    public bool isDoubleWeapon = true;
    public MoveState state = MoveState.None;
    public int pre = 54;
    public int stay = 63;
    public Projectile? punchProj, comboProj, finalProj, weaponProj;

    bool isSecondDropDone;
    readonly Action onSecondDrop, onLeadInEnd, onFinish, onSquatEnd, onGuardEnd;

    public ChangeForm()
    {
        onSecondDrop = SecondDrop;
        onLeadInEnd = PlayChangeFormAnim;
        onFinish = Finish;
        onSquatEnd = () =>
        {
            if (avatar == null || state != MoveState.Stay) return;
            avatar.PlayAnim(CharacterAnimType.Rest02);
            Hold(stay, onFinish);
        };
        onGuardEnd = () => { if (avatar != null) avatar.isActInvincible = false; };
    }

    /// <summary>By life: on, not changed yet, and the life ratio at or below the set share.</summary>
    public bool IsMeetChangeCond() =>
        avatar != null && isActivateByHp && state == MoveState.None && avatar.maxHp > 0
        && hpPercent >= (float)avatar.hp / avatar.maxHp;

    public void Change()
    {
        if (avatar == null) return;
        state = MoveState.Start;
        avatar.isActInvincible = true;
        if (isDropWeapon) DropWeapons();
        avatar.ai?.ChangeStrategy(strategy, false);
        if (aniCon != null) avatar.ChangeAniCon(aniCon);
        Retype(punchProj, AttackType.Punch);
        Retype(comboProj, AttackType.Combo);
        Retype(finalProj, AttackType.Final);
        Retype(weaponProj, AttackType.Weapon);
        avatar.InitAttacks();
    }

    void DropWeapons()
    {
        avatar!.DropWeapon(true, WeaponType.None, true);
        if (!isDoubleWeapon) return;
        isSecondDropDone = false;
        avatar.Still(3 * GameTime.fixedDeltaTime, onSecondDrop, null, default, onSecondDrop);
    }

    void SecondDrop()
    {
        if (isSecondDropDone || !avatar.IsAlive()) return;
        isSecondDropDone = true;
        avatar!.DropWeapon(true, WeaponType.None, true);
    }

    static void Retype(Projectile? box, AttackType type)
    {
        if (box != null) box.type = type;
    }

    /// <summary>Shows the change: from standing after a lead-in hold, from a crouch at once.</summary>
    public void StartChangeForm(bool isStand)
    {
        if (avatar == null) return;
        avatar.state = State.ChangeForm;
        state = MoveState.Stay;
        avatar.SwitchControl(AvatarControlType.None);
        avatar.isActInvincible = true;
        if (!isStand)
        {
            PlayChangeFormAnim();
            return;
        }
        avatar.PlayAnim(CharacterAnimType.Idle);
        Hold(pre, onLeadInEnd);
    }

    public void PlayChangeFormAnim()
    {
        if (avatar == null || state != MoveState.Stay) return;
        avatar.PlayAnim(CharacterAnimType.Squat);
        Hold(pre, onSquatEnd);
    }

    // A cancelled hold finishes the change at once.
    void Hold(int steps, Action onEnd)
    {
        avatar!.Still(steps * GameTime.fixedDeltaTime, onEnd, null, avatar.PhaseId(State.ChangeForm), onFinish);
    }

    void Finish()
    {
        if (state != MoveState.Stay || !avatar.IsAlive()) return;
        state = MoveState.End;
        AvatarController a = avatar!;
        a.SwitchControl(a.player != null ? AvatarControlType.Player : AvatarControlType.AI);
        a.Idle(true);
        // The new driver lifted the guard; it holds for the get-up time yet.
        a.isActInvincible = true;
        a.Still(a.invincibleTimeOnGetUp * GameTime.fixedDeltaTime, onGuardEnd, null, default, onGuardEnd);
    }
}
