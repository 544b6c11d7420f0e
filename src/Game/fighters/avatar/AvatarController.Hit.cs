/*
 * Sorts what touches the fighter's body and decides what a hit does to it. The contact callbacks
 * feed OnCollide, which drops anything out of depth and then splits triggers (other fighters to
 * grab or show a tip for) from solids (items and hit boxes). A hit box that gets past the gang and
 * invincibility checks enters OnHit, where IsRepeatedHit and then PassesState may drop it, block
 * it or turn it into a grab; what remains is credited to its shooter, turned into damage and given
 * its reaction. The filters rely on what earlier hits left in tookHits, tookHitTime,
 * takedHitCreateTime and killer, so every accepted or blocked hit has to update them.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>What touches the fighter's body and the road of one hit on the victim's side: the
/// filters that drop repeated or out-prioritised hits, blocking, damage and the score of it.</summary>
public partial class AvatarController
{
    Action MakeHitHandlers() => () => Idle(true);

    public readonly List<Projectile> tookHits = new(8);
    /// <summary>
    /// One step shared by the whole list: recording any hit restarts the interval for every box in
    /// tookHits, not just for its own.
    /// </summary>
    public int tookHitTime;
    /// <summary>
    /// The enableTime of the last hit taken or blocked, read together with killer to recognise the
    /// same swing.
    /// </summary>
    public int takedHitCreateTime;
    /// <summary>The last hit that reached the fighter, taken or not.</summary>
    public Projectile? lastHit;

    public override void OnContactEnter(Collider self, Collider other)
    {
        if (self == cld) OnCollide(other);
    }

    public override void OnContactStay(Collider self, Collider other)
    {
        // A lasting overlap offers the same hit box again and again; IsRepeatedHit is what spaces
        // those offers into separate hits.
        if (self == cld) OnCollide(other);
    }

    public override void OnContactExit(Collider self, Collider other)
    {
        if (self != cld) return;
        if (other.GetComponent<Item>() != null)
        {
            collectableItems.Remove(other);
            return;
        }
        if (player == null || !other.isTrigger) return;
        AvatarController? target = other.GetComponent<AvatarController>();
        if (target == null || target.state == State.Dead) return;
        if ((CharacterManager.inst?.GetAllCharactersNum() ?? 0) <= 9) Hud.inst?.TogglePlayerTip(player.console, false);
    }

    static GameConfig? config => GameController.inst?.config;

    static bool isHurtPlayers => config?.isHurtPlayers ?? false;

    /// <summary>Sorts a contact of the body: another fighter, an item, a hit box.</summary>
    public void OnCollide(Collider other)
    {
        if (!IsClosedZ(other.gameObject.position.Z))
        {
            // An item that moves out of depth leaves the pick-up list here, without waiting for
            // the contact to end.
            collectableItems.Remove(other);
            return;
        }
        if (other.isTrigger) OnTouchFighter(other);
        else OnTouchSolid(other);
    }

    void OnTouchFighter(Collider other)
    {
        if (!hasCatchAbility || isCatchingOppo) return;
        AvatarController? target = other.GetComponent<AvatarController>();
        if (target == null || target == this || target.state == State.Dead) return;
        if (target.gang == gang && !isHurtPlayers) return;
        Vector3 at = target.gameObject.position;
        // The grab is tried before the tip and needs a horizontal walk towards the target, so
        // standing next to someone grabs nobody.
        if ((config?.isAllowGrabPlayers ?? false) && state == State.Walk && HasHorizontalWalkDir()
            && GetXCloseLevel(at, true) <= CloseLevel.Punch && IsFaceTarget(at))
        {
            Grab(target, false);
            return;
        }
        if ((config?.isShowCursors ?? false) && player != null && CanShowTipWith(target) && GetXCloseLevel(at, true) == CloseLevel.Catch)
            Hud.inst?.TogglePlayerTip(player.console, true);
    }

    bool CanShowTipWith(AvatarController target) =>
        CanBeHit() && target.CanBeHit() && !JudgeIsAtMyUp(target.cld?.gameObject ?? target.gameObject);

    void OnTouchSolid(Collider other)
    {
        Item? item = other.GetComponent<Item>();
        // Items come before the invincibility check, so an invincible fighter can still collect.
        // TryAdd leaves an item that is already listed as it is.
        if (item != null && CanCollect(item))
        {
            collectableItems.TryAdd(other, item);
            return;
        }
        if (isActInvincible || isFlashingInvincible) return;
        Projectile? hit = other.GetComponent<Projectile>();
        if (hit == null || hit.shooter == this) return;
        // Hits from the fighter's own gang are ignored, except within Gang.Justice while
        // isHurtPlayers is on.
        if (hit.gang == gang && !(gang == Gang.Justice && isHurtPlayers)) return;
        OnHit(hit);
    }

    /// <summary>Items the fighter may stand on to pick up; weapons are for those who can use them.</summary>
    bool CanCollect(Item item) => true;

    /// <summary>The whole reception of one hit.</summary>
    public virtual void OnHit(Projectile hit)
    {
        lastHit = hit;
        if (IsRepeatedHit(hit)) return;
        // This and the control switch precede the state filter, so even a hit that the state then
        // ignores takes a fighter out of AvatarControlType.Rest.
        ToggleAnim(true);
        if (controlType == AvatarControlType.Rest) SwitchControl(AvatarControlType.AI);
        if (!PassesState(hit)) return;
        RecordHit(hit);
        // Standing, damaged and held fighters have had their grabs dealt with in PassesState; this
        // serves airborne states and those its switch doesn't list.
        if (hit.effect == HitEffect.Grab)
        {
            GrabbedBy(hit);
            return;
        }
        // Sets killer and exp before OnHitDamage lowers hp, so a lethal hit is already credited
        // when the damage lands.
        TakeHitFrom(hit);
        hit.AddDamagedObj(this);
        hit.Callback();
        Release();
        OnHitDamage(hit);
        JudgeDamageEffect(hit);
        hit.shooter?.RefreshOpponent();
    }

    bool IsRepeatedHit(Projectile hit)
    {
        // Compares shooter and enable time, not the box: two boxes one shooter enabled at the same
        // time count as one hit if the second is isOnlyHitOnce.
        if (hit.shooter != null && hit.shooter == killer && hit.enableTime == takedHitCreateTime && hit.isOnlyHitOnce) return true;
        // With hitInterval 10 and a hit recorded at step 100, step 109 is dropped and step 110
        // passes.
        if (tookHits.Contains(hit) && StepCount - tookHitTime < hit.hitInterval) return true;
        // The fighter's own live attack beats a hit of lower counterProjLevel: 1 against 2 is
        // dropped, 2 against 2 goes through.
        return currentAttack != null && currentAttack.cld != null && currentAttack.cld.enabled
            && hit.counterProjLevel < currentAttack.counterProjLevel;
    }

    /// <summary>The current fixed step as a whole number.</summary>
    int StepCount => (int)scene.time.fixedStepIndex;

    /// <summary>The state's say on a hit: false when it is ignored or handled here in full.</summary>
    bool PassesState(Projectile hit)
    {
        switch (state)
        {
            case State.Idle: case State.Walk: case State.Defend:
                return OnHitStanding(hit);
            case State.Damaged:
                if (hit.effect == HitEffect.Grab)
                {
                    Release();
                    if (hit.shooter != null && !hit.shooter.isCatchingOppo)
                    {
                        RecordHit(hit);
                        hit.shooter.Grab(this, true);
                    }
                    return false;
                }
                // A fighter already reeling takes hits only from its current opponent, unless it
                // has none or the hit is a Blow, which anyone may land.
                return opponent == null || opponent == hit.shooter || hit.targetDamagedType == TargetDamagedType.Blow;
            case State.OnThrow: case State.Lie: case State.Squat: case State.Dead: case State.Bounce:
                return false;
            case State.Blow: case State.Fall:
                // In the air a box lands once unless it has canKeepFloatingCombo. The test is hp
                // below zero, so a fighter at exactly 0 can still be hit.
                return !((!hit.canKeepFloatingCombo && tookHits.Contains(hit)) || hp < 0);
            case State.OnGrabbed:
                return OnHitHeld(hit);
        }
        return true;
    }

    bool OnHitStanding(Projectile hit)
    {
        // Recorded before the guard is judged, so a blocked hit also has to wait out its
        // hitInterval.
        RecordHit(hit);
        if (hit.effect == HitEffect.Grab)
        {
            GrabbedBy(hit);
            return false;
        }
        float rate = state == State.Defend ? 1f : autoDefendRate;
        // isIndefendable defeats only the automatic guard; the active guard stops everything but
        // throws. The random draw is made only when isAutoDefend is set.
        bool blocked = (isAutoDefend && App.random.value < rate && !hit.isIndefendable)
            || (isActDefending && hit.type != AttackType.Throw);
        if (!blocked) return true;
        OnBlocked(hit);
        return false;
    }

    bool OnHitHeld(Projectile hit)
    {
        if (hit.effect == HitEffect.Grab) return false;
        if (grabber == null || grabber == hit.shooter) return true;
        if (!(config?.isAllowAttackGrabbedOnesByOther ?? false)) return false;
        // Kept in a local because leaving the hold may clear grabber between the two calls.
        AvatarController holder = grabber;
        holder.Idle(true);
        holder.Release();
        return true;
    }

    void GrabbedBy(Projectile hit)
    {
        Release();
        // A shooter already holding someone takes no second victim, though this fighter has let go
        // of its own by then.
        if (hit.shooter != null && !hit.shooter.isCatchingOppo) hit.shooter.Grab(this, true);
    }

    void RecordHit(Projectile hit)
    {
        if (!tookHits.Contains(hit)) tookHits.Add(hit);
        tookHitTime = StepCount;
    }

    /// <summary>Who the hit came from: the kill goes to its shooter, who now fights this fighter.</summary>
    void TakeHitFrom(Projectile hit)
    {
        exp = hit.exp;
        takedHitCreateTime = hit.enableTime;
        AvatarController? shooter = hit.shooter;
        if (shooter == null) return;
        killer = shooter;
        // A shooter in the middle of a grab keeps the opponent it holds.
        if (!shooter.isCatchingOppo) shooter.opponent = this;
    }

    // ---------------------------------------------------------------- blocking

    void OnBlocked(Projectile hit)
    {
        exp = hit.exp;
        takedHitCreateTime = hit.enableTime;
        AvatarController? shooter = hit.shooter;
        if (shooter != null)
        {
            killer = shooter;
            if (!shooter.isCatchingOppo && state != State.Dead) shooter.opponent = this;
        }
        PlaySfx(CharacterSfxType.Defended);
        hit.ShowHitVfx(gameObject.position, 0.5f);
        if (shooter != null) opponent = shooter;
        FaceToHit(hit);
        hit.OnCollided();
        damageCombo = 0;
        ClearCombo();
        flipPower = 0f;
        isAttackPreLanding = false;
        OnDefend();
        RefreshOpponent();
        hit.AddDamagedObj(this);
        hit.Callback();
        // Comes last because the steps above still use the hit.
        if (isActDefending && hit.blockedVfx != null)
        {
            hit.OnBlockedByProj(null);
            hit.Destruct(true);
        }
    }

    /// <summary>The guard: a short slide back, then a hold of 40 steps before standing.</summary>
    public void OnDefend()
    {
        Release();
        ClearAttacks();
        Cancel(State.Defend);
        comboLevel = ComboLevel.None;
        catchAttackCombo = 0;
        state = State.Defend;
        PlayAnim(CharacterAnimType.Defend);
        TweenId id = PhaseId(State.Defend);
        // The slide goes away from the facing side: at X 5 facing right with defendInertia 0.2, it
        // ends at 4.8.
        float x = gameObject.position.X + (IsFaceRight() ? -1f : 1f) * defendInertia;
        MoveX(x, defendSlideTime * GameTime.fixedDeltaTime, Ease.OutQuad, id);
        Still(defendHoldSteps * GameTime.fixedDeltaTime, onDefendEnd, null, id);
    }

    public const int defendHoldSteps = 40;
    readonly Action onDefendEnd;

    /// <summary>Turns towards a shooter close by, else towards the hit box.</summary>
    public void FaceToHit(Projectile hit)
    {
        AvatarController? shooter = hit.shooter;
        // This near, positions are a poor guide to sides, so the fighter turns opposite to the
        // shooter's facing. Face takes true for left.
        if (shooter != null && MathF.Abs(shooter.gameObject.position.X - gameObject.position.X) <= 0.5f)
            Face(shooter.IsFaceRight());
        else Face(hit.gameObject.position.X < gameObject.position.X);
    }

    // ---------------------------------------------------------------- damage

    /// <summary>Damage after defence, life steal for the shooter and the score of the hit.</summary>
    public void OnHitDamage(Projectile hit)
    {
        Vector3 me = gameObject.position;
        // A quarter of the way to the hit box: fighter at X 2 and box at X 4 put the spark at 2.5.
        Vector3 spark = me + 0.25f * (hit.gameObject.position - me);
        hit.ShowHitVfx(spark, 0.5f);
        // Level counts from zero: base 20, defence 5 and levelExtraDefence 2 give 13 at level 0
        // and 7 at level 3.
        int damage = DamageAfter(hit.GetDamage(), defence);
        // Friendly fire is cut to 1 whatever the defence left, except for the stage's instantKill
        // box, which keeps its full damage.
        if (hit.gang == gang && hit != StageManager.inst?.instantKill) damage = 1;
        ApplyDamage(damage);
        ApplyAbsorb(hit, damage);
        FaceToHit(hit);
        hit.OnCollided();
        CountCombo(spark);
    }

    /// <summary>Base damage less a defence and the level's extra defence, at least 1.</summary>
    public int DamageAfter(int baseDamage, int usedDefence) =>
        Math.Max(1, baseDamage - usedDefence - levelExtraDefence * (level + 1));

    public void ApplyAbsorb(Projectile hit, int damage)
    {
        if (!(hit.absorbPercent > 0f)) return;
        // Heals at least 1, and halves round to even: 0.25 of 10 damage is 2.5 and heals 2, while
        // 0.25 of 14 is 3.5 and heals 4.
        int heal = (int)Math.Round(Math.Max(1f, hit.absorbPercent * damage), MidpointRounding.ToEven);
        hit.shooter?.Heal(heal);
    }

    /// <summary>The hit's score to the player fighting this fighter: 100 times its running count.</summary>
    public void CountCombo(Vector3 hitPos)
    {
        PlayerData? record = opponent?.player;
        if (record == null) return;
        // Later hits are worth more: counts of 1, 2 and 3 add 100, 200 and 300, 600 in all.
        int score = 100 * record.CountHit(this);
        record.score += score;
        if (config?.isShowScore ?? false) Hud.inst?.OnAddScore(record.console, score);
        if (config?.isShowComboHits ?? false) Hud.inst?.ShowHits(record, hitPos);
    }

    /// <summary>
    /// Zero hp is still alive, and nobody counts as dead while a drama plays.
    /// </summary>
    public bool IsDead() => hp < 0 && !(GameController.inst?.isInDrama ?? false);
}
