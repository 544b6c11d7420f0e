using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>Base of the colliders in the drawing plane (x, y of the world position; z is ignored).
/// Only the engine's own shapes derive from it.</summary>
public abstract class Collider : Component
{
    /// <summary>Trigger or solid. Every kind of pair reports; the kind only tells game code what it met.</summary>
    public bool isTrigger;
    /// <summary>Shift from the object's position, in local units: it follows the scale, and a negative
    /// x scale mirrors it.</summary>
    public Vector2 offset;

    internal Bounds2 shapeBounds;
    internal bool registered;
    internal List<Collider>? ignoredWith;

    private protected Collider() { }

    /// <summary>World rectangle around the shape, at the object's current position and scale.</summary>
    public Bounds2 bounds
    {
        get
        {
            if (owner == null) return default;
            RefreshShape();
            return shapeBounds;
        }
    }

    /// <summary>Whether the point lies in the shape, edges included. Geometry only: a disabled
    /// collider still answers.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (owner == null || !hasShape) return false;
        RefreshShape();
        return ShapeContains(point);
    }

    /// <summary>Creation order in the scene; also the collider's half of a pair key.</summary>
    internal long id => sequence;

    internal virtual bool hasShape => true;

    /// <summary>Enabled, on an active object, with a shape, and not on a sleeping body.</summary>
    internal bool takesPart => isActiveAndEnabled && hasShape && BodyAwake();

    bool BodyAwake() => owner!.body is not { } body || body.isAwake;

    /// <summary>Recomputes the world shape from the object's transform; the Shape* tests read it.</summary>
    internal abstract void RefreshShape();
    internal abstract bool ShapeContains(Vector2 point);
    internal abstract bool ShapeOverlapsBox(Bounds2 box);
    internal abstract bool ShapeOverlaps(Collider other);
    internal abstract bool ShapeRayCast(Vector2 origin, Vector2 direction, float maxDistance, out float distance);

    // Registered on the first activation: a collider that never was active takes no part anyway.
    public sealed override void Awake() => scene.contacts.Register(this);

    /// <summary>A copy is a new collider: it starts with no contacts and no ignored pairs.</summary>
    public override void OnCopied(Component source)
    {
        registered = false;
        ignoredWith = null;
    }
}
