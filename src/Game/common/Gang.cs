namespace JusticeRoad.Game;

/// <summary>Side of a fighter or projectile.</summary>
public enum Gang
{
    None = 0,
    Justice = 1,
    Crowfang = 2,
    Vellport = 3,
}
