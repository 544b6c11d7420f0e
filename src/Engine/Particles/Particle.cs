using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>One live particle, in world units; colour and size are current, ready to draw.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public Color32 color;
    /// <summary>Side of the square, in render pixels.</summary>
    public float size;

    public float normalizedAge => lifetime > 0f ? age / lifetime : 1f;
}
