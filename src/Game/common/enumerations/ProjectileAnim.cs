namespace JusticeRoad.Game;

/// <summary>State names of a projectile's animator, and the indices of its clips in that order.</summary>
public enum ProjectileAnim
{
    Normal = 0,
    Die = 1,
    Start = 2,
    Gone = 3,
}
