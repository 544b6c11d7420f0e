using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Draws a figure nearer the viewer (lower ground line) over the ones behind it.</summary>
public sealed class DepthOrder : Component
{
    /// <summary>Sorting steps per world unit of depth.</summary>
    public const float stepsPerUnit = 100f;

    public SpriteRenderer? art;

    public override void LateUpdate()
    {
        if (art != null) art.sortingOrder = (int)MathF.Round(-gameObject.position.Z * stepsPerUnit);
    }
}
