using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Ground attacks: the punch's wind-up, active phase and recovery, the combo that
/// landed hits build up, its expiry and the finisher.</summary>
public partial class AvatarController
{
    (Action, Action, Action, Action, Action, Action<long>, Action, Action) MakeAttackHandlers() =>
        (() => Attack(null, null), () => comboLevel = ComboLevel.Third, OnPunchHit, () => attackTimer++, () => attackTimer = 0,
            t => AttackRecover((AttackType)t, null), () => Idle(true), OnAttackComboStart);

    public ComboLevel preComboLevel = ComboLevel.None;
    ComboLevel comboLevelValue = ComboLevel.None;
    /// <summary>Steps of the active phase so far.</summary>
    public int attackTimer;
    public Routine? waitCombo;

    /// <summary>Combo progress; only a changed value is stored.</summary>
    public ComboLevel comboLevel
    {
        get => comboLevelValue;
        set { if (comboLevelValue != value) comboLevelValue = value; }
    }

    /// <summary>Starts a wind-up; false when refused or when the press picked an item up.</summary>
    public bool AttackPre(AttackType type, Action<AvatarController>? onRecover, Action<AvatarController>? onRecoverEnd,
        Action? onPickUpItemEnd = null, Action? onPickUpItemKill = null)
    {
        if (!CanAttack()) return false;
        // An item someone else took goes inactive without leaving this map: it must not eat the press.
        if (collectableItems.Count > 0 && NearestItem() is { } item)
        {
            comboLevel = ComboLevel.None;
            OnPickUpItem(item, onPickUpItemEnd, onPickUpItemKill);
            return false;
        }
        if (type == AttackType.Final || comboLevel >= ComboLevel.Third)
        {
            CancelAttackPhases();
            FinalAttack(onRecoverEnd);
            return true;
        }
        State before = state;
        state = State.AttackPre;
        int windUp;
        if (type == AttackType.Combo || comboLevel == ComboLevel.Second)
        {
            CancelAttackPhases();
            PlayAnim(CharacterAnimType.Attack02Pre);
            windUp = comboPre;
        }
        else if (type == AttackType.Punch)
        {
            CancelAttackPhases();
            if (IsHoldingWeapon)
            {
                weaponSys!.WeaponAttackPre(this, onRecoverEnd, onRecover);
                return true;
            }
            PlayAnim(CharacterAnimType.Attack01Pre);
            windUp = before == State.AttackRecover ? attackPre : firstAttackPre;
        }
        else windUp = 0;
        // Callbacks (a brain's or a cut scene's) need a closure of their own.
        Action onWindUpEnd = onRecover == null && onRecoverEnd == null
            ? onPlainWindUpEnd
            : WindUpEndWith(onRecover, onRecoverEnd);
        Still(windUp * GameTime.fixedDeltaTime, onWindUpEnd, null, PhaseId(State.AttackPre));
        return true;
    }

    Action WindUpEndWith(Action<AvatarController>? onRecover, Action<AvatarController>? onRecoverEnd)
    {
        attackCallbacks.windUpRecover = onRecover;
        attackCallbacks.windUpRecoverEnd = onRecoverEnd;
        return onWindUpEndWith;
    }

    readonly Action onPlainWindUpEnd;

    void CancelAttackPhases()
    {
        Cancel(State.Idle);
        Cancel(State.AttackRecover);
        Cancel(State.ComboRecover);
    }

    /// <summary>The active phase: the combo blow from <see cref="ComboLevel.Second"/> on, else a
    /// punch whose landing raises the combo level.</summary>
    public void Attack(Action<AvatarController>? onRecover, Action<AvatarController>? onRecoverEnd)
    {
        Cancel(State.Idle);
        Cancel(State.AttackRecover);
        state = State.Attack;
        if (preComboLevel >= comboLevel && comboLevel != ComboLevel.None) comboLevel = ComboLevel.None;
        attackTimer = 0;
        preComboLevel = comboLevel;
        if (IsHoldingWeapon)
        {
            weaponSys!.WeaponAttack(this, onRecoverEnd, onRecover);
            return;
        }
        if (comboLevel >= ComboLevel.Second && HasAttack(AttackType.Combo))
        {
            PlayAnim(CharacterAnimType.Attack02);
            EnableAttack(AttackType.Combo, onComboBlowHit);
            ActivePhase(comboTime, AttackType.Combo, onRecover, onRecoverEnd);
        }
        else
        {
            // The punch box has one callback at a time, so the punch's start rides in fields.
            punchFromX = gameObject.position.X;
            PlayAnim(CharacterAnimType.Attack01);
            punchLevel = comboLevel;
            EnableAttack(AttackType.Punch, onPunchHit);
            ActivePhase(attackTime, AttackType.Punch, onRecover, onRecoverEnd);
        }
        PlaySfx(CharacterSfxType.Attack);
    }

