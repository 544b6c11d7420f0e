namespace JusticeRoad.Game.Art;

/// <summary>What an area's backdrop is made of: a street of buildings, a park of trees, an old
/// town of tiled houses, a factory floor, or a harbour's docks.</summary>
public enum StageStyle
{
    Street,
    Park,
    OldTown,
    Factory,
    Bay,
}
