namespace JusticeRoad.Game;

/// <summary>The designer fields of a rising-uppercut move (<see cref="DragonPunch"/>), with its defaults.</summary>
public sealed class DragonPunchData : SkillData
{
    public float xDistance = 0.5f;
    public int xTime = 4;
    public int yTime;
    public CharacterAnimType landAnim = CharacterAnimType.Land;
    public int landTime = 1;
    public int preJumpTime = 4;

    public override void Check(string path, string at) => CheckStaged(path, at);

    public override Skill NewSkill() => new DragonPunch();
}
