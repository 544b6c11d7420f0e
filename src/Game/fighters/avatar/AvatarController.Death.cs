using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Leaving play and coming back: the death and its blinking, the fall into a hole, the
/// respawn of a player with lives left, the drop in from above and a level-up.</summary>
public partial class AvatarController
{
    /// <summary>Steps of the final boss's death pose before it lies dead.</summary>
    public const int finalBossDiePoseSteps = 86;
    /// <summary>Seconds of flashing invincibility after a respawn.</summary>
    public const float flashSeconds = 3f;
    /// <summary>Seconds a detached death burst lives.</summary>
    public const float deadVfxSeconds = 5f;
    /// <summary>Height a drop from above starts at.</summary>
    public const float dropRaidHeight = 5f;
    /// <summary>The damage of a fall into a hole, which always kills.</summary>
    public const int holeDamage = 5000;

    WaitSeconds? flashWait;
    /// <summary>Dropping in after a respawn.</summary>
    public bool isBorning;
    /// <summary>Hidden from the HUD's opponent panel.</summary>
    public bool isUiKilled;

    (Action, Action, Action, Action, Action, Action, Action<AvatarController>, Action, Action) MakeDeathHandlers() =>
        (EndDeadBurst, Gone, DeadPose, FinalBossDeadPose, DeathPlayed, () => AfterDeath(null, false), RestartBrain,
            RaidLanded, RaidKilled);

    /// <summary>The death: blinking, the death poses, then a respawn or the leave.</summary>
    public void OnDie()
    {
        Cancel(state);
        Cancel(State.SkillPre);
        Cancel(State.SkillStay);
        Cancel(State.SkillRecover);
        StopBrain();
        state = State.Dead;
        isCatchJumpAttacking = false;
        ClearCombo();
        PlayAnim(CharacterAnimType.Die);
        isActInvincible = true;
        Release();
        if (HasAttack(AttackType.Dead)) EnableAttack(AttackType.Dead, null);
        PlayDeadVfx();
        HoldDeath();
        legacy?.Generate(killer, false);
        if (player != null) Hud.inst?.TogglePlayerTip(player.console, false);
        LeaveOpponent();
    }

    void StopBrain()
    {
        if (ai == null) return;
        ai.StopAllRoutines();
        ai.isAiLooping = false;
    }

    void PlayDeadVfx()
    {
        if (deadVfx == null) return;
        deadBurst = deadVfx.gameObject;
        deadBurst.SetParent(null, keepWorldPosition: true);
        deadBurst.SetActive(true);
        deadVfx.Play();
        scene.tweens.Delay(deadVfxSeconds, onDeadBurstEnd).SetUpdate(TweenUpdate.Fixed);
        deadVfx = null;
    }

    GameObject? deadBurst;

    void EndDeadBurst()
    {
        if (deadBurst.IsAlive()) deadBurst!.Destroy();
        deadBurst = null;
    }

    readonly Action onDeadBurstEnd, onGoneDue, onDeadPose, onFinalBossDeadPose, onDeathPlayed, onFinalBossDeathPlayed;

    void HoldDeath()
    {
        float step = GameTime.fixedDeltaTime;
        switch (uiName)
        {
            case CharacterType.EvilBrask: case CharacterType.EvilTovin: case CharacterType.EvilGorvath:
                Blink(dieTime + downTime);
                PlayAnim(CharacterAnimType.Dead);
                Still((dieTime + downTime) * step, onGoneDue);
                break;
            case CharacterType.Zapkin:
                PlayAnim(CharacterAnimType.Dead);
                Still(dieTime * step, onGoneDue);
                break;
            case CharacterType.Wexmoor:
                Still(finalBossDiePoseSteps * step, onFinalBossDeadPose);
                break;
            default:
                Blink(2 * downTime + dieTime);
                Still(2 * downTime * step, onDeadPose);
                break;
        }
    }

    void DeadPose()
    {
        PlayAnim(CharacterAnimType.Dead);
        Still(dieTime * GameTime.fixedDeltaTime, onDeathPlayed, null, PhaseId(State.Dead));
    }

    void DeathPlayed() => AfterDeath(droppedHole, true);

    /// <summary>Blinks for the <paramref name="steps"/> of the death, through the effects' blinking.</summary>
    void Blink(int steps)
    {
        if (VfxManager.inst != null && art != null) VfxManager.inst.Blink(art, steps, null);
    }

    void FinalBossDeadPose()
    {
        PlayAnim(CharacterAnimType.Dead);
        Blink(dieTime);
        Still(dieTime * GameTime.fixedDeltaTime, onFinalBossDeathPlayed, null, PhaseId(State.Dead));
    }

