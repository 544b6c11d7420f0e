using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The one fighter class: every character on screen is one, made from its character
/// template. A state machine over <see cref="State"/> whose timed phases are fixed-step tweens
/// named by the state and the instance id; nothing here runs by itself every frame. Its
/// commands come from the player's input, the brain and cut scenes.</summary>
public partial class AvatarController : Unit
{
    // ---------------------------------------------------------------- tuning from the character file

    // The fighter record of the character file (AvatarData) gives these, field by field with the
    // same defaults; a player's level then sets maxHp.
    public CharacterType uiName = CharacterType.Brask;
    public bool hasComboAttack = true;
    public bool isNeedDoublePunchToCombo = true;
    public bool canJump;
    public bool isAutoDefend;
    public float autoDefendRate = 0.5f;
    public bool hasKneeSkill;
    public int maxHp = 64;
    public List<float> weakPercent = new();
    public int defence;
    public int throwDefence;
    public bool hasCatchAbility;
    public bool canCatchMove;
    public bool canPile;
    public Vector2 catchPos = new(0.7f, 0f);
    public Vector2[] catchAttackPoses = Array.Empty<Vector2>();
    public Vector2 catchJumpPos = new(0.7f, 0.5f);
    public Vector2 catchJumpAttackPos = new(0.7f, -0.5f);
    public bool hasThrowAbility;
    public bool isReverseThrow;
    public int throwTime = 24;
    public int catchAttackPre;
    public int catchAttackTime = 16;
    public int invincibleTimeOnGetUp;
    public int levelExtraDefence;
    public float walkSpeed = 2f;
    public bool isAllowToFaceBackwardOnAttackPre = true;
    public bool isAllowToFaceBackwardOnAttacking = true;
    public int firstAttackPre = 5;
    public int attackPre = 2;
    public int attackTime = 4;
    public int attackRecover = 8;
    public float attackRecoil;
    public int comboPre = 2;
    public int comboTime = 12;
    public int comboRecover = 10;
    public int finalTime = 21;
    public Vector2 blowWH = new(2f, 1.5f);
    public float bounceSpeed = 0.035f;
    public float minBounceTime = 10f;
    public float maxBounceTime = 22f;
    public int downTime = 21;
    public int lieTime = 29;
    public int dieTime = 120;
    public int squatTime = 10;
    public CharacterAnimType pickUpItemAnim = CharacterAnimType.Squat;
    public float jumpHeight = 2f;
    public float jumpWidth = 2f;
    public float catchJumpHeight = 3f;
    public float catchJumpWidth = 3f;
    public int jumpTime = 19;
    public int jumpKneeHitDelay;
    public int catchJumpTime = 25;
    public bool hasAttackPreLanding;
    public int dropRaidTime = 31;
    public int landTime = 5;
    public int comboWait = 32;
    public int catchTime = 62;
    public int damageTime = 32;
    public int defendSlideTime = 2;
    public float defendInertia = 0.4f;
    public float[] closeDistances = { 0.5f, 0.8f, 2.0f, 3.0f };

    // ---------------------------------------------------------------- parts

    // The builder attaches these from the character file's entries and the fighter's art.
    public CharacterAnim? anim;
    public CharacterSfx? sfx;
    public Projectile?[] attacks = Array.Empty<Projectile?>();
    public Projectile?[] animAttacks = Array.Empty<Projectile?>();
    public Skill?[] skills = Array.Empty<Skill?>();
    /// <summary>The move a combo's third press starts; the file names it.</summary>
    public Skill? comboFinalSkill;
    public List<SpriteMaterial?> weakMats = new();
    public MaterialCycle? invincibleVfx;
    public MaterialCycle? onFireVfx;
    public MaterialCycle? onFirePurpleVfx;
    public ParticleEmitter? deadVfx;
    public RollingAttackSys? rollingAttackSys;
    public WeaponSys? weaponSys;
    public ChangeForm? formSys;
    public AiController? ai;
    public LegacySys? legacy;

    // ---------------------------------------------------------------- who it is and what it does now

    public State state = State.Idle;
    public PlayerData? player;
    public int level;
    public int hp = 64;
    public AvatarController? opponent;
    public bool isActInvincible;
    public bool isFlashingInvincible;

    public AvatarController? Opponent
    {
        get => opponent;
        set => opponent = value;
    }

    // ---------------------------------------------------------------- lifecycle

