using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The one fighter class: every character on screen is one, made from its character
/// template. A state machine over <see cref="State"/> whose timed phases are fixed-step tweens
/// named by the state and the instance id; nothing here runs by itself every frame. Its
/// commands come from the player's input, the brain and cut scenes.</summary>
public partial class AvatarController : Unit
{
    // Fields keep the designer's order; "designer" values come from the character template.
    public Routine? waitCombo;
    public readonly Dictionary<Skill, int> coolingSkills = new(8);
    public int projIndex;
    public CharacterType uiName = CharacterType.Brask;
    public MaterialCycle? invincibleVfx;
    public MaterialCycle? onFireVfx;
    public MaterialCycle? onFirePurpleVfx;
    public ParticleEmitter? deadVfx;
    public CharacterAnim? anim;
    public Projectile?[] attacks = Array.Empty<Projectile?>();
    public Projectile?[] animAttacks = Array.Empty<Projectile?>();
    public Skill?[] skills = Array.Empty<Skill?>();
    public bool hasComboAttack = true;
    public bool isNeedDoublePunchToCombo = true;
    public Skill? comboFinalSkill;
    public bool canJump;
    public bool isAutoDefend;
    public float autoDefendRate = 0.5f;
    public bool hasKneeSkill;
    public RollingAttackSys? rollingAttackSys;
    public WeaponSys? weaponSys;
    public int maxHp = 64;
    public int hp = 64;
    public List<float> weakPercent = new();
    public List<SpriteMaterial?> weakMats = new();
    public int defence;
    public int throwDefence;
    public CharacterSfx? sfx;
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
    public Vector3 jumpStartPos;
    public float jumpHeight = 2f;
    public float jumpWidth = 2f;
    public float catchJumpHeight = 3f;
    public float catchJumpWidth = 3f;
    public int jumpTimer;
    public int jumpTime = 19;
    public int jumpKneeHitDelay;
    public int catchJumpTime = 25;
    public float flipPower;
    public bool hasAttackPreLanding;
    public bool isAttackPreLanding;
    public int dropRaidTime = 31;
    public int landTime = 5;
    public int comboWait = 32;
    public int catchTime = 62;
    public int catchAttackCombo;
    ComboLevel comboLevelValue = ComboLevel.None;
    public ComboLevel preComboLevel = ComboLevel.None;
    public int damageCombo;
    public int attackTimer;
    public int damageTime = 32;
    public int defendSlideTime = 2;
    public float defendInertia = 0.4f;
    public float[] closeDistances = { 0.5f, 0.8f, 2.0f, 3.0f };
    public ChangeForm? formSys;
    public AiController? ai;
    public LegacySys? legacy;
    public Skill? usingSkill;
    public bool isActInvincible;
    public bool isFlashingInvincible;
    public bool isBorning;
    public int level;
    public State state = State.Idle;
    public bool isJumpKneeing;
    public bool isCatchingOppo;
    public AvatarController? opponent;
    public AvatarController? grabbed;
    /// <summary>Who holds this fighter.</summary>
    public AvatarController? grabber;
    public AvatarController? killer;
    public int takedHitCreateTime;
    public bool isCatchJumpAttacking;
    public AvatarControlType controlType = AvatarControlType.Rest;
    public PlayerData? player;
    public readonly Dictionary<Collider, Item> collectableItems = new(4);
    public int exp = 1;
    public readonly Dictionary<CloseLevel, List<Skill>> skillDict = new();
    public readonly Dictionary<string, Skill> skillNameDict = new(StringComparer.Ordinal);
    public readonly Dictionary<AttackType, Projectile> attackDict = new();
    public readonly Dictionary<AttackType, Projectile> animAttackDict = new();
    public Direction walkDir = Direction.None;
    public readonly List<Projectile> tookHits = new(8);
    public int tookHitTime;
    public bool isUiKilled;
    public Projectile? currentAttack;
    public bool isAttacksInitialized;
    public bool isSkillsInitialized;
    public bool isActDefending;
    /// <summary>The last hit that reached the fighter, taken or not.</summary>
    public Projectile? lastHit;

    // One reusable wait for the combo expiry, so a landed hit allocates no wait.
    WaitSeconds? comboStepWait;

    public AvatarController? Opponent
    {
        get => opponent;
        set => opponent = value;
    }

    /// <summary>Combo progress; only a changed value is stored.</summary>
    public ComboLevel comboLevel
    {
        get => comboLevelValue;
        set { if (comboLevelValue != value) comboLevelValue = value; }
    }

    // ---------------------------------------------------------------- lifecycle

