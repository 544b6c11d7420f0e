namespace JusticeRoad.Game;

/// <summary>A burst of particles as a character file gives it (a fighter's death): the fields of
/// the particle emitter it becomes, with its defaults, and its colour by palette name.</summary>
public sealed class BurstData
{
    public int burstCount = 8;
    public float lifetime = 0.5f;
    public float lifetimeVariance;
    public float minSpeed = 1f, maxSpeed = 2f;
    public float minAngle, maxAngle = 360f;
    public float gravity;
    public float startSize = 2f, endSize = 1f;
    /// <summary>A colour of the master palette ("white", "yellow2", ...), fading out.</summary>
    public string color = "white";
}
