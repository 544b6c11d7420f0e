namespace JusticeRoad.Game;

/// <summary>The designer fields of a leap-and-crash move (<see cref="JumpCrash"/>), with its defaults.</summary>
public sealed class JumpCrashData : SkillData
{
    public float jumpWidth = 4f;
    public float bounceHeight = 0.75f;
    public float offsetZ;
    public bool isAutoFindTarget;
    public BehaviorPrinciple findRule = BehaviorPrinciple.Random;

    public override void Check(string path, string at) => CheckStaged(path, at);

    public override Skill NewSkill() => new JumpCrash();
}
