namespace JusticeRoad.Engine;

/// <summary>Plays clips of an animation set by state name on the object's sprite renderer.
/// Requests wait for late update, where the frame's last one wins; then the clip advances by the
/// scaled frame time and fires each event it passed, once.</summary>
public sealed class SpriteAnimator : Component
{
    const int maximumLoopsPerFrame = 64;

    AnimationSet? baseSet, overrides;
    bool setsChanged;
    string? request;
    bool requestRestarts;
    double clipTime;
    bool startPending, ended;
    SpriteRenderer? found;
    // Not readonly: a live copy must get lists of its own.
    List<IAnimationEventReceiver> receivers = new(2);
    int scannedComponents = -1;
    HashSet<string>? reported;

    /// <summary>An animator that has never been asked to play has nothing to do at late update
    /// (about half of a crowd's: the sparks and flashes of hit boxes never used): the scene
    /// leaves it out of its late walk until its first request.</summary>
    public SpriteAnimator() => waitsForLateWork = true;

    public float speed = 1f;
    /// <summary>Runs on real time, for menus that play while the game is paused.</summary>
    public bool useUnscaledTime;
    /// <summary>The renderer to drive; when null, the object's own (or its first child's).</summary>
    public SpriteRenderer? target;

    public AnimationSet? set { get => baseSet; set { baseSet = value; setsChanged = true; } }

    /// <summary>A second set whose states win over <see cref="set"/>'s (a fighter with a weapon).</summary>
    public AnimationSet? overrideSet { get => overrides; set { overrides = value; setsChanged = true; } }

    /// <summary>The state playing; "" before the first one.</summary>
    public string currentState { get; private set; } = "";
    public AnimationClip? currentClip { get; private set; }
    /// <summary>The request that the next late update applies, or null.</summary>
    public string? requestedState => request;
    /// <summary>Seconds into the current loop of the clip.</summary>
    public float time => (float)clipTime;
    /// <summary>Whole loops completed since the state began.</summary>
    public int loopCount { get; private set; }
    /// <summary>A one-shot clip has reached its end.</summary>
    public bool isFinished => ended;
    public int frameIndex => currentClip == null ? -1 : currentClip.FrameIndexAt(clipTime);

    /// <summary>0..1 through a one-shot clip; for a looping one the whole part counts loops.</summary>
    public float normalizedTime
    {
        get
        {
            AnimationClip? clip = currentClip;
            if (clip == null) return 0f;
            if (!(clip.length > 0f)) return ended ? 1f : 0f;
            double n = clipTime / clip.length;
            return (float)(clip.loop ? loopCount + n : Math.Min(1.0, n));
        }
    }

    /// <summary>Asks for a state. With restart false, a state already playing goes on. An unknown
    /// state is logged once per name and ignored.</summary>
    public void Play(string state, bool restart = true)
    {
        if (FindClip(state) == null) { ReportUnknown(state); return; }
        request = state;
        requestRestarts = restart;
        if (waitsForLateWork) JoinLateUpdates();
    }

    void JoinLateUpdates()
    {
        if (owner != null) scene.JoinLateUpdates(this);
        else waitsForLateWork = false;
    }

    public AnimationClip? FindClip(string state)
    {
        if (state == null) return null;
        return overrides?.Get(state) ?? baseSet?.Get(state);
    }

    public bool HasState(string state) => FindClip(state) != null;

    /// <summary>Seconds; 0 for a state that doesn't exist.</summary>
    public float GetClipLength(string state) => FindClip(state)?.length ?? 0f;

    public override void LateUpdate()
    {
        ApplyRequest();
        if (setsChanged) ResolveAgain();
        if (currentClip == null) return;
        float delta = useUnscaledTime ? scene.time.unscaledDeltaTime : scene.time.deltaTime;
        float rate = speed > 0f ? speed : 0f;
        if (currentClip.loop && currentClip.length > 0f) AdvanceLoop(currentClip, delta * rate);
        else AdvanceOnce(currentClip, delta * rate);
        ShowFrame();
    }

    void ApplyRequest()
    {
        if (request == null) return;
        string state = request;
        request = null;
        AnimationClip? clip = FindClip(state);
        if (clip == null) { ReportUnknown(state); return; }
        if (requestRestarts || state != currentState || currentClip == null) Begin(state, clip);
        else if (clip != currentClip) SwitchClip(clip);
    }

