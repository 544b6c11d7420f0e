/*
 * Holds one scene node: its place in the parent tree, its local transform and its components.
 * World position and scale are not stored but worked out by walking up the parents, so moving a
 * parent moves its whole subtree. Activity is cached in hierarchyActive, which the constructor
 * sets and the scene refreshes after SetActive or SetParent, running the hooks that follow.
 * Destruction also goes through the scene, which marks the object at once and detaches it at the
 * end of the frame.
 */
using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>A node of the scene: a transform, children and components.</summary>
public sealed class GameObject
{
    /// <summary>
    /// Incremented before use, so the first object gets 2; a component without an owner reports 0.
    /// </summary>
    static int nextId = 1;

    public string name;
    public int instanceId { get; private set; }
    public readonly Scene scene;
    public readonly List<Component> components = new(4);
    public readonly List<GameObject> children = new(2);

    GameObject? parentObject;
    bool selfActive = true;
    Vector3 local;
    Vector3 localScaleValue = Vector3.One;

    internal bool isDestroyed;
    internal bool hierarchyActive;
    /// <summary>The object's first body, which decides whether its colliders take part.</summary>
    internal Body? body;
    /// <summary>The components that handle each contact phase, in the object's order; null while none does.</summary>
    internal List<Component>? enterHandlers, stayHandlers, exitHandlers;

    /// <summary>Whether any component of the object hears its contacts.</summary>
    internal bool handlesContacts => enterHandlers != null || stayHandlers != null || exitHandlers != null;

    internal GameObject(Scene scene, string name, GameObject? parent, bool active)
    {
        this.scene = scene;
        this.name = name;
        instanceId = Interlocked.Increment(ref nextId);
        selfActive = active;
        parentObject = parent;
        parent?.children.Add(this);
        // No hooks need to run here, since the object has no components yet.
        hierarchyActive = active && (parent == null || parent.hierarchyActive);
    }

    public GameObject? parent => parentObject;
    public bool activeSelf => selfActive;
    /// <summary>
    /// False as soon as the object is marked destroyed, even while hierarchyActive is still true.
    /// </summary>
    public bool activeInHierarchy => hierarchyActive && !isDestroyed;

    public Vector3 localPosition { get => local; set => local = value; }
    public Vector3 localScale { get => localScaleValue; set => localScaleValue = value; }
    /// <summary>Angles in degrees about each axis. Sprites are drawn upright whatever they are;
    /// followers copy them.</summary>
    public Vector3 eulerAngles;

    public Vector3 lossyScale => parentObject == null ? localScaleValue : parentObject.lossyScale * localScaleValue;

    /// <summary>
    /// Eulers play no part: world is parent position plus parent scale times local, per axis. With
    /// a parent at x 10 and scale 2, local 3 reads as 16, and setting 16 stores (16 - 10) / 2 = 3.
    /// </summary>
    public Vector3 position
    {
        get
        {
            if (parentObject == null) return local;
            parentObject.World(out Vector3 p, out Vector3 s);
            return p + s * local;
        }
        set
        {
            if (parentObject == null) { local = value; return; }
            parentObject.World(out Vector3 p, out Vector3 s);
            Vector3 d = value - p;
            local = new Vector3(Div(d.X, s.X), Div(d.Y, s.Y), Div(d.Z, s.Z));
        }
    }

    /// <summary>Position and lossy scale in one walk up the parents, with the same arithmetic as
    /// each alone.</summary>
    internal void World(out Vector3 worldPosition, out Vector3 worldScale)
    {
        if (parentObject == null)
        {
            worldPosition = local;
            worldScale = localScaleValue;
            return;
        }
        parentObject.World(out Vector3 p, out Vector3 s);
        worldPosition = p + s * local;
        worldScale = s * localScaleValue;
    }

    /// <summary>
    /// An axis the parents scale to zero gives local 0 instead of infinity or NaN, so the object
    /// sits at its parent's coordinate there.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public void SetActive(bool value)
    {
        if (selfActive == value || isDestroyed) return;
        selfActive = value;
        // Under an inactive parent only selfActive changes: the refresh finds the same hierarchy
        // state and runs no hooks.
        scene.RefreshActivation(this);
    }

    public void SetParent(GameObject? newParent, bool keepWorldPosition = true)
    {
        if (newParent == parentObject || newParent == this) return;
        // Read before the parent changes, because the getter goes through the current parent.
        Vector3 world = position;
        parentObject?.children.Remove(this);
        parentObject = newParent;
        newParent?.children.Add(this);
        // Only position is kept. localScale stays as it is, so the world scale changes when the
        // two parents' scales differ.
        if (keepWorldPosition) position = world;
        // Comes last, since the refresh reads the new parent and may run enable or disable hooks,
        // which then see the finished move.
        scene.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        // The owner is set first because the component's hooks reach the object and scene through
        // it.
        component.Attach(this);
        components.Add(component);
        // The first body added stays the deciding one; later ones do not replace it.
        if (component is Body b) body ??= b;
        ComponentHooks hooks = component.hooks;
        if ((hooks & ComponentHooks.ContactEnter) != 0) (enterHandlers ??= new List<Component>(2)).Add(component);
        if ((hooks & ComponentHooks.ContactStay) != 0) (stayHandlers ??= new List<Component>(2)).Add(component);
        if ((hooks & ComponentHooks.ContactExit) != 0) (exitHandlers ??= new List<Component>(2)).Add(component);
        // On an active object this runs Awake, and OnEnable if enabled, before AddComponent
        // returns, so the body and handler lists are filled beforehand.
        scene.OnComponentAdded(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    /// <summary>
    /// Depth first: the object's own components, then each child's whole subtree in order. Inactive
    /// objects are searched too.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing, which lets the recursion share one list; a caller reusing a list
    /// clears it first.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) into.Add(t);
        for (int i = 0; i < children.Count; i++) children[i].GetComponentsInChildren(into);
    }

    /// <summary>
    /// Looks at direct children only and returns the first with that exact name.
    /// </summary>
    public GameObject? Find(string childName)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].name == childName) return children[i];
        return null;
    }

    /// <summary>Destroys the object at the end of the frame; safe to call twice.</summary>
    public void Destroy() => scene.Destroy(this);

    /// <summary>
    /// The scene calls this after the destroy hooks have run, so those hooks can still read the
    /// parent.
    /// </summary>
    internal void DetachFromParent()
    {
        parentObject?.children.Remove(this);
        parentObject = null;
    }

    /// <summary>
    /// Sets the flag alone; the scene's RefreshActivation runs the hooks and goes on to the
    /// children.
    /// </summary>
    internal void SetHierarchyActive(bool value) => hierarchyActive = value;

    /// <summary>The next free number, as an object made now would get.</summary>
    internal void TakeNewId() => instanceId = Interlocked.Increment(ref nextId);

    public override string ToString() => name + " (" + instanceId + ")";
}

public static class GameObjectExtensions
{
    /// <summary>Null-safe liveness test: a destroyed or missing object reads as absent.</summary>
    public static bool IsAlive(this GameObject? go) => go != null && !go.isDestroyed;
    /// <summary>
    /// A component not yet attached to an object also reads as absent.
    /// </summary>
    public static bool IsAlive(this Component? c) => c != null && c.owner != null && !c.owner.isDestroyed;
}
