namespace JusticeRoad.Game;

/// <summary>The designer fields of a rising-kick move (<see cref="BicycleKick"/>), with its defaults.</summary>
public sealed class BicycleKickData : SkillData
{
    public float jumpHeightParam = 0.75f;

    public override Skill NewSkill() => new BicycleKick();
}
