namespace JusticeRoad.Game;

/// <summary>How a trigger compares a count with its number.</summary>
public enum CompareCond
{
    Equal = 0,
    NotEqual = 1,
    MoreThan = 2,
    LessThan = 3,
}
