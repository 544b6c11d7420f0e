namespace JusticeRoad.Game;

/// <summary>A projectile's state; its name and the instance id name the flight's tweens.</summary>
public enum ProjectileState
{
    Still = 0,
    Moving = 1,
    Blocked = 2,
    Dropped = 3,
    Dead = 4,
}
