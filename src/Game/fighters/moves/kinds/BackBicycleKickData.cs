namespace JusticeRoad.Game;

/// <summary>The designer fields of a backward flip-kick move (<see cref="BackBicycleKick"/>), with its defaults.</summary>
public sealed class BackBicycleKickData : SkillData
{
    public float backDistance = -1f;

    public override Skill NewSkill() => new BackBicycleKick();
}
