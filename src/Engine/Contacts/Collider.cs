namespace JusticeRoad.Engine;

/// <summary>Base of the colliders in the drawing plane.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}
