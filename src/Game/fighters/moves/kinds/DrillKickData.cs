namespace JusticeRoad.Game;

/// <summary>The designer fields of a drill-kick move (<see cref="DrillKick"/>), with its defaults.</summary>
public sealed class DrillKickData : SkillData
{
    public float jumpHeightParam = 0.25f;
    public CharacterAnimType landRecoverAnim = CharacterAnimType.None;

    public override Skill NewSkill() => new DrillKick();
}
