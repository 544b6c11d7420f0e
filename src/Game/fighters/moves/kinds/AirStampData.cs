namespace JusticeRoad.Game;

/// <summary>The designer fields of an air-dive move (<see cref="AirStamp"/>), with its defaults.</summary>
public sealed class AirStampData : SkillData
{
    public float dropSpeed = 1f;

    public override void Check(string path, string at)
    {
        CheckStaged(path, at);
        if (dropSpeed <= 0f) ContentJson.Report(path, JsonPath.Field(at, "dropSpeed"), "must be above 0");
    }

    public override Skill NewSkill() => new AirStamp();
}
