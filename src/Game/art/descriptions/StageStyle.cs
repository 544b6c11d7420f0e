namespace JusticeRoad.Game.Art;

/// <summary>What an area's backdrop is made of: a street of buildings, a park of trees, an old
/// town of tiled houses, or a factory floor.</summary>
public enum StageStyle
{
    Street,
    Park,
    OldTown,
    Factory,
}