    /// <summary>The handlers of what a fighter does, its moves, jumps and holds down to its death,
    /// are made with it rather than at their first use in play (a copy gets its own from the
    /// cloner), so nothing it does the first time allocates.</summary>
    public AvatarController()
    {
        onPunchHit = OnPunchHit;
        onFinalBossDeadPose = FinalBossDeadPose;
        onBornLanded = RestartBrain;
        onRaidLanded = RaidLanded;
        onRaidKilled = RaidKilled;
        onComboHit = OnAttackComboStart;
        onAnimHit = RaiseComboFromPrevious;
        onKeepHeld = KeepHeldAtJumpPoint;
        onPlainDropEnd = PlainDropEnd;
        onPlainDropKilled = PlainDropKilled;
        onPlainCrashHopTop = PlainCrashHopTop;
        onPlainCrashHopKilled = PlainCrashHopKilled;
        onPlainCrashHopLanded = PlainCrashHopLanded;
        onRiseStep = OnRiseStep;
        onPlayFlipAnim = PlayFlipAnim;
        onCustomEnd = EndCustomMove;
        onReleaseDue = Release;
        onPhaseKilled = OnPhaseKilled;
        onHeldStagger = KeepAtGrabber;
        onPlainStaggerPose = PlainStaggerPose;
        onPlainStaggerEnd = PlainStaggerEnd;
        onPlainBlowTop = PlainBlowTop;
        onPlainFallEnd = PlainFallEnd;
        onBouncingBlowTop = BouncingBlowTop;
        onBouncingFallEnd = BouncingFallEnd;
        onPlainFirstBounceEnd = AfterFirstBounce;
        onPlainBounceEnd = PlainBounceEnd;
        onPlainLieDown = PlainLieDown;
        onPlainLieEnd = PlainLieEnd;
        onPlainSquatEnd = PlainSquatEnd;
        onPlainSquatKilled = PlainSquatKilled;
        onGetUpGuardEnd = EndGetUpGuard;
        onDefendEnd = () => Idle(true);
        onDeadBurstEnd = EndDeadBurst;
        onGoneDue = Gone;
        onDeadPose = DeadPose;
        onDeathPlayed = DeathPlayed;
        comboExpiry = new ComboExpiry(this);
        MakeHoldHandlers();
        onArmorOff = () => ToggleOnArmorVfx(false);
        onPreStep = () =>
        {
            if (phaseSkill == null) return;
            JudgeSkillTime(ref delayer, phaseSkill);
            if (!phaseSkill.isCustomStateSwitch || state == State.SkillPre) skillPreparing?.Invoke(this);
        };
        onPreEnd = () =>
        {
            if (phaseSkill == null) return;
            if (phaseSkill.isCustomStateSwitch) OnSkillEnd(phaseSkill);
            else StayPhase(phaseSkill);
        };
        onStayStep = () =>
        {
            if (phaseSkill == null) return;
            JudgeSkillTime(ref delayer, phaseSkill);
            skillStaying?.Invoke(this);
        };
        onStayEnd = () => { if (phaseSkill != null) RecoverPhase(phaseSkill); };
        onRecoverStep = () => { if (phaseSkill != null) JudgeSkillTime(ref delayer, phaseSkill); };
        onRecoverEnd = () =>
        {
            Skill? move = phaseSkill;
            if (move == null) return;
            Action<AvatarController>? end = skillEnd;
            if (move.moveDelay < 0 && isCatchingOppo) Catch(true);
            else OnSkillEnd(move);
            end?.Invoke(this);
        };
        onPlainWindUpEnd = () => Attack(null, null);
        onComboBlowHit = () => comboLevel = ComboLevel.Third;
        onAttackStep = () => attackTimer++;
        onAttackKilled = () => attackTimer = 0;
        onPlainActiveEnd = t => AttackRecover((AttackType)t, null);
        onPlainRecoverEnd = () => Idle(true);
        onPlainRiseEnd = d => Drop((int)d, null, null, null, false);
        onKneeHitOn = () => EnableAttack(AttackType.JumpKnee, null);
        onPlainLandEnd = () => LandEnd(null);
        onPlainLandKilled = () => LandKilled(null);
        onRaidLandEnd = () => LandEnd(raidLandEnd);
        onRaidLandKilled = () => LandKilled(raidKill);
        onFinalBossDeathPlayed = () => AfterDeath(null, false);
        onPlainRestEnd = () => Idle(true);
    }

    /// <summary>First frame live: the purple fire look gets a copy of its own, the tables are
    /// built, the fighter joins the registry and takes its level.</summary>
    public override void Start()
    {
        CopyPurpleFire();
        if (!isAttacksInitialized) InitAttacks();
        if (!isSkillsInitialized) InitSkills();
        CharacterManager.inst?.AddMember(this);
        InitLevel();
    }

    void CopyPurpleFire()
    {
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

    // ---------------------------------------------------------------- animation events

    public void ToggleActInvincible(bool isInvincible) => isActInvincible = isInvincible;

    public void ToggleFlashingInvincible(bool isInvincible) => isFlashingInvincible = isInvincible;

    public void ToggleOnArmorVfx(bool isOpen)
    {
        if (armorVfx == null) return;
        if (isOpen) armorVfx.Begin();
        else armorVfx.Stop();
    }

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
        comboStepWait = null;
        // A copy's combo expiry is its own: the cloner would share the source's.
        comboExpiry = new ComboExpiry(this);
        comboRoutines = new Routine?[comboRoutineRoom];
        // Likewise the flash body and its routine, made again at the copy's first respawn.
        flash = null;
        flashRoutine = null;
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

    internal WaitSeconds ComboStepWait() => comboStepWait ??= new WaitSeconds(GameTime.fixedStepSeconds);

}
