using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A breakable prop. So far it only registers: a mission barrier holds its step until
/// it is gone.</summary>
public class Barrier : Component
{
    public bool isCountMission;
    public LegacySys? legacy;

    public override void Start() => CharacterManager.inst?.AddBarrier(this, isCountMission);

    public override void OnDestroy() => CharacterManager.inst?.RemoveBarrier(this);
}