    void Begin(string state, AnimationClip clip)
    {
        currentState = state;
        currentClip = clip;
        clipTime = 0;
        loopCount = 0;
        startPending = true;
        ended = false;
    }

    void ResolveAgain()
    {
        setsChanged = false;
        if (currentClip == null) return;
        AnimationClip? clip = FindClip(currentState);
        if (clip != null && clip != currentClip) SwitchClip(clip);
    }

    // A set swap keeps the time into the state, so a walk doesn't restart when a weapon is picked up.
    void SwitchClip(AnimationClip clip)
    {
        currentClip = clip;
        if (clipTime > clip.length)
            clipTime = clip.loop && clip.length > 0f ? clipTime % clip.length : clip.length;
        ended = ended && !clip.loop && clipTime >= clip.length;
    }

    void AdvanceOnce(AnimationClip clip, float seconds)
    {
        if (ended) return;
        double from = clipTime, to = clipTime + seconds;
        ended = to >= clip.length;
        clipTime = ended ? clip.length : to;
        Fire(clip, from, ended ? double.PositiveInfinity : to);
    }

    void AdvanceLoop(AnimationClip clip, float seconds)
    {
        double to = clipTime + seconds;
        int loops = 0;
        while (to >= clip.length && loops++ < maximumLoopsPerFrame)
        {
            double from = clipTime;
            to -= clip.length;
            clipTime = 0;
            loopCount++;
            if (!Fire(clip, from, double.PositiveInfinity)) return;
            startPending = true;
        }
        if (to >= clip.length) to %= clip.length;
        double start = clipTime;
        clipTime = to;
        Fire(clip, start, to);
    }

    /// <summary>Events in (from, to], and at from itself when the clip or a loop of it has just
    /// begun. Stops when a handler switches the object off.</summary>
    bool Fire(AnimationClip clip, double from, double to)
    {
        bool fromIncluded = startPending;
        startPending = false;
        List<AnimationEvent> events = clip.eventList;
        for (int i = 0; i < events.Count; i++)
        {
            double t = events[i].time;
            if (t < from || (t == from && !fromIncluded)) continue;
            if (t > to) break;
            Send(events[i]);
            if (!isActiveAndEnabled) return false;
        }
        return true;
    }

    void Send(in AnimationEvent e)
    {
        RefreshReceivers();
        for (int i = 0; i < receivers.Count; i++)
        {
            IAnimationEventReceiver r = receivers[i];
            if (r is Component c && !c.enabled) continue;
            try { r.OnAnimationEvent(in e); }
            catch (Exception ex) { Log.Error("Animation event " + e + " on " + this + " failed: " + ex); }
        }
    }

    // Components are only ever added, so a changed count means the list is stale.
    void RefreshReceivers()
    {
        List<Component> components = gameObject.components;
        if (components.Count == scannedComponents) return;
        scannedComponents = components.Count;
        receivers.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IAnimationEventReceiver r) receivers.Add(r);
    }

    void ShowFrame()
    {
        AnimationClip clip = currentClip!;
        if (clip.frameList.Count == 0) return;
        SpriteRenderer? r = Renderer();
        if (r == null) return;
        AnimationFrame f = clip.frameList[clip.FrameIndexAt(clipTime)];
        r.sprite = f.sprite;
        r.costume = f.costume;
    }

    SpriteRenderer? Renderer()
    {
        if (target.IsAlive()) return target;
        if (!found.IsAlive()) found = GetComponent<SpriteRenderer>() ?? gameObject.GetComponentInChildren<SpriteRenderer>();
        return found;
    }

    void ReportUnknown(string state)
    {
        reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (!reported.Add(state ?? "")) return;
        Log.Warning(this + ": no animation state '" + state + "'; keeps '" + currentState + "'.");
    }

    /// <summary>Plays from where <paramref name="source"/> is, as a fresh copy of it would: an
    /// object used again starts its clips as a new one.</summary>
    public void TakePlayFrom(SpriteAnimator source)
    {
        request = source.request;
        requestRestarts = source.requestRestarts;
        currentState = source.currentState;
        currentClip = source.currentClip;
        clipTime = source.clipTime;
        loopCount = source.loopCount;
        startPending = source.startPending;
        ended = source.ended;
        speed = source.speed;
        if (waitsForLateWork && (request != null || currentClip != null)) JoinLateUpdates();
    }

    public override void OnCopied(Component source)
    {
        scannedComponents = -1;
        found = null;
    }
}
