/*
 * Holds a fighter's tuning values as plain data, without behaviour of its own. The defaults repeat
 * those in AvatarController, so a default changed in one class has to be changed in the other as
 * well. A renamed field likewise needs its namesake renamed, as values are matched by name. Fields
 * marked ResolvedByLoader hold a name that has to be turned into an object first.
 */
using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>The designer fields of a fighter as a character file gives them, with the fighter's
/// own defaults, so a file names only what differs. Each value goes to the same-named field of
/// <see cref="AvatarController"/>; <see cref="comboFinalSkill"/> names an entry of the file.</summary>
public sealed class AvatarData
{
    public Gang gang = Gang.None;
    public BounceType bounceType = BounceType.None;
    public float closedZ = 0.4f;
    public Vector2 blowSpeed = new(0.037037037f, 0.10606061f);
    public float minFallTime = 10f;
    public float maxFallTime = 25f;
    public bool canChangePalette = true;
    /// <summary>
    /// Lifts both the screen and the stage limit in HorizontalWalk; the road's edges still bind
    /// VerticalWalk.
    /// </summary>
    public bool canLeaveScreen;
    public bool canLeaveStage;
    public CharacterType uiName = CharacterType.Brask;
    public bool hasComboAttack = true;
    public bool isNeedDoublePunchToCombo = true;
    [ResolvedByLoader] public string comboFinalSkill = "";
    public bool canJump;
    public bool isAutoDefend;
    public float autoDefendRate = 0.5f;
    public bool hasKneeSkill;
    /// <summary>
    /// For a player, InitLevel replaces this with the level row's value, if there is one.
    /// ChangeForm measures life against it: at 64 and a share of 0.5 the second form is due from 32
    /// down.
    /// </summary>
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
    /// <summary>
    /// In fixed steps; ChangeForm also keeps its guard up this long after the change.
    /// </summary>
    public int invincibleTimeOnGetUp;
    public int levelExtraDefence;
    /// <summary>
    /// Units per second along x; depth and diagonals take three quarters, 1.5 at the default.
    /// </summary>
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
    /// <summary>
    /// Number of one-step waits before ComboExpiry clears the combo level; a level changed
    /// meanwhile ends the wait without clearing.
    /// </summary>
    public int comboWait = 32;
    public int catchTime = 62;
    public int damageTime = 32;
    public int defendSlideTime = 2;
    public float defendInertia = 0.4f;
    public float[] closeDistances = { 0.5f, 0.8f, 2.0f, 3.0f };
}
