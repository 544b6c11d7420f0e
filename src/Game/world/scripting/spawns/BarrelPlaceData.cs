using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A barrel's start place (x, y on the ground); a negative scale turns it to the left
/// and its speed with it.</summary>
public sealed class BarrelPlaceData
{
    public Vector2 position;
    public float scaleX = 1f;
}