    /// <summary>A player with lives left loses one and comes back, at the hole's reborn point when
    /// it died over one; anyone else leaves play.</summary>
    void AfterDeath(Hole? hole, bool showGameOver)
    {
        if (player != null && player.life > 0)
        {
            player.life--;
            Vector3 at = hole?.rebornPos != null ? hole.rebornPos.position : gameObject.position;
            Born(new Vector3(at.X, at.Z, at.Z));
            return;
        }
        if (player != null && showGameOver) Hud.inst?.SwtichPanelState(player.console, PlayerPanel.PlayerPanelState.GameOver);
        Gone();
    }

    void LeaveOpponent()
    {
        if (killer != null)
        {
            if (killer.player != null && killer.opponent == this)
            {
                killer.RefreshOpponent();
                killer.opponent = null;
            }
            return;
        }
        if (opponent == null) return;
        opponent.RefreshOpponent();
        if (opponent.opponent == this) opponent.opponent = null;
    }

    /// <summary>Leaves the registry, which may clear the screen or lose the players, and the world.</summary>
    public void Gone()
    {
        if (CharacterManager.inst != null) CharacterManager.inst.DeleteMember(this);
        else Delete();
    }

    // ---------------------------------------------------------------- blinking and flashing

    /// <summary>Flashing invincibility; none without an effect to show it. A flash runs on the
    /// fighter's one flash body, its routine started again; one begun while another still runs
    /// gets a routine of its own.</summary>
    public void Flash()
    {
        if (invincibleVfx == null) return;
        if (flash is { isRunning: true }) { StartRoutine(DoFlash()); return; }
        flash ??= new RespawnFlash(this);
        StartRoutine(flash.Begin());
    }

    RespawnFlash? flash;

    /// <summary>The flash's body, routine and wait, made when the fighter starts, so its first
    /// flash makes nothing.</summary>
    void ReadyFlash()
    {
        if (invincibleVfx == null) return;
        flash ??= new RespawnFlash(this);
        flash.MakeRoutine(this);
        FlashWait();
    }

    internal WaitSeconds FlashWait() => flashWait ??= new WaitSeconds(GameTime.fixedStepSeconds);

    IEnumerator DoFlash()
    {
        isFlashingInvincible = true;
        invincibleVfx!.Begin();
        WaitSeconds wait = FlashWait();
        float timer = 0f;
        while (timer < flashSeconds - 1e-4f)
        {
            yield return wait;
            timer += GameTime.fixedDeltaTime;
        }
        invincibleVfx.Stop();
        isFlashingInvincible = false;
    }

    // ---------------------------------------------------------------- coming back

    /// <summary>A player fighter comes back at <paramref name="pos"/>: full life, flashing, dropping
    /// in from above and hitting every enemy on landing.</summary>
    public void Born(Vector3 pos)
    {
        Cancel(State.Dead);
        scene.tweens.Kill(BlowFlightId);
        ToggleOnFireVfx(false);
        ToggleOnFirePurpleVfx(false);
        Release();
        FillHp();
        Reload();
        isUiKilled = false;
        if (weaponSys != null)
        {
            weaponSys.holdingWeapon = WeaponType.None;
            weaponSys.weaponStrength = 0;
        }
        droppedHole = null;
        ai?.ClearNeedFoodPrior();
        if (player != null)
        {
            Hud.inst?.RefreshPanel(player.console);
            if (opponent?.player != null) Hud.inst?.RefrershAllPlayerOpponent();
            Hud.inst?.ShowPlayerTip(player.console);
        }
        Flash();
        DropRaid(pos, true, false, onBornLanded, null);
        if (GameController.inst?.isInDrama ?? false) SwitchControl(AvatarControlType.Drama);
        else CharacterManager.inst?.HitAll(this, Gang.Crowfang, null);
    }

    readonly Action<AvatarController> onBornLanded;

    static void RestartBrain(AvatarController fighter)
    {
        AiController? brain = fighter.ai;
        if (brain != null && brain.enabled && !brain.isAiLooping) brain.StartLoop();
    }

    /// <summary>Drops in from height 5 onto <paramref name="pos"/> in <see cref="dropRaidTime"/> steps.</summary>
    public void DropRaid(Vector3 pos, bool isBorn, bool isBounce, Action<AvatarController>? onLandEnd,
        Action<AvatarController>? onKill)
    {
        jumpStartPos = pos;
        gameObject.position = new Vector3(pos.X, dropRaidHeight, pos.Z);
        isBorning = isBorn;
        state = State.Attack;
        PlayAnim(CharacterAnimType.DropRaid);
        if (HasAttack(AttackType.DropRaid)) EnableAttack(AttackType.DropRaid, null);
        Release();
        raidLandEnd = onLandEnd;
        raidKill = onKill;
        raidBounce = isBounce;
        MoveY(pos.Z, dropRaidTime * GameTime.fixedDeltaTime, Ease.InQuad, onRaidLanded, null,
            PhaseId(State.Attack), onRaidKilled);
    }

