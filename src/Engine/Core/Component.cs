namespace JusticeRoad.Engine;

/// <summary>Behaviour attached to a <see cref="GameObject"/>. Hooks are virtual and empty; the
/// scene calls them in the frame order.
/// <para>Per rendered frame the game allocates nothing in steady play: pool hit boxes, effects,
/// particles and spawned fighters, keep per-frame queries free of LINQ, closures and string
/// building (a registry walk that must survive changes uses a pooled snapshot), make a
/// component's handlers once when it is built (a copy gets its own from the cloner), and cache
/// texts that change only when their number changes. This is the one place in the code the rule
/// is written.</para></summary>
public abstract class Component
{
    GameObject? ownerObject;
    bool isEnabled = true;
    internal bool awoken, started, enableCalled;
    /// <summary>Enabled on an active object that is not destroyed, as <see cref="isActiveAndEnabled"/>
    /// reads it, kept by the scene as those change so its hook lists read it without the object.</summary>
    internal bool live;
    internal long sequence;
    /// <summary>The hooks this component's type overrides.</summary>
    internal readonly ComponentHooks hooks;

    protected Component() => hooks = ComponentHookTable.Of(GetType());

    public GameObject gameObject => owner!;
    internal GameObject? owner => ownerObject;
    public Scene scene => owner!.scene;
    public string name => owner?.name ?? "";
    public int instanceId => owner?.instanceId ?? 0;

    /// <summary>Updates run by ascending order, then in creation order.</summary>
    public virtual int updateOrder => 0;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (owner != null && owner.activeInHierarchy && !owner.isDestroyed) scene.OnComponentEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled
    {
        // Asked of every component in every hook list each frame: one small body the compiler inlines.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => isEnabled && ownerObject is { hierarchyActive: true, isDestroyed: false };
    }

    internal void Attach(GameObject go) => ownerObject = go;

    /// <summary>Hooks of the frame, in the order the scene calls them.</summary>
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Contact hooks, for every component on either object of a pair that overrides them.</summary>
    public virtual void OnContactEnter(Collider self, Collider other) { }
    public virtual void OnContactStay(Collider self, Collider other) { }
    public virtual void OnContactExit(Collider self, Collider other) { }
    /// <summary>The object has left the camera's view (its collider bounds, with a ViewNotice).</summary>
    public virtual void OnLeftView() { }

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();

    // ---- routines and delayed calls ----

    public Routine StartRoutine(System.Collections.IEnumerator body) => scene.routines.Start(this, body);
    /// <summary>Starts <paramref name="body"/> on <paramref name="reuse"/> when it is reusable
    /// (see <see cref="Routine.isReusable"/>), else on a new routine.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator body, Routine? reuse) => scene.routines.Start(this, body, reuse);
    /// <summary>A routine of this component that runs nothing, for <see cref="StartRoutine(System.Collections.IEnumerator, Routine?)"/>
    /// to start a body on later: made ahead (for a copy that waits in a pool), that start makes nothing.</summary>
    public Routine MakeIdleRoutine() => new(this);
    /// <summary>Runs a kept body: on its own routine when the runner has let that go, else on a
    /// new one. A body still running is stopped first, since it runs on one routine at a time.</summary>
    public Routine StartRoutine(RoutineBody body)
    {
        if (body.routine is { isRunning: true } running) running.Stop();
        return body.routine = scene.routines.Start(this, body, body.routine);
    }
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => scene.routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after game seconds, by name so it can be cancelled.</summary>
    public void Invoke(string callName, Action action, double seconds) =>
        scene.routines.Invoke(this, callName, action, seconds, 0);
    public void InvokeRepeating(string callName, Action action, double seconds, double repeat) =>
        scene.routines.Invoke(this, callName, action, seconds, repeat);
    public void CancelInvoke(string? callName = null) => scene.routines.CancelInvoke(this, callName);
    public bool IsInvoking(string callName) => scene.routines.IsInvoking(this, callName);

    /// <summary>Copy of a live component for <see cref="Scene.Clone"/>; the copy's references into the
    /// copied hierarchy are remapped by the cloner afterwards.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.ownerObject = null;
        copy.awoken = copy.started = copy.enableCalled = copy.live = false;
        return copy;
    }

    /// <summary>Called on a copy made from a live object, after its references were remapped.</summary>
    public virtual void OnCopied(Component source) { }

    public override string ToString() => GetType().Name + " on " + name;
}
