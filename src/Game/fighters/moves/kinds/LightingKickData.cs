using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>The designer fields of a hop-and-slide move (<see cref="LightingKick"/>), with its defaults.</summary>
public sealed class LightingKickData : SkillData
{
    public Vector2 jumpWH = new(0.5f, 1f);
    public Vector2 slideWH = new(3.5f, -0.2f);
    public int slideTime = 36;
    public int squatTime = 30;

    public override Skill NewSkill() => new LightingKick();
}
