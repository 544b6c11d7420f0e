using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter's weapon holder: the kind it holds, one record per kind it can use, and
/// the weapon's attack, throw, pick-up and drop. While a weapon is held the fighter's punch is a
/// weapon attack; a throw-only weapon fires at each attack and is spent by them.</summary>
public class WeaponSys : Component
{
    public bool isFake;
    public WeaponType holdingWeapon = WeaponType.None;
    public List<WeaponConfig> weapons = new();
    public int weaponStrength;
    public int weaponDropUpTime = 26;
    public int weaponDropDownTime = 22;
    public Vector2 dropWeaponPos = new(-1f, 3f);
    public WeaponConfig? weapon;

    /// <summary>The kind a throw still shows in hand until it leaves; None otherwise.</summary>
    public WeaponType throwingWeapon = WeaponType.None;

    AvatarController? user;
    int throwStep;
    readonly Action onWindUpTop, onSwingEnd, onRecoverStill, onThrowStep, onThrowStill, onThrowKilled;
    Action<AvatarController>? recoverEnd, recover, throwEnd;

    public WeaponSys()
    {
        onWindUpTop = () => user?.Attack(recover, recoverEnd);
        onSwingEnd = EndSwing;
        onFireOnlyThrow = FireOnlyThrow;
        onLandSwing = LandSwing;
        onRecoverStill = EndRecover;
        onThrowStep = ThrowStep;
        onThrowStill = EndThrow;
        onThrowKilled = () => throwingWeapon = WeaponType.None;
    }

    public override void Awake()
    {
        if (isFake) InitUserWeaponConfig();
    }

    /// <summary>Records are plain objects the copy would share with its source, and a swing's hit
    /// box is a child of the fighter: the copy gets records of its own pointing at its own child.</summary>
    public override void OnCopied(Component source)
    {
        var from = (WeaponSys)source;
        for (int i = 0; i < weapons.Count; i++)
        {
            WeaponConfig copy = weapons[i].Copy();
            copy.attackProj = Twin(copy.attackProj, from.gameObject, gameObject);
            if (from.weapon == from.weapons[i]) weapon = copy;
            weapons[i] = copy;
        }
    }

    static Projectile? Twin(Projectile? box, GameObject from, GameObject to)
    {
        if (box == null || box.gameObject.parent != from) return box;
        int i = from.children.IndexOf(box.gameObject);
        return i >= 0 && i < to.children.Count ? to.children[i].GetComponent<Projectile>() : box;
    }

    /// <summary>The last record of that kind; none when there is none.</summary>
    public WeaponConfig? GetConfig(WeaponType type)
    {
        for (int i = weapons.Count - 1; i >= 0; i--)
            if (weapons[i].uiName == type) return weapons[i];
        return null;
    }

    /// <summary>The current record; it stays after a throw or a drop until the next equip.</summary>
    public WeaponConfig? GetCurrentWeapon() => weapon ??= GetConfig(holdingWeapon);

    public void InitUserWeaponConfig()
    {
        weapon = GetConfig(holdingWeapon);
        if (isFake && weapons.Count > 0) weapon = weapons[0];
    }

    /// <summary>A kind it has a record of; a built-in weapon takes no other.</summary>
    public bool CanUseWeapon(WeaponType type) => !isFake && GetConfig(type) != null;

    public int CostWeapon(int num)
    {
        weaponStrength -= num;
        if (weaponStrength <= 0) holdingWeapon = WeaponType.None;
        return Math.Min(weaponStrength, num);
    }

    public Vector3 GetThrowWeaponPos(AvatarController holder)
    {
        Vector3 p = gameObject.position;
        Vector2 offset = GetCurrentWeapon()?.throwWeaponPos ?? new Vector2(0.2f, 0.5f);
        return new Vector3(holder.IsFaceRight() ? p.X + offset.X : p.X - offset.X, p.Y + offset.Y, p.Z + 0.01f);
    }

    // ---------------------------------------------------------------- the attack

