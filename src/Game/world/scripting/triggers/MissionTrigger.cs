using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Runs its events when every mission is done; a scene event asks it to check.</summary>
public class MissionTrigger : Component
{
    public Mission[] missions = Array.Empty<Mission>();
    public List<SceneEvent> onMissionComplete = new();

    public void CheckMissions()
    {
        for (int i = 0; i < missions.Length; i++)
            if (!missions[i].CheckMission()) return;
        SceneEvent.RunAll(onMissionComplete);
    }
}
