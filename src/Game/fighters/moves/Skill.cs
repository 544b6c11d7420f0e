using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A special move on a child object of its fighter: its input sequence, the conditions
/// it may start under, its three phases, the hit boxes and projectiles it switches on and when,
/// its motion and effects. The fighter runs it (<see cref="AvatarController.UseSkill"/>); move
/// kinds override the virtual operations.</summary>
public class Skill : Component
{
    internal SkillMotionHandlers? motionHandlers;

    // Designer fields, in the designer's order. Durations are fixed steps.
    /// <summary>Empty takes the object's name.</summary>
    public string skillName = "";
    /// <summary>The player's level must be at least this minus one.</summary>
    public int level = 1;
    /// <summary>Above 0: allowed only while life is at most this share of the maximum.</summary>
    public float hpCond;
    public List<State> conditions = new();
    public bool canUseWhenGrabbing;
    public bool willReleaseWhenGrabbing;
    public int releaseDelay;
    public bool isAirSkill;
    public Skill? conditionSkill;
    public List<Skill?> conditionSkills = new();
    public List<Skill?> exceptSkills = new();
    public WeaponType conditionWeapon = WeaponType.None;
    public UseTiming useTiming = UseTiming.Now;
    public InputFrame[] inputs = Array.Empty<InputFrame>();
    public int inputFrameLimit;
    public int inputTime = 4;
    public int pre;
    public CharacterAnimType preAnim = CharacterAnimType.Idle;
    public int stay;
    public CharacterAnimType stayAnim = CharacterAnimType.Idle;
    public int recover;
    public CharacterAnimType recoverAnim = CharacterAnimType.Idle;
    public int reload;
    public CharacterAnimType reloadAnim = CharacterAnimType.Idle;
    public int coolDown;
    public bool isCustomStateSwitch;
    public bool isCustomAttackEnable;
    public bool isClearAttackOnRecover = true;
    public bool isFlip;
    public int armorTime;
    public int armorDelay;
    public Projectile?[] enableAttacks = Array.Empty<Projectile?>();
    public Projectile? useThrow;
    public CharacterAnimType throwAnim = CharacterAnimType.Throw;
    public int[] attackDelays = Array.Empty<int>();
    public Projectile? createProj;
    public Projectile?[] createProjs = Array.Empty<Projectile?>();
    public bool isRandomProj;
    public Vector2 createPos;
    public Vector2 randomCreateOffsetX;
    public Vector2 randomCreateOffsetY;
    public bool isProjOnLand;
    public int burst = 1;
    public int burstDelay = 3;
    public int projDelay = -1;
    public int ammo = -1;
    public CharacterSfxType sfx = CharacterSfxType.Jump;
    public bool isLoopSfx;
    public float sfxInterval;
    public List<CloseLevel> closeDescForAi = new();
    public List<SkillType> typeDescForAi = new();
    public AffectRange rangeDescForAi = AffectRange.Point;
    public bool isHitInvincible;
    public int costWeapon;
    public int heal;
    public int moveDelay = -1;
    public float moveDistance;
    public int moveTime;
    public Ease moveCurve = Ease.OutQuad;
    public bool isFloatMove;
    public Vector2 floatYOffset;
    public int floatPeriod = 60;
    public bool isJump;
    public int jumpDelay;
    public int jumpTime = 20;
    public float jumpHeight = 2f;
    public int dropDelay;
    public int dropTime = 20;
    public bool isThrow;
    public OnThrowAnim? onThrowAnim;
    public Projectile? throwEffect;
    public Projectile? throwProj;
    public bool isDefend;
    public int moveShadowDelay;
    public int moveShadowStay;
    public int moveSingleShadowStay = 5;
    public int moveShadowInterval = 5;
    public List<DelayedObj> vfxes = new();

    // Run-time state.
    public int frameProgress;
    /// <summary>Seconds left in the input window.</summary>
    public float timer;
    public float landX;
    public float landZ;
    public int _ammo;
    AvatarController? trailUser;
    readonly Action showTrail;

    public Skill()
    {
        showTrail = ShowTrail;
    }

    // Shared by the move kinds: the fighter their chain runs on (their cached handlers read it)
    // and its invincibility as the kind found it.
    protected const float step = GameTime.fixedDeltaTime;
    protected AvatarController? mover;
    bool wasActInvincible;

    /// <summary>An effect object the move switches on some steps after its start.</summary>
    public sealed class DelayedObj
    {
        public GameObject? obj;
        public int delay;
    }

    float window => inputTime * GameTime.fixedDeltaTime;

    public void Init()
    {
        if (string.IsNullOrEmpty(skillName)) skillName = name;
    }

    public override void Start()
    {
        _ammo = ammo;
        timer = window;
        frameProgress = 0;
    }

