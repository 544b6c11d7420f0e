using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A projectile marker: the projectile ("CharacterFile:name") and its throw.</summary>
public sealed class ProjectileSymbolData : MarkerData
{
    [ResolvedByLoader] public string pj = "";
    public float speed;
    public Vector2 throwWH;
    public Vector2 dir;
    public bool isFaceRight;
    public bool isRaid;
    public float delay;
    public bool isActive;
}
