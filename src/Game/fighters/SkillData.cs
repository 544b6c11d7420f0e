using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The designer fields of a special move as a character file gives them, with the move's
/// own defaults. Plain values go to the same-named fields of <see cref="Skill"/>; hit boxes,
/// projectiles and other moves are named (an entry of the file, or "file:name" for a
/// projectile of another file). An input step is a list of keys, each "Key" (pressed) or
/// "Key:State"; Left is backward and Right forward.</summary>
public sealed class SkillData
{
    public string name = "";
    public int level = 1;
    public float hpCond;
    public List<State> conditions = new();
    public bool canUseWhenGrabbing;
    public bool willReleaseWhenGrabbing;
    public int releaseDelay;
    public bool isAirSkill;
    public string conditionSkill = "";
    public List<string> conditionSkills = new();
    public List<string> exceptSkills = new();
    public WeaponType conditionWeapon = WeaponType.None;
    public int costWeapon;
    public UseTiming useTiming = UseTiming.Now;
    public List<List<string>> inputs = new();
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
    public bool isClearAttackOnRecover = true;
    public bool isFlip;
    public int armorTime;
    public int armorDelay;
    public List<string> enableAttacks = new();
    public int[] attackDelays = Array.Empty<int>();
    public string createProj = "";
    public List<string> createProjs = new();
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
    public bool isDefend;
}
