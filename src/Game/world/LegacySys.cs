using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A drop table: the rows a barrier, marker or trigger rolls. Rolling comes with the items.</summary>
public sealed class LegacySys : Component
{
    public int max = 1;
    public CharacterType overrideShooter = CharacterType.None;
    public Item? overrideDroppedObjForShooter;
    public Legacy[] droppedObjs = Array.Empty<Legacy>();
    public float dropTime = 2.5f;
}
