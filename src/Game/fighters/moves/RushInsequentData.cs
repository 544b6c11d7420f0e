using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The designer fields of a dash across the road (<see cref="RushInsequent"/>).</summary>
public sealed class RushInsequentData : RushData
{
    public bool isUp = true;
    public float insequentParam = 2f;

    public override Skill NewSkill() => new RushInsequent();
}
