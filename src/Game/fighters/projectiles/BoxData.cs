using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A box collider as a file gives it: size, and the centre's shift from the object.</summary>
public sealed class BoxData
{
    public Vector2 size = new(0.5f, 0.5f);
    public Vector2 offset;
}
