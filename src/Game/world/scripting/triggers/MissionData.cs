namespace JusticeRoad.Game;

/// <summary>One mission as a step file gives it: its kind and the names of its targets.</summary>
public sealed class MissionData
{
    public MissionType mission = MissionType.DisableObj;
    public List<string> targets = new();
}