    /// <summary>The index of the fighter's handlers, from its moves, jumps and holds down to its
    /// death: each topic's file makes its own in its Make...Handlers(), in the order of the fields
    /// named here.</summary>
    public AvatarController()
    {
        onPlainRestEnd = MakeControlHandlers();
        (onPlainWindUpEnd, onComboBlowHit, onPunchHit, onAttackStep, onAttackKilled, onPlainActiveEnd, onPlainRecoverEnd,
            onComboHit) = MakeAttackHandlers();
        onAnimHit = MakeHitBoxHandlers();
        onDefendEnd = MakeHitHandlers();
        (onPlainStaggerPose, onPlainStaggerEnd) = MakeDamageHandlers();
        (onRiseStep, onPlainRiseEnd, onKeepHeld, onPlainDropEnd, onPlainDropKilled, onPlayFlipAnim, onKneeHitOn, onPlainLandEnd,
            onPlainLandKilled, onRaidLandEnd, onRaidLandKilled) = MakeJumpHandlers();
        (onRiseEndWith, onDropEndWith, onDropKilledWith, onLandEndWith, onLandKilledWith) = MakeJumpCallbackHandlers();
        (onCatchEnd, onCatchStep, onPlainStrikeWindUp, onPlainStrikeImpact, onPlainStrikeRecovered, onPlainHoldGuard,
            onPlainStrikeGuard, onPlainThrowEnd, onThrowKilled, onThrownDamage) = MakeGrabHandlers();
        (onHeldTimeUp, onFollowGrabber, onHeldStagger, onPlainCrashHopTop, onPlainCrashHopKilled, onPlainCrashHopLanded) =
            MakeHoldHandlers();
        (onPlainBlowTop, onBouncingBlowTop, onPlainFallEnd, onBouncingFallEnd, onPlainFirstBounceEnd, onPlainBounceEnd,
            onPlainLieDown, onPlainLieEnd, onPlainSquatEnd, onPlainSquatKilled, onGetUpGuardEnd) = MakeKnockDownHandlers();
        (onPreStep, onPreEnd, onStayStep, onStayEnd, onRecoverStep, onRecoverEnd, onPhaseKilled, onCustomEnd, onReleaseDue,
            onArmorOff) = MakeSkillHandlers();
        (onDeadBurstEnd, onGoneDue, onDeadPose, onFinalBossDeadPose, onDeathPlayed, onFinalBossDeathPlayed, onBornLanded,
            onRaidLanded, onRaidKilled) = MakeDeathHandlers();
        comboExpiry = new ComboExpiry(this);
        (onWindUpEndWith, onActiveEndWith, onRecoverEndWith) = MakeAttackCallbackHandlers();
        (onSquatEndWith, onSquatKilledWith) = MakeSquatCallbackHandlers();
        (onHoleSunk, onHoleSinking) = MakeSinkHandlers();
    }

    /// <summary>First frame live: the purple fire look gets a copy of its own, the tables are
    /// built, the fighter joins the registry and takes its level.</summary>
    public override void Start()
    {
        if (!isPurpleFireCopied) CopyPurpleFire();
        if (!isAttacksInitialized) InitAttacks();
        if (!isSkillsInitialized) InitSkills();
        ReadyComboRoutines();
        ReadyFlash();
        CharacterManager.inst?.AddMember(this);
        InitLevel();
    }

    /// <summary>What its start would make that depends on the fighter alone, made for a copy that
    /// waits in a pool: its purple fire's own copy, its death burst's particles, its move tables,
    /// room for its hit-box tables (filed at the start, with the side it is sent for), its clips
    /// filed, its combo expiry's routines and its brain's loop.</summary>
    public void ReadyAhead()
    {
        if (!isPurpleFireCopied) CopyPurpleFire();
        deadVfx?.EnsureBuffer();
        if (!isSkillsInitialized) InitSkills();
        attackDict.EnsureCapacity(attacks.Length);
        animAttackDict.EnsureCapacity(animAttacks.Length);
        anim?.FileClips();
        ReadyComboRoutines();
        ai?.ReadyAhead();
        MakeShotsAhead();
    }

    /// <summary>Set once the purple fire look has its own copy, made at the start or ahead.</summary>
    public bool isPurpleFireCopied;

