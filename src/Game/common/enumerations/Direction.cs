namespace JusticeRoad.Game;

/// <summary>A pad direction or a ray direction on the road. The numbers are fixed.</summary>
public enum Direction
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
    UpLeft = 5,
    UpRight = 6,
    DownLeft = 7,
    DownRight = 8,
}
