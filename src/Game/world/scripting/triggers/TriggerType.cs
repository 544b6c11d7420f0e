namespace JusticeRoad.Game;

/// <summary>What fires a scene trigger. NoWay and DeadNumChanged never fire.</summary>
public enum TriggerType
{
    NoWay = -1,
    CollideAny = 0,
    Collide = 1,
    PassTime = 2,
    GangMemberChanged = 3,
    EnterScreen = 4,
    DeadNumChanged = 5,
    OnPunchHit = 6,
    OnAnyHit = 7,
    Damaged = 8,
    Gone = 9,
    HasCharacter = 10,
    BarrierChanged = 11,
}
