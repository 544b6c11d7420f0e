using System.Numerics;
using System.Text.Json.Serialization;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The designer fields of a special move as a character file gives them, with the move's
/// own defaults. Plain values go to the same-named fields of <see cref="Skill"/>; hit boxes,
/// projectiles and other moves are named (an entry of the file, or "file:name" for a
/// projectile of another file). An input step is a list of keys, each "Key" (pressed) or
/// "Key:State"; Left is backward and Right forward. A move of a kind of its own names it in
/// "kind" and may then give that kind's fields too.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(BicycleKickData), "BicycleKick")]
[JsonDerivedType(typeof(DrillKickData), "DrillKick")]
[JsonDerivedType(typeof(BackBicycleKickData), "BackBicycleKick")]
[JsonDerivedType(typeof(SlideKickData), "SlideKick")]
[JsonDerivedType(typeof(LightingKickData), "LightingKick")]
[JsonDerivedType(typeof(AirBladeData), "AirBlade")]
[JsonDerivedType(typeof(TeleportData), "Teleport")]
[JsonDerivedType(typeof(TransportData), "Transport")]
[JsonDerivedType(typeof(DragonPunchData), "DragonPunch")]
[JsonDerivedType(typeof(JumpCrashData), "JumpCrash")]
[JsonDerivedType(typeof(AirStampData), "AirStamp")]
[JsonDerivedType(typeof(RushData), "Rush")]
[JsonDerivedType(typeof(RushInsequentData), "RushInsequent")]
public class SkillData
{
    [ResolvedByLoader] public string name = "";
    public int level = 1;
    public float hpCond;
    public List<State> conditions = new();
    public bool canUseWhenGrabbing;
    public bool willReleaseWhenGrabbing;
    public int releaseDelay;
    public bool isAirSkill;
    [ResolvedByLoader] public string conditionSkill = "";
    [ResolvedByLoader] public List<string> conditionSkills = new();
    [ResolvedByLoader] public List<string> exceptSkills = new();
    public WeaponType conditionWeapon = WeaponType.None;
    public int costWeapon;
    public UseTiming useTiming = UseTiming.Now;
    [ResolvedByLoader] public List<List<string>> inputs = new();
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
    [ResolvedByLoader] public List<string> enableAttacks = new();
    /// <summary>A hit box of type `Throw` the move grabs and throws the nearest foe with; empty: none.</summary>
    [ResolvedByLoader] public string useThrow = "";
    public CharacterAnimType throwAnim = CharacterAnimType.Throw;
    public int[] attackDelays = Array.Empty<int>();
    [ResolvedByLoader] public string createProj = "";
    [ResolvedByLoader] public List<string> createProjs = new();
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
    /// <summary>The move throws the foe its fighter holds, along <see cref="onThrowAnim"/>, with
    /// the hit box <see cref="throwProj"/> (and <see cref="throwEffect"/> on the thrown foe).</summary>
    public bool isThrow;
    [ResolvedByLoader] public ThrowPathData? onThrowAnim;
    [ResolvedByLoader] public string throwEffect = "";
    [ResolvedByLoader] public string throwProj = "";
    public bool isDefend;
    public int moveShadowDelay;
    public int moveShadowStay;
    public int moveSingleShadowStay = 5;
    public int moveShadowInterval = 5;
    /// <summary>Effect objects switched on after the move starts, and off when it ends.</summary>
    [ResolvedByLoader] public List<DelayedEffectData> vfxes = new();

    /// <summary>The move component of this record's kind.</summary>
    public virtual Skill NewSkill() => new Skill();

    /// <summary>Reports values this kind can't run with; <paramref name="at"/> is the move's path.</summary>
    public virtual void Check(string path, string at) { }

    /// <summary>A kind that stages its own phases runs only when the timeline hands it the phases
    /// at the start.</summary>
    protected void CheckStaged(string path, string at)
    {
        if (!isCustomStateSwitch) ContentJson.Report(path, JsonPath.Field(at, "isCustomStateSwitch"), "a move of this kind stages its own phases: set it");
        if (moveDelay != 0) ContentJson.Report(path, JsonPath.Field(at, "moveDelay"), "a move of this kind starts its motion at once: 0");
    }
}
