using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>Runs the tweens of one scene (Scene.current.tweens). A new tween runs on the clock of
/// <see cref="defaultUpdate"/> (the fixed step unless the scene says otherwise), and first advances on the first tick after the one it was made in: a
/// tween made during fixed step s (say in a completion callback) first moves on step s + 1, so a
/// tween of n steps completes on step s + n and chained phases keep exact step counts. A frame
/// tween likewise first moves in the next frame. A zero-length tween completes on its first tick.</summary>
public sealed class TweenManager
{
    readonly GameTime time;
    readonly TweenStore store;

    internal TweenManager(GameTime time)
    {
        this.time = time;
        store = new TweenStore(time);
    }

    /// <summary>Tweens running or paused; the tweens inside sequences are not counted.</summary>
    public int count => store.running;

    /// <summary>The clock of a tween made without <see cref="Tween.SetUpdate"/>: the fixed step
    /// when the scene starts; a scene may make it the rendered frame.</summary>
    public TweenUpdate defaultUpdate
    {
        get => store.defaultUpdate;
        set => store.defaultUpdate = value;
    }

    // ---------------------------------------------------------------- builders

    public Tween To(Func<float> getter, Action<float> setter, float endValue, float seconds)
    {
        if (getter == null || setter == null) return Refuse("a float tween needs a getter and a setter");
        TweenCore c = store.Rent(seconds);
        c.value = TweenValue.ForFloat(getter, setter, endValue);
        return new Tween(c);
    }

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float seconds)
    {
        if (getter == null || setter == null) return Refuse("a vector tween needs a getter and a setter");
        TweenCore c = store.Rent(seconds);
        c.value = TweenValue.ForVector(getter, setter, endValue);
        return new Tween(c);
    }

    /// <summary>Types <paramref name="endText"/> into the widget, from the text it shows when the
    /// tween first advances; the widget is the target. With <paramref name="richText"/> mark-up
    /// tags take no time and appear whole.</summary>
    public Tween TypeText(UiText widget, string endText, float seconds, bool richText = false)
    {
        if (widget == null || !widget.gameObject.IsAlive()) return Refuse("a typing tween needs a live text widget");
        TweenCore c = store.Rent(seconds);
        c.value = TweenValue.ForText(widget, endText ?? "", richText);
        c.target = widget;
        return new Tween(c);
    }

    /// <summary>Moves the world position; the object is the target, so the tween dies with it.</summary>
    public Tween Move(GameObject go, Vector3 endValue, float seconds) => Place(go, endValue, TweenValue.allAxes, false, seconds);
    public Tween MoveX(GameObject go, float x, float seconds) => Place(go, new Vector3(x, 0f, 0f), TweenValue.axisX, false, seconds);
    public Tween MoveY(GameObject go, float y, float seconds) => Place(go, new Vector3(0f, y, 0f), TweenValue.axisY, false, seconds);
    public Tween MoveZ(GameObject go, float z, float seconds) => Place(go, new Vector3(0f, 0f, z), TweenValue.axisZ, false, seconds);

    /// <summary>Moves the position relative to the parent; the object is the target.</summary>
    public Tween MoveLocal(GameObject go, Vector3 endValue, float seconds) => Place(go, endValue, TweenValue.allAxes, true, seconds);
    public Tween MoveLocalX(GameObject go, float x, float seconds) => Place(go, new Vector3(x, 0f, 0f), TweenValue.axisX, true, seconds);
    public Tween MoveLocalY(GameObject go, float y, float seconds) => Place(go, new Vector3(0f, y, 0f), TweenValue.axisY, true, seconds);
    public Tween MoveLocalZ(GameObject go, float z, float seconds) => Place(go, new Vector3(0f, 0f, z), TweenValue.axisZ, true, seconds);

    /// <summary>A wait that runs <paramref name="endAction"/> at its end, before the completion
    /// handler (which stays free to be set and replaced).</summary>
    public Tween Delay(float seconds, Action? endAction)
    {
        TweenCore c = store.Rent(seconds);
        c.endAction = endAction;
        return new Tween(c);
    }

    /// <summary>An empty sequence; an empty one completes on its first tick.</summary>
    public TweenSequence Sequence()
    {
        TweenCore c = store.Rent(0, sequence: true);
        return new TweenSequence(new Tween(c));
    }

    Tween Place(GameObject go, Vector3 endValue, byte axes, bool local, float seconds)
    {
        if (!go.IsAlive()) return Refuse("can't move a missing or destroyed object");
        TweenCore c = store.Rent(seconds);
        c.value = TweenValue.ForPosition(go, endValue, axes, local);
        c.target = go;
        return new Tween(c);
    }

    static Tween Refuse(string why)
    {
        Log.Warning("Tween not made: " + why + ".");
        return default;
    }

    // ---------------------------------------------------------------- look-up and control

    /// <summary>True while a tween with this id runs or is paused.</summary>
    public bool IsTweening(TweenId id) => store.HasId(id);

    /// <summary>Fills <paramref name="into"/> (cleared first) with the running and paused tweens
    /// of this id, in creation order; returns how many.</summary>
    public int Find(TweenId id, List<Tween> into)
    {
        into.Clear();
        if (!store.HasId(id)) return 0;
        List<TweenCore> active = store.active;
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore c = active[i];
            if (c.state == TweenState.Active && c.id.Equals(id)) into.Add(new Tween(c));
        }
        return into.Count;
    }

    /// <summary>Kills every tween of this id (completing them first when asked); returns how many.</summary>
    public int Kill(TweenId id, bool complete = false)
    {
        if (!store.HasId(id)) return 0;
        int killed = 0, n = store.active.Count;
        for (int i = 0; i < n; i++)
        {
            TweenCore c = store.active[i];
            if (c.state == TweenState.Active && c.id.Equals(id) && TweenPlayback.Kill(c, complete)) killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween whose target is this very object (a sequence also by the
    /// targets of the tweens in it); returns how many.</summary>
    public int KillTarget(object target, bool complete = false) => target == null ? 0 : KillWhere(target, null, complete);

    public int KillAll(bool complete = false) => KillWhere(null, null, complete);

    /// <summary>Kills, with their kill callbacks, every tween whose target is the object or one of its components.</summary>
    internal void KillAllOf(GameObject go) => KillWhere(go, go, false);

    /// <summary>Pauses every tween of this id; returns how many.</summary>
    public int Pause(TweenId id) => SetPaused(id, true);
    public int Play(TweenId id) => SetPaused(id, false);

    int SetPaused(TweenId id, bool paused)
    {
        if (!store.HasId(id)) return 0;
        int changed = 0;
        List<TweenCore> active = store.active;
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore c = active[i];
            if (c.state != TweenState.Active || !c.id.Equals(id)) continue;
            c.paused = paused;
            changed++;
        }
        return changed;
    }

    /// <summary>Null target: every tween.</summary>
    int KillWhere(object? target, GameObject? owner, bool complete)
    {
        int killed = 0, n = store.active.Count;
        for (int i = 0; i < n; i++)
        {
            TweenCore c = store.active[i];
            if (c.state != TweenState.Active) continue;
            if (target != null && !Aims(c, target, owner)) continue;
            if (TweenPlayback.Kill(c, complete)) killed++;
        }
        return killed;
    }

    static bool Aims(TweenCore c, object target, GameObject? owner)
    {
        object? t = c.target;
        if (t != null && (t == target || (owner != null && t is Component comp && comp.owner == owner))) return true;
        SequenceTimeline? timeline = c.isSequence ? c.timeline : null;
        for (int i = 0; timeline != null && i < timeline.count; i++)
        {
            TweenCore? child = timeline.ChildAt(i);
            if (child != null && Aims(child, target, owner)) return true;
        }
        return false;
    }

    // ---------------------------------------------------------------- the clock

    internal void FixedStep()
    {
        long step = time.fixedStepIndex;
        int n = store.active.Count;
        for (int i = 0; i < n; i++)
        {
            TweenCore c = store.active[i];
            if (c.state != TweenState.Active || c.paused || !c.onFixedStep || c.bornStep >= step) continue;
            TweenPlayback.Advance(c, 1);
        }
        store.Compact();
    }

    /// <summary>Frame tweens; a zero delta (time scale 0 for scaled ones) leaves them where they are.</summary>
    internal void FrameStep(float scaledDelta, float unscaledDelta)
    {
        int frame = time.frameCount;
        int n = store.active.Count;
        for (int i = 0; i < n; i++)
        {
            TweenCore c = store.active[i];
            if (c.state != TweenState.Active || c.paused || c.onFixedStep || c.bornFrame >= frame) continue;
            float delta = c.unscaled ? unscaledDelta : scaledDelta;
            if (delta > 0f) TweenPlayback.Advance(c, delta);
        }
        store.Compact();
    }
}
