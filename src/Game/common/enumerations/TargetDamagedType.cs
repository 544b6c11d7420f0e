namespace JusticeRoad.Game;

/// <summary>The reaction a hit asks of its victim.</summary>
public enum TargetDamagedType
{
    /// <summary>Damage without any reaction.</summary>
    None = -1,
    Face = 0,
    Low = 1,
    Blow = 2,
}
