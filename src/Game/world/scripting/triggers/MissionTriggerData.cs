namespace JusticeRoad.Game;

/// <summary>A mission trigger of a step file: its missions, each naming the objects that must be
/// switched off, and the events run once all are done.</summary>
public sealed class MissionTriggerData
{
    public string name = "";
    public List<MissionData> missions = new();
    public List<SceneEventData> onMissionComplete = new();
}
