using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A unit's shadow: it stays on the ground under its owner, so height above the road
/// is always readable. It shows and hides with its owner's figure, so a blinking or hidden
/// fighter leaves no shadow behind.</summary>
public sealed class GroundShadow : Component
{
    /// <summary>Above every stage layer, under every figure.</summary>
    public const int sortingOrder = 1000;

    public GameObject? owner;
    public SpriteRenderer? ownerArt, art;

    public override void LateUpdate()
    {
        if (!owner.IsAlive()) return;
        Vector3 p = owner!.position;
        gameObject.position = new Vector3(p.X, p.Z, p.Z);
        if (art != null && ownerArt != null) art.isVisible = ownerArt.isVisible;
    }
}
