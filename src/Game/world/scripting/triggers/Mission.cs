using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One mission of a mission trigger: every target switched off (a destroyed target
/// counts as off).</summary>
public sealed class Mission
{
    public MissionType mission;
    public List<GameObject?> targets = new();

    public bool CheckMission()
    {
        if (mission != MissionType.DisableObj) return false;
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].IsAlive() && targets[i]!.activeInHierarchy) return false;
        return true;
    }
}