    public void WeaponAttackPre(AvatarController holder, Action<AvatarController>? onRecoverEnd, Action<AvatarController>? onRecover)
    {
        WeaponConfig? a = GetCurrentWeapon();
        if (a == null) { holder.Attack(onRecover, onRecoverEnd); return; }
        Hold(holder, onRecoverEnd, onRecover);
        holder.PlayAnim(a.attackPreAnim);
        float step = GameTime.fixedDeltaTime;
        TweenId id = holder.PhaseId(State.AttackPre);
        if (!HasLunge(a))
        {
            holder.Still(a.weaponAttackPre * step, onWindUpTop, null, id);
            return;
        }
        Vector3 p = gameObject.position;
        float dx = holder.IsFaceRight() ? a.weaponAttackMoveWH.X : -a.weaponAttackMoveWH.X;
        holder.MoveX(p.X + dx, (a.weaponAttackPre + a.weaponAttackTime) * step, Ease.Linear, id);
        holder.MoveY(p.Y + a.weaponAttackMoveWH.Y, a.weaponAttackPre * step, Ease.OutQuad, onWindUpTop, null, id);
    }

    public void WeaponAttack(AvatarController holder, Action<AvatarController>? onRecoverEnd, Action<AvatarController>? onRecover)
    {
        WeaponConfig? a = GetCurrentWeapon();
        if (a == null) { holder.AttackRecover(AttackType.Weapon, onRecoverEnd); return; }
        Hold(holder, onRecoverEnd, onRecover);
        holder.PlayAnim(a.attackAnim);
        holder.sfx?.Play(a.attackSfx, 1, 0f);
        float step = GameTime.fixedDeltaTime;
        TweenId id = holder.PhaseId(State.Attack);
        if (a.isOnlyThrow)
        {
            // The shot leaves after the delay; the rest of the attack follows it.
            holder.Still(a.weaponThrowDelay * step, onFireOnlyThrow, null, id);
            return;
        }
        holder.EnableAttack(a.attackProj, null);
        AttackRest(holder, a, 0);
    }

    readonly Action onFireOnlyThrow;

    void FireOnlyThrow()
    {
        if (user == null || weapon == null) return;
        Fire(user, weapon);
        CostWeapon(1);
        AttackRest(user, weapon, weapon.weaponThrowDelay);
    }

    /// <summary>The rest of the attack stage after <paramref name="spent"/> steps of it.</summary>
    void AttackRest(AvatarController holder, WeaponConfig a, int spent)
    {
        float step = GameTime.fixedDeltaTime;
        TweenId id = holder.PhaseId(State.Attack);
        if (!HasLunge(a))
        {
            holder.Still(Math.Max(0, a.weaponAttackTime - spent) * step, onSwingEnd, null, id);
            return;
        }
        holder.MoveY(holder.gameObject.position.Z, a.weaponAttackPre * step, Ease.InQuad, onLandSwing, null, id);
    }

    readonly Action onLandSwing;

    // Back on the ground after a lunge: the attack stage holds on for what is left of it.
    void LandSwing()
    {
        if (user == null || weapon == null) return;
        int left = Math.Max(0, weapon.weaponAttackTime - weapon.weaponAttackPre);
        user.Still(left * GameTime.fixedDeltaTime, onSwingEnd, null, user.PhaseId(State.Attack));
    }

    void EndSwing()
    {
        AvatarController? holder = user;
        if (holder == null) return;
        Action<AvatarController>? onRecover = recover;
        holder.AttackRecover(AttackType.Weapon, recoverEnd);
        onRecover?.Invoke(holder);
    }

    public void WeaponAttackRecover(AvatarController holder, Action<AvatarController>? onRecoverEnd)
    {
        WeaponConfig? a = GetCurrentWeapon();
        Hold(holder, onRecoverEnd, recover);
        holder.state = State.AttackRecover;
        if (a != null) holder.PlayAnim(a.attackRecoverAnim);
        holder.Still((a?.weaponAttackRecover ?? 0) * GameTime.fixedDeltaTime, onRecoverStill, null, holder.PhaseId(State.AttackRecover));
    }

    void EndRecover()
    {
        if (user == null) return;
        user.Idle(true);
        recoverEnd?.Invoke(user);
    }

    void Hold(AvatarController holder, Action<AvatarController>? onRecoverEnd, Action<AvatarController>? onRecover)
    {
        user = holder;
        recoverEnd = onRecoverEnd;
        recover = onRecover;
    }