    readonly Action onComboBlowHit, onPunchHit;
    ComboLevel punchLevel;
    float punchFromX;

    void OnPunchHit()
    {
        ComboLevel at = punchLevel;
        float fromX = punchFromX;
        if (hasComboAttack)
        {
            if (at == ComboLevel.None) comboLevel = isNeedDoublePunchToCombo ? ComboLevel.First : ComboLevel.Second;
            else comboLevel = ComboLevel.Second;
        }
        if (attackRecoil > 0f && state is State.Attack or State.AttackRecover)
        {
            var p = gameObject.position;
            p.X = IsFaceRight() ? fromX - attackRecoil : fromX + attackRecoil;
            gameObject.position = p;
        }
    }

    void ActivePhase(int steps, AttackType type, Action<AvatarController>? onRecover, Action<AvatarController>? onRecoverEnd)
    {
        TweenId id = PhaseId(State.Attack);
        if (onRecover == null && onRecoverEnd == null)
        {
            Still(steps * GameTime.fixedDeltaTime, onPlainActiveEnd, (int)type,
                onAttackStep, id, onAttackKilled);
            return;
        }
        Still(steps * GameTime.fixedDeltaTime, ActiveEndWith(type, onRecover, onRecoverEnd), onAttackStep, id, onAttackKilled);
    }

    Action ActiveEndWith(AttackType type, Action<AvatarController>? onRecover, Action<AvatarController>? onRecoverEnd)
    {
        attackCallbacks.activeType = type;
        attackCallbacks.activeRecover = onRecover;
        attackCallbacks.activeRecoverEnd = onRecoverEnd;
        return onActiveEndWith;
    }

    readonly Action onAttackStep, onAttackKilled, onPlainRecoverEnd;
    readonly Action<long> onPlainActiveEnd;

    /// <summary>The recovery; its end stands the fighter up. A new wind-up during it cancels it,
    /// and then its end does not run.</summary>
    public void AttackRecover(AttackType type, Action<AvatarController>? onRecoverEnd)
    {
        ClearAttacks();
        attackTimer = 0;
        int length = 0;
        if (type == AttackType.Combo)
        {
            state = State.ComboRecover;
            PlayAnim(CharacterAnimType.Attack02Recover);
            length = comboRecover;
        }
        else if (type == AttackType.Punch)
        {
            state = State.AttackRecover;
            if (IsHoldingWeapon)
            {
                weaponSys!.WeaponAttackRecover(this, onRecoverEnd);
                return;
            }
            PlayAnim(CharacterAnimType.Attack01Recover);
            length = attackRecover;
        }
        Action onEnd = onRecoverEnd == null
            ? onPlainRecoverEnd
            : RecoverEndWith(onRecoverEnd);
        Still(length * GameTime.fixedDeltaTime, onEnd, null, PhaseId(State.AttackRecover));
    }

    Action RecoverEndWith(Action<AvatarController> onRecoverEnd)
    {
        attackCallbacks.recoverEnd = onRecoverEnd;
        return onRecoverEndWith;
    }

    /// <summary>The finisher special move. A fighter without one, or whose move does not start,
    /// stands up again at once instead of staying in the recovery it was cancelled from.</summary>
    public void FinalAttack(Action<AvatarController>? onAttackEnd)
    {
        comboLevel = ComboLevel.None;
        if (comboFinalSkill != null && UseSkill(comboFinalSkill, true, onAttackEnd)) return;
        Idle(true);
        onAttackEnd?.Invoke(this);
    }

    readonly Action onComboHit;

    /// <summary>(Re)starts the combo expiry after a landed hit that counts for the combo.</summary>
    public void OnAttackComboStart()
    {
        if (waitCombo != null) StopRoutine(waitCombo);
        waitCombo = StartRoutine(comboExpiry.Begin(), SpareComboRoutine());
        KeepComboRoutine(waitCombo);
    }

    // Every landed punch restarts the expiry, so its body and routines are kept: a stopped
    // routine is free again once its runner has let it go, after the step it was stopped in.
    ComboExpiry comboExpiry;
    Routine?[] comboRoutines = new Routine?[comboRoutineRoom];
    // Room for the expiries stopped within one step, as when a punch lands on several foes: as
    // many as a hit box has room for (a crowd).
    const int comboRoutineRoom = 16;
    // The combo expiry's one wait, reused at every step.
    WaitSeconds? comboStepWait;

    internal WaitSeconds ComboStepWait() => comboStepWait ??= new WaitSeconds(GameTime.fixedStepSeconds);

