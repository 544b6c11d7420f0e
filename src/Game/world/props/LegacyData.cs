namespace JusticeRoad.Game;

/// <summary>A drop table as a designer file gives it: the fields of <see cref="LegacySys"/>.</summary>
public sealed class LegacyData
{
    public int max = 1;
    public CharacterType overrideShooter = CharacterType.None;
    /// <summary>The item kind made instead of the rows for that dropper; None: no override.</summary>
    public ItemType overrideItem = ItemType.None;
    public Legacy[] droppedObjs = Array.Empty<Legacy>();
    public float dropTime = 2.5f;
}