    public void Reload() => _ammo = ammo;

    // ---------------------------------------------------------------- input progress

    /// <summary>Counts the window down by this frame; a window run out starts the sequence over.</summary>
    public float Count()
    {
        timer -= scene.time.deltaTime;
        if (timer <= 0f) Clear();
        return timer;
    }

    public InputFrame? GetFrame() => frameProgress < inputs.Length ? inputs[frameProgress] : null;

    /// <summary>One more step matched; true when the sequence is complete.</summary>
    public bool Progress()
    {
        if (frameProgress == 0) timer = window;
        frameProgress++;
        return frameProgress >= inputs.Length;
    }

    public void Clear()
    {
        timer = window;
        frameProgress = 0;
    }

    // ---------------------------------------------------------------- ammunition

    public bool HasAmmo() => ammo > 0;

    /// <summary>True when this use finds the magazine empty and so becomes a reload.</summary>
    public bool UseAmmo()
    {
        if (ammo <= 0) return false;
        _ammo--;
        if (_ammo >= 0) return false;
        _ammo = ammo;
        return true;
    }

    public void CleanAttacks()
    {
        for (int i = 0; i < enableAttacks.Length; i++) enableAttacks[i]?.Recycle();
    }

    // ---------------------------------------------------------------- virtual operations

    public virtual float CalculateLandPosX(AvatarController user)
    {
        landX = user.gameObject.position.X + moveDistance * (user.IsFaceRight() ? 1f : -1f);
        return landX;
    }

    public virtual float CaculateLandPosZ(AvatarController user)
    {
        landZ = user.gameObject.position.Z;
        return landZ;
    }

    public virtual float CalculateFinalPosX(AvatarController user) => CalculateLandPosX(user);

    /// <summary>The generic motion: travel, hover, jump and the throw of a held foe.</summary>
    public virtual void Move(AvatarController user) => SkillMotion.Run(this, user);

    public virtual void Move(AvatarController user, Action<AvatarController>? staying, Action<AvatarController>? onRecover,
        Action<AvatarController>? onRecoverEnd) => Move(user);

    /// <summary>Starts the after-image trail and the effect objects; their delayed calls carry
    /// <paramref name="moveId"/>, so cancelling the move's recovery drops those still pending.</summary>
    public virtual void OnUseStart(AvatarController user, TweenId moveId)
    {
        if (moveShadowStay > 0) StartTrail(user, moveId);
        for (int i = 0; i < vfxes.Count; i++)
        {
            DelayedObj v = vfxes[i];
            if (v.obj == null) continue;
            if (v.delay <= 0) v.obj.SetActive(true);
            else
            {
                GameObject target = v.obj;
                scene.tweens.Delay(v.delay * GameTime.fixedDeltaTime, () => target.SetActive(true))
                    .SetId(moveId).SetUpdate(TweenUpdate.Frame);
            }
        }
    }

    void StartTrail(AvatarController user, TweenId moveId)
    {
        trailUser = user;
        if (moveShadowDelay <= 0) ShowTrail();
        else scene.tweens.Delay(moveShadowDelay * GameTime.fixedDeltaTime, showTrail)
            .SetId(moveId).SetUpdate(TweenUpdate.Frame);
    }

    void ShowTrail() =>
        GameController.inst?.moveShadowSys?.ShowShadow(trailUser, moveShadowStay, moveSingleShadowStay, moveShadowInterval);

    public virtual void OnSkillBreak(AvatarController user) => HideVfxes();

    public virtual void OnSkillCompleted(AvatarController user) => HideVfxes();

    void HideVfxes()
    {
        for (int i = 0; i < vfxes.Count; i++) vfxes[i].obj?.SetActive(false);
    }

    protected static float Facing(AvatarController user) => user.IsFaceRight() ? 1f : -1f;
    protected static float X(AvatarController user) => user.gameObject.position.X;
    /// <summary>The drawn height.</summary>
    protected static float Y(AvatarController user) => user.gameObject.position.Y;
    /// <summary>The ground line.</summary>
    protected static float Z(AvatarController user) => user.gameObject.position.Z;

    /// <summary>Notes whether the fighter is already invincible by action, then makes it so when
    /// <paramref name="set"/>.</summary>
    protected void NoteInvincible(AvatarController user, bool set)
    {
        mover = user;
        wasActInvincible = user.isActInvincible;
        if (set) user.isActInvincible = true;
    }

    /// <summary>Off again, unless it was on when noted.</summary>
    protected void RestoreInvincible()
    {
        if (mover != null && !wasActInvincible) mover.isActInvincible = false;
    }

    /// <summary>The hover: between the two heights, half a period each way, while the fighter
    /// stays in this move's stay phase.</summary>
    public void Float(AvatarController user) => SkillMotion.Float(this, user);
}