    /// <summary>Every room for an expiry gets its routine now, so no landed hit makes one.</summary>
    void ReadyComboRoutines()
    {
        for (int i = 0; i < comboRoutines.Length; i++) comboRoutines[i] ??= MakeIdleRoutine();
    }

    Routine? SpareComboRoutine()
    {
        for (int i = 0; i < comboRoutines.Length; i++)
            if (comboRoutines[i] is { isReusable: true } spare) return spare;
        return null;
    }

    void KeepComboRoutine(Routine routine)
    {
        int free = -1;
        for (int i = 0; i < comboRoutines.Length; i++)
        {
            if (comboRoutines[i] == routine) return;
            if (free < 0 && comboRoutines[i] is not { isReusable: false }) free = i;
        }
        if (free >= 0) comboRoutines[free] = routine;
    }

    /// <summary>Every player's hit counter on this fighter starts again.</summary>
    public void ClearCombo()
    {
        if (opponent == null) return;
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return;
        bool shown = GameController.inst?.config?.isShowComboHits ?? false;
        List<PlayerData> players = registry.players;
        for (int i = 0; i < players.Count; i++)
        {
            players[i].ClearHit(this);
            if (shown && players[i].GetHitsCount() == 0) Hud.inst?.ClearHits(players[i].console);
        }
    }

    // ---------------------------------------------------------------- items, weapons, rolling

    /// <summary>The items underfoot, by the collider touched.</summary>
    public readonly Dictionary<Collider, Item> collectableItems = new(4);

    Item? NearestItem()
    {
        Item? best = null;
        float bestDistance = float.MaxValue;
        // The pairs, not .Values: that collection is made on first use, inside a frame.
        foreach (var pair in collectableItems)
        {
            Item item = pair.Value;
            // A picked-up item may be kept for the next drop: inactive, not destroyed.
            if (!item.isActiveAndEnabled) continue;
            float d = System.Numerics.Vector3.Distance(item.gameObject.position, gameObject.position);
            if (d < bestDistance) { best = item; bestDistance = d; }
        }
        return best;
    }

    /// <summary>Takes an item: what it gives (<see cref="ItemPickUp"/>), then it is gone from the
    /// road and from underfoot, and the fighter crouches for <see cref="squatTime"/> steps to pick it up.</summary>
    public void OnPickUpItem(Item item, Action? onSquadEnd, Action? onSquadKill)
    {
        ItemPickUp.Give(this, item);
        item.OnPicked();
        Collider? under = null;
        foreach (var pair in collectableItems)
            if (pair.Value == item) { under = pair.Key; break; }
        if (under != null) collectableItems.Remove(under);
        Squat(squatTime, onSquadEnd, onSquadKill);
        PlayAnim(pickUpItemAnim);
        if (opponent != null && opponent.player != null) Hud.inst?.RefrershAllPlayerOpponent();
    }

    public bool ThrowWeapon(Action<AvatarController>? onThrowEnd)
    {
        if (weaponSys == null)
        {
            Log.Error("No weaponSys!");
            return false;
        }
        return weaponSys.ThrowWeapon(this, onThrowEnd);
    }

    public void EquipWeapon(WeaponType equipped) => weaponSys?.EquipWeapon(this, equipped);

    public void DropWeapon(bool isBroken, WeaponType newWeapon, bool isForce) =>
        weaponSys?.DropWeapon(this, isBroken, newWeapon, isForce);

    /// <summary>A fighter without a rolling attack refuses like one that can't roll now, so a
    /// caller waiting on either answer always gets one.</summary>
    public bool RollingAttack(Direction dir, Action<AvatarController>? onRollingEnd, Action<AvatarController>? onRollingFalse,
        Action<AvatarController>? onRolling)
    {
        if (rollingAttackSys != null) return rollingAttackSys.RollingAttack(dir, onRollingEnd, onRollingFalse, onRolling);
        onRollingFalse?.Invoke(this);
        return false;
    }

    public void ChangeRollingMoveTarget(bool isRight, Action<AvatarController>? onRollingEnd, Action<AvatarController>? onRolling) =>
        rollingAttackSys?.ChangeRollingMoveTarget(isRight, onRollingEnd, onRolling);

    public void SpeedUpRollingMove(Action<AvatarController>? onRollingEnd, Action<AvatarController>? onRolling) =>
        rollingAttackSys?.SpeedUpRollingMove(onRollingEnd, onRolling);

    public bool HasRollingSkill() =>
        rollingAttackSys != null && rollingAttackSys.enabled && rollingAttackSys.type != RollingAttackType.None;

    public void ToggleRollingSkill(bool isActive)
    {
        if (rollingAttackSys != null) rollingAttackSys.enabled = isActive;
    }
}
