using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Where a pose's near hand holds a weapon: the point in pixels from the feet point (x
/// forward, y up) and the forearm's direction in degrees, anticlockwise from forward.</summary>
public readonly record struct HandHold(Vector2 point, float angle);
