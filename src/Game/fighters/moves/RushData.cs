/*
 * Carries the settings of a dash under the same names and defaults as the fields of Rush, so a
 * change to one side needs matching on the other.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The designer fields of a dash (<see cref="Rush"/>), with its defaults, on top of those
/// of every move.</summary>
public class RushData : SkillData
{
    /// <summary>
    /// Divides the distance to give the dash's duration: 6 units at speed 3 take 2 seconds.
    /// </summary>
    public float rushSpeed = 1f;
    public CharacterAnimType attackAnim;
    public CharacterSfxType rushSfx = CharacterSfxType.None;
    public float rushSfxInterval;
    public Ease runEase = Ease.Linear;
    public bool isStopRushWhenAttack;
    public bool isStopWhenHit;
    public bool isNotStopUntilSide;
    public bool isStopToAttack;
    public bool hasRushAttack;
    public int attackTime = 25;
    public Ease attackEase = Ease.OutQuad;
    public CloseLevel closeToAttack = CloseLevel.Medium;
    public CloseLevel closeToCalm = CloseLevel.Medium;
    public bool isNeedCloseZ;
    public bool isAutoFindTarget;
    public BehaviorPrinciple findRule = BehaviorPrinciple.Random;
    public bool withoutRush;
    public float movingShakeX;
    public float movingShakeZ;

    /// <summary>
    /// Hands back a move with its own defaults; none of the values above are copied here.
    /// </summary>
    public override Skill NewSkill() => new Rush();
}
