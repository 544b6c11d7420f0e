namespace JusticeRoad.Game;

/// <summary>Which projectiles stop this one in flight.</summary>
public enum BlockType
{
    None = 0,
    /// <summary>Only a destructible (flying) projectile that can block.</summary>
    ByHitFlyProj = 1,
    /// <summary>Any projectile that can block, a punch's hit box included.</summary>
    ByHitAny = 2,
}
