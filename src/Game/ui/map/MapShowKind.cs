namespace JusticeRoad.Game;

/// <summary>How a fighter crosses the map: throwing something across it, rushing across it
/// itself, sending fire, blowing a grenade, or standing its ground.</summary>
public enum MapShowKind
{
    Throw,
    Rush,
    Fire,
    Grenade,
    Stand,
}
