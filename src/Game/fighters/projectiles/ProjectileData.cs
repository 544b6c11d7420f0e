using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>The designer fields of a hit box or flying projectile as a character file gives
/// them, with the projectile's own defaults. Each value goes to the same-named field of
/// <see cref="Projectile"/>; <see cref="name"/>, <see cref="position"/> and <see cref="box"/>
/// place it, and <see cref="deadProj"/> names another entry.</summary>
public sealed class ProjectileData
{
    /// <summary>Unique among the named entries of the file.</summary>
    [ResolvedByLoader] public string name = "";
    /// <summary>Offset from the owner's feet when it faces right: along the facing, then up.</summary>
    [ResolvedByLoader] public Vector2 position;
    [ResolvedByLoader] public BoxData box = new();
    /// <summary>The item art a flying object shows, spinning (a thrown weapon); empty: unseen.</summary>
    [ResolvedByLoader] public string look = "";
    public BounceType bounceType = BounceType.None;
    public float closedZ = 0.4f;
    public bool canChangePalette = true;
    public bool canLeaveScreen;
    public bool canLeaveStage;
    public int damage = 10;
    public int levelExtraDamage = 1;
    public float absorbPercent;
    public AttackType type = AttackType.Punch;
    public int exp = 1;
    public bool isStopMoveOnGone;
    public float speed;
    public Vector2 airSpeed;
    public Vector2 throwWH;
    public bool isRandomThrowWH;
    public Vector2 throwPos;
    public float horizontalMoveRange;
    public Engine.Ease xEase = Engine.Ease.Linear;
    public Engine.Ease yEase = Engine.Ease.Linear;
    public Vector2 dir = new(1f, 0f);
    /// <summary>The path of a thrown fighter; every <see cref="AttackType.Throw"/> hit box needs one.</summary>
    [ResolvedByLoader] public ThrowPathData? onThrowAnim;
    public TargetDamagedType targetDamagedType = TargetDamagedType.Blow;
    public Vector2 blowWH;
    public Vector2 upgradedBlowWH;
    public bool isAttackerOnHitBounce;
    public CharacterAnimType attackerOnHitBounceAnim = CharacterAnimType.None;
    public float repelPower;
    public int repelDelay;
    public int repelTime;
    public Vector2 blockedWH = new(2f, 2f);
    public bool isRollingOnBounceEnd;
    public HitEffect effect = HitEffect.Normal;
    public bool hasCombo;
    public bool hasDamageCombo;
    public bool isIndefendable;
    public bool canDropHole;
    public BlockType blockable = BlockType.None;
    public bool canBlockProj = true;
    public int counterProjLevel;
    public bool isClearOnInvisible;
    public bool hasBirthAnim;
    public bool applyUserMat = true;
    /// <summary>The launch flash, an effect by name ("HitSpark", "Flash", "Dust"); empty: none.</summary>
    [ResolvedByLoader] public string fireVfx = "";
    public bool isFixedFireVfx;
    public int fireVfxLife = 4;
    /// <summary>The spark where a hit lands, an effect by name; empty: none.</summary>
    [ResolvedByLoader] public string hitVfx = "";
    public int hitVfxLife = 3;
    /// <summary>The clips its art plays as it ends, effects by name: <see cref="dieAnim"/> when it
    /// collided, <see cref="goneAnim"/> when it vanished otherwise; empty: it goes at once.</summary>
    [ResolvedByLoader] public string dieAnim = "";
    [ResolvedByLoader] public string goneAnim = "";
    [ResolvedByLoader] public string deadProj = "";
    public bool isDeadProjSplit;
    public bool isDeadProjShooterGang;
    public bool isDeadProjIgnoreShooter;
    /// <summary>Sounds by name: when switched on, when blocked, when it leaves its remains.</summary>
    [ResolvedByLoader] public string onEnableSfx = "";
    public int enableSfxDelay;
    [ResolvedByLoader] public string onBlockedSfx = "";
    [ResolvedByLoader] public string onDeadSfx = "";
    public int life = -1;
    public bool isOnlyHitOnce;
    public bool canKeepFloatingCombo;
    public int hitInterval = 1;
    public bool isDestruct;
    public bool isInactiveOnAwake;
    public List<SkillType> typeDescForAi = new();
}
