namespace JusticeRoad.Game.Art;

/// <summary>What an area's backdrop is made of: a street of buildings, or a park of trees.</summary>
public enum StageStyle
{
    Street,
    Park,
}
