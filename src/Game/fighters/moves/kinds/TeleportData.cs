namespace JusticeRoad.Game;

/// <summary>The designer fields of a teleport move (<see cref="Teleport"/>), with its defaults.</summary>
public sealed class TeleportData : SkillData
{
    public bool isBlink = true;

    public override Skill NewSkill() => new Teleport();
}
