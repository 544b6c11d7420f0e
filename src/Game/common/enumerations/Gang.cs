namespace JusticeRoad.Game;

/// <summary>Side of a fighter, projectile or other unit.</summary>
public enum Gang
{
    None = 0,
    /// <summary>The players' side.</summary>
    Justice = 1,
    /// <summary>The enemies.</summary>
    Crowfang = 2,
    /// <summary>A third side.</summary>
    Vellport = 3,
}
