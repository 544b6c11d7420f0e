namespace JusticeRoad.Game;

/// <summary>The designer fields of a transport move (<see cref="Transport"/>), with its defaults.</summary>
public sealed class TransportData : SkillData
{
    public override Skill NewSkill() => new Transport();
}
