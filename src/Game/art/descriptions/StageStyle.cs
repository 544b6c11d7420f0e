namespace JusticeRoad.Game.Art;

/// <summary>What an area's backdrop is made of: a street of buildings, a park of trees, or a
/// harbour's docks.</summary>
public enum StageStyle
{
    Street,
    Park,
    Bay,
}