    // A drop's callbacks ride in fields until it lands.
    Action<AvatarController>? raidLandEnd, raidKill;
    bool raidBounce;
    readonly Action onRaidLanded, onRaidKilled;

    void RaidLanded()
    {
        isBorning = false;
        Land(raidLandEnd, raidKill, raidBounce);
    }

    void RaidKilled()
    {
        isBorning = false;
        isActInvincible = false;
        raidKill?.Invoke(this);
        if (state == State.Attack) Idle(true);
    }

    // ---------------------------------------------------------------- holes

    static readonly State[] holeCancels =
    {
        State.Idle, State.Attack, State.AttackPre, State.AttackRecover, State.ComboRecover, State.Jump, State.Jump_Flip,
        State.Jump_Attack, State.Drop, State.Land, State.Damaged, State.SkillPre, State.SkillStay, State.SkillRecover,
        State.RollingAttack, State.Rolling_Move, State.Blow, State.Fall, State.Bounce, State.OnThrow, State.Squat,
        State.Lie, State.Dead,
    };

    /// <summary>Sinks into the hole and dies there; the fall pays the last hitter a kill worth 1.</summary>
    public override void DropToDie(Hole hole, Action? onDied)
    {
        ClearAttacks();
        Cancel(state);
        for (int i = 0; i < holeCancels.Length; i++) Cancel(holeCancels[i]);
        StopBrain();
        state = State.Dead;
        ClearCombo();
        Release();
        bool isLifted = PlaySinkPose();
        isCatchJumpAttacking = false;
        isActInvincible = true;
        float steps = Math.Clamp(hole.depth / blowSpeed.Y, minFallTime, maxFallTime);
        KeepSinkEnd(onDied);
        sinkHole = hole;
        Tween sink = MoveY(gameObject.position.Z - hole.depth, steps * GameTime.fixedDeltaTime, Ease.Linear, onHoleSunk,
            onHoleSinking, PhaseId(State.Dead));
        if (isLifted) sink.SetEase(inBack);
        exp = 1;
        ApplyDamage(holeDamage);
    }

    /// <summary>A short lift before the drop, for a fighter that walks into the hole.</summary>
    static readonly AnimationCurve inBack = new(new Keyframe(0f, 0f), new Keyframe(0.3f, -0.08f), new Keyframe(1f, 1f));

    /// <summary>Plays the drop pose when the fall needs one; true when the fall starts with a lift.</summary>
    bool PlaySinkPose()
    {
        CharacterAnimType now = anim?.lastAnim ?? CharacterAnimType.Idle;
        switch (now)
        {
            case CharacterAnimType.OnThrow: case CharacterAnimType.Blow: case CharacterAnimType.Fall:
            case CharacterAnimType.Bounce: case CharacterAnimType.Lie: case CharacterAnimType.CatchDrop:
            case CharacterAnimType.CatchCrash: case CharacterAnimType.OnCrash:
                return false;
        }
        if (grabber == null) PlayAnim(CharacterAnimType.Drop);
        return now is CharacterAnimType.Walk or CharacterAnimType.WeaponWalk or CharacterAnimType.Rush;
    }

    // A fighter sinks into one hole at a time: a new sink cancels the old (its dead phase).
    Hole? sinkHole;
    readonly Action onHoleSunk, onHoleSinking;

    (Action, Action) MakeSinkHandlers() => (
        () => { EndSink(); AfterDeath(sinkHole, true); },
        () => { if (sinkHole != null) KeepInside(sinkHole); });

    void KeepInside(Hole hole)
    {
        if (hole.cld == null) return;
        Bounds2 area = hole.cld.bounds;
        Vector3 p = gameObject.position;
        p.X = Math.Clamp(p.X, area.min.X, area.max.X);
        gameObject.position = p;
    }

    // ---------------------------------------------------------------- levels

    /// <summary>Takes the player record's new level and that level's maximum life, full.</summary>
    public void OnLevelUp()
    {
        if (player == null) return;
        level = player.level;
        AvatarLevel? row = player.GetLevel();
        if (row != null) maxHp = row.maxHp;
        FillHp();
        Hud.inst?.RefreshPanel(player.console);
        if (opponent?.player != null) Hud.inst?.RefrershAllPlayerOpponent();
        Sfx? sounds = Sfx.inst;
        sounds?.Play(sounds.onLevelUp);
    }
}
