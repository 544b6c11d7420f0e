namespace JusticeRoad.Game;

/// <summary>The designer fields of a leaping-arc move (<see cref="AirBlade"/>), with its defaults.</summary>
public sealed class AirBladeData : SkillData
{
    public float height = 1.3125f;
    public float distance = 4.875f;

    public override Skill NewSkill() => new AirBlade();
}