    void CopyPurpleFire()
    {
        isPurpleFireCopied = true;
        if (onFirePurpleVfx == null || onFireVfx == null) return;
        GameObject copy = scene.Clone(onFirePurpleVfx.gameObject, onFireVfx.gameObject.parent,
            onFirePurpleVfx.gameObject.position, onFirePurpleVfx.gameObject.activeSelf);
        MaterialCycle? cycle = copy.GetComponent<MaterialCycle>();
        if (cycle == null) return;
        cycle.target = onFireVfx.target;
        onFirePurpleVfx = cycle;
    }

    public override void OnDestroy()
    {
        DropKeptCopies();
        ClearCombo();
        CharacterManager.inst?.RemoveMemberRecord(this);
    }

    /// <summary>Level and full life from the player slot; every fighter ends on full life.</summary>
    public void InitLevel()
    {
        if (player != null)
        {
            level = player.level;
            AvatarLevel? row = player.GetLevel();
            if (row != null) maxHp = row.maxHp;
            FillHp();
            Hud.inst?.RefreshPanel(player.console);
            Hud.inst?.RefreshExp(player.console);
        }
        FillHp();
        if (opponent != null && opponent.player != null) Hud.inst?.RefrershAllPlayerOpponent();
    }

    public void RefreshOpponent()
    {
        if (player != null) Hud.inst?.RefreshOpponent(player.console);
    }

    /// <summary>The display name: the text whose key is the character's name, with the two
    /// evolved forms that show another name.</summary>
    public string GetUiName() => TextManager.Get(CharacterNames.TextKey(uiName));

    // ---------------------------------------------------------------- animation and sound

    public void PlayAnim(CharacterAnimType type) => anim?.PlayAnim(type);

    public void ToggleAnim(bool isActive) => anim?.Toggle(isActive);

    public void ChangeAniCon(AnimationSet? controller) => anim?.ChangeAniCon(controller);

    public bool IsPlayingSameAnim(CharacterAnimType type) => anim != null && anim.IsSameAsLast(type);

    void PlaySfx(CharacterSfxType type) => sfx?.Play(type, 1, 0f);

    // ---------------------------------------------------------------- materials

    public override void OnPaletteChanged(SpriteMaterial? newPalette)
    {
        base.OnPaletteChanged(newPalette);
        if (invincibleVfx != null)
        {
            invincibleVfx.materials.Clear();
            invincibleVfx.materials.Add(newPalette);
            invincibleVfx.materials.Add(flashMat);
            invincibleVfx.restMaterial = newPalette;
        }
        if (onFireVfx != null) onFireVfx.restMaterial = newPalette;
        if (onFirePurpleVfx != null) onFirePurpleVfx.restMaterial = newPalette;
    }

    public override void OnSuitChanged(Suit? newSuit)
    {
        if (newSuit != null && newSuit.onFireMats.Length > 0) ChangeOnFireMats(newSuit.onFireMats);
    }

    public void ChangeOnFireMats(SpriteMaterial?[] newMats)
    {
        if (onFireVfx == null) return;
        onFireVfx.materials.Clear();
        for (int i = 0; i < newMats.Length; i++) onFireVfx.materials.Add(newMats[i]);
    }

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        waitCombo = null;
        comboStepWait = new WaitSeconds(GameTime.fixedStepSeconds);
        // A copy's combo expiry is its own: the cloner would share the source's.
        comboExpiry = new ComboExpiry(this);
        comboRoutines = new Routine?[comboRoutineRoom];
        comboRoutines[0] = MakeIdleRoutine();
        // Likewise the flash body and its routine, made again at the copy's first respawn.
        flash = null;
        flashWait = null;
        // The cloner gave the copy its own table, still naming the source's copies.
        Array.Clear(keptCopies);
        Array.Clear(keptTemplates);
        // The copied tables still point at the source's hit boxes and moves.
        isAttacksInitialized = false;
        isSkillsInitialized = false;
        attackDict.Clear();
        animAttackDict.Clear();
        skillDict.Clear();
        skillNameDict.Clear();
        coolingSkills.Clear();
        coolDownEnds.Clear();
        // A copied table is made empty; its room is made now rather than at the first cool-down,
        // the first hit taken or the first item stood on.
        coolingSkills.EnsureCapacity(8);
        tookHits.EnsureCapacity(8);
        collectableItems.EnsureCapacity(4);
        armorStarts.Clear();
        collectableItems.Clear();
        tookHits.Clear();
    }
}