    static bool HasLunge(WeaponConfig a) => a.weaponAttackMoveWH.LengthSquared() >= 1e-10f;

    /// <summary>A copy of the weapon's projectile, along the facing from the weapon's launch point.</summary>
    static void Fire(AvatarController holder, WeaponConfig a)
    {
        if (a.throwProj == null) return;
        var dir = new Vector2(holder.IsFaceRight() ? 1f : -1f, 0f);
        holder.CreateProjectile(a.throwProj, dir, Vector3.Zero, true, true, null);
    }

    // ---------------------------------------------------------------- throw

    /// <summary>Throws the held weapon; refused (the end runs at once) without one, without a
    /// projectile, or for a throw-only weapon.</summary>
    public bool ThrowWeapon(AvatarController holder, Action<AvatarController>? onThrowEnd)
    {
        WeaponConfig? a = GetCurrentWeapon();
        if (holdingWeapon == WeaponType.None || a == null || a.throwProj == null || a.isOnlyThrow)
        {
            onThrowEnd?.Invoke(holder);
            return false;
        }
        holder.Cancel(State.Idle);
        holder.Cancel(State.AttackPre);
        holder.state = State.SkillPre;
        holder.PlayAnim(a.throwAnim);
        throwingWeapon = holdingWeapon;
        holdingWeapon = WeaponType.None;
        user = holder;
        throwEnd = onThrowEnd;
        throwStep = 0;
        holder.Still(a.weaponThrowTime * GameTime.fixedDeltaTime, onThrowStill, onThrowStep, holder.PhaseId(State.SkillPre), onThrowKilled);
        holder.sfx?.Play(a.throwSfx, 1, 0f);
        return true;
    }

    void ThrowStep()
    {
        if (user == null || weapon == null) return;
        if (++throwStep != weapon.weaponThrowDelay) return;
        throwingWeapon = WeaponType.None;
        Fire(user, weapon);
    }

    void EndThrow()
    {
        throwingWeapon = WeaponType.None;
        if (user == null) return;
        user.Idle(true);
        throwEnd?.Invoke(user);
    }

    // ---------------------------------------------------------------- pick-up, equip, drop

    public void OnPickUpWeapon(AvatarController holder, Item item)
    {
        if (item.weapon == WeaponType.None || !CanUseWeapon(item.weapon)) return;
        EquipWeapon(holder, item.weapon);
        bool adds = weapon != null && weapon.canCumulate;
        weaponStrength = adds ? weaponStrength + item.strength : item.strength;
    }

    public void EquipWeapon(AvatarController holder, WeaponType newWeapon)
    {
        if (holdingWeapon != WeaponType.None)
        {
            bool cumulate = GetConfig(holdingWeapon) is { canCumulate: true } && GetConfig(newWeapon) is { canCumulate: true };
            if (!cumulate) DropWeapon(holder, false, newWeapon, true);
        }
        else holdingWeapon = newWeapon;
        InitUserWeaponConfig();
    }

    /// <summary>The weapon falls from the hands: it flies up and behind, bounces and lies as an
    /// item again, lost at once when broken; a built-in one blinks away.</summary>
    public void DropWeapon(AvatarController holder, bool isBroken, WeaponType newWeapon, bool isForce)
    {
        if (!isForce && !(holdingWeapon != WeaponType.None && GetCurrentWeapon() is { isDropOnHit: true })) return;
        WeaponConfig? a = GetCurrentWeapon();
        WeaponType dropped = holdingWeapon;
        int strength = weaponStrength;
        holdingWeapon = newWeapon;
        weaponStrength = 0;
        if (a?.droppingVfx == null) return;
        Vector3 p = gameObject.position, at = new(p.X, p.Y + 0.5f, p.Z);
        WeaponDrop? visual = ItemManager.inst != null
            ? ItemManager.inst.TakeDrop(a.droppingVfx, at)
            : scene.Clone(a.droppingVfx.gameObject, null, at, active: false).GetComponent<WeaponDrop>();
        if (visual == null) return;
        visual.ChangePalette(holder.GetMat(), false);
        visual.gameObject.SetActive(true);
        visual.Face(!holder.IsFaceRight());
        visual.SetState(DebrisState.Rolling);
        visual.Fly(this, holder, dropped, strength, isBroken, isFake);
    }
}
