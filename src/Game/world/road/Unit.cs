using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Base of everything that moves in the world. x runs along the road, z is the ground
/// line (depth) and y = z + height above the ground is where the object is drawn; contacts work in
/// the drawing plane (x, y). Every move and wait is a fixed-step tween, so durations are whole
/// fixed steps.</summary>
public class Unit : Component
{
    /// <summary>Closer to the ground than this counts as standing on it (holes).</summary>
    public const float groundTolerance = 0.2f;
    /// <summary>Steps of a blow that has no horizontal distance.</summary>
    public const int defaultBlowSteps = 66;

    static readonly Vector2 unbounded = new(float.NegativeInfinity, float.PositiveInfinity);

    public Gang gang = Gang.None;
    public SpriteRenderer? art;
    public SpriteMaterial? flashMat;
    public SpriteMaterial? armorMat;
    public MaterialCycle? armorVfx;
    public List<FlipXTran> flipXTrans = new();
    public bool canChangePalette = true;
    public Collider? cld;
    /// <summary>The last hole under the unit's feet; set and cleared by the hole.</summary>
    public Hole? droppedHole;
    /// <summary>The hole that dropped the unit by contact and counts it until its fall ends.</summary>
    Hole? countingHole;
    /// <summary>What the fall into a hole calls at its end, before the unit goes; one fall at a time.</summary>
    Action? sinkEnd;
    readonly Action onSunk, onCountedSunk;
    public BounceType bounceType = BounceType.None;
    public float closedZ = 0.4f;
    /// <summary>Y is the vertical speed in world units per fixed step that times rises and falls.</summary>
    public Vector2 blowSpeed = new(0.037037037f, 0.10606061f);
    /// <summary>Shortest and longest fall, in fixed steps.</summary>
    public float minFallTime = 10f;
    public float maxFallTime = 25f;
    /// <summary>The last tween of each mover.</summary>
    public Tween xTweener, yTweener, zTweener, moveTweener;

    float startMovePosX, targetMovePosX, startMovePosY, targetMovePosY, startMovePosZ, targetMovePosZ;

    public bool canLeaveScreen;
    public bool canLeaveStage;

    SpriteMaterial? material;
    readonly List<RayHit> rayHits = new(8);

    // ------------------------------------------------------------ position

    public int Id => instanceId;

    /// <summary>The ground point (x, z).</summary>
    public Vector2 Pos
    {
        get { Vector3 p = gameObject.position; return new Vector2(p.X, p.Z); }
    }

    float x => gameObject.position.X;
    float y => gameObject.position.Y;
    float z => gameObject.position.Z;

    void SetX(float value) { Vector3 p = gameObject.position; p.X = value; gameObject.position = p; }
    void SetY(float value) { Vector3 p = gameObject.position; p.Y = value; gameObject.position = p; }

    public float GetAirHeight() => y - z;

    /// <summary>Puts the unit back on the ground under itself.</summary>
    public void ForceFixY() => SetY(z);

    // ------------------------------------------------------------ borders

    static Road? road => GameController.inst?.currentStage?.road;
    static Stage? stage => GameController.inst?.currentStage;

    /// <summary>The road's depth range at road position <paramref name="atX"/>: (far z, near z).
    /// Without a stage in play, the default road's.</summary>
    public Vector2 GetRoadBorder(float atX) => road is { } r ? r.GetHeight(atX) : Road.defaultHeight;

    /// <summary>The road's width at depth <paramref name="atZ"/>: (left x, right x).</summary>
    public Vector2 GetStageBorder(float atZ) => road is { } r ? r.GetWidth(atZ) : Road.defaultWidth;

    public Vector2 UnitRoadBorder => GetRoadBorder(x);
    public Vector2 UnitStageBorder => GetStageBorder(z);

    /// <summary>The camera's screen edges; unbounded without a camera.</summary>
    public Vector2 screenXBorder => CameraManager.inst is { } c ? c.screenXBorder : unbounded;
    public Vector2 walkScreenXBorder => CameraManager.inst is { } c ? c.walkScreenXBorder : unbounded;

    /// <summary>The part of the walk border that lies inside the stage.</summary>
    public Vector2 walkXBorder
    {
        get
        {
            Vector2 walk = walkScreenXBorder, s = UnitStageBorder;
            return new Vector2(Clamp(walk.X, s), Clamp(walk.Y, s));
        }
    }

    /// <summary>From the screen's left edge to just past the current step, inside the stage.</summary>
    public Vector2 stepBorder
    {
        get
        {
            Vector2 s = UnitStageBorder;
            float right = stage?.GetCurrentStep() is { } step ? step.gameObject.position.X + 0.5f : s.Y;
            return new Vector2(Clamp(screenXBorder.X, s), Clamp(right, s));
        }
    }

    /// <summary>Clamps into (min, max); a reversed range gives min below it and max above it.</summary>
    public static float Clamp(float value, Vector2 minMax)
    {
        if (value < minMax.X) return minMax.X;
        if (value > minMax.Y) return minMax.Y;
        return value;
    }

    /// <summary><paramref name="atZ"/> clamped into the road's depth range at the unit's own x.</summary>
    public float RoadClamp(float atZ) => RoadClamp(atZ, x);

    public float RoadClamp(float atZ, float atX)
    {
        Vector2 border = GetRoadBorder(atX);
        return Clamp(atZ, new Vector2(border.Y, border.X));
    }

    /// <summary><paramref name="atX"/> clamped into the stage width at the unit's own depth.</summary>
    public float StageClamp(float atX) => StageClamp(atX, z);

    public float StageClamp(float atX, float atZ) => Clamp(atX, GetStageBorder(atZ));

    public void ClampX(Vector2 xRange) => SetX(Clamp(x, xRange));

    public void ClampX() => ClampX(walkScreenXBorder);

    /// <summary><paramref name="zRange"/> is (far z, near z). With <paramref name="isClampY"/> the
    /// unit also stands on the ground at the clamped depth.</summary>
    public void ClampZ(Vector2 zRange, bool isClampY)
    {
        float clamped = Clamp(z, new Vector2(zRange.Y, zRange.X));
        Vector3 p = gameObject.position;
        p.Z = clamped;
        if (isClampY) p.Y = clamped;
        gameObject.position = p;
    }

    public void ClampZ(bool isClampY) => ClampZ(UnitRoadBorder, isClampY);

    /// <summary>Strictly inside the road's depth range: a unit on an edge is off the road.</summary>
    public bool IsOnRoad()
    {
        Vector2 border = UnitRoadBorder;
        return border.Y < z && z < border.X;
    }

    public bool IsInScreen()
    {
        Vector2 s = screenXBorder;
        return s.X <= x && x <= s.Y;
    }

    public bool IsInWalkScreen() => IsInWalkScreen(x);

    public bool IsInWalkScreen(float atX)
    {
        Vector2 w = walkScreenXBorder;
        return w.X <= atX && atX <= w.Y;
    }

    public bool IsInStage() => IsInStage(x);

    public bool IsInStage(float atX)
    {
        Vector2 s = UnitStageBorder;
        return s.X - 0.5f <= atX && atX <= s.Y + 0.5f;
    }

    public bool IsInStep()
    {
        if (stage?.GetCurrentStep() == null) return IsInScreen();
        Vector2 b = stepBorder;
        return b.X - 0.2f <= x && x <= b.Y + 0.2f;
    }

    /// <summary>The clamps a mover applies after each of its steps.</summary>
    internal void ClampAfterStep(UnitMoveKind kind)
    {
        switch (kind)
        {
            case UnitMoveKind.X:
                ClampAlongRoad();
                break;
            case UnitMoveKind.All:
                ClampAlongRoad();
                if (!IsOnRoad()) ClampZ(UnitRoadBorder, true);
                break;
            case UnitMoveKind.Z:
                ClampZ(UnitRoadBorder, false);
                break;
        }
    }

    /// <summary>A unit that started its move off the walk screen is only kept from going farther
    /// out: pulled onto the edge, units knocked about off screen would all stand in its one column.</summary>
    void ClampAlongRoad()
    {
        if (!canLeaveStage) ClampX(UnitStageBorder);
        if (canLeaveScreen || IsInWalkScreen()) return;
        Vector2 walk = walkScreenXBorder;
        ClampX(new Vector2(MathF.Min(walk.X, startMovePosX), MathF.Max(walk.Y, startMovePosX)));
    }

    // ------------------------------------------------------------ movers

    /// <summary>Moves x to <paramref name="targetPos"/> over <paramref name="time"/> seconds (a
    /// whole number of fixed steps), clamped into the stage and the walk screen after every step.</summary>
    public Tween MoveX(float targetPos, float time, Ease easeType = Ease.Linear, TweenId id = default,
        Action? onMoveEnd = null, Action? onFixedUpdate = null, Action? onKill = null)
    {
        startMovePosX = x;
        targetMovePosX = targetPos;
        UnitMove record = UnitMove.Rent(this, UnitMoveKind.X, onMoveEnd, onFixedUpdate, onKill);
        xTweener = record.Hook(Shaped(scene.tweens.MoveX(gameObject, targetPos, time), easeType, id));
        return xTweener;
    }

    /// <summary>Moves the drawn height; no clamp. A bounce-out fall takes the designer's fall
    /// curve unless <paramref name="useFallCurve"/> is false.</summary>
    public Tween MoveY(float targetPos, float time, Ease easeType = Ease.Linear, Action? onMoveEnd = null,
        Action? onFixedUpdate = null, TweenId id = default, Action? onKill = null, bool useFallCurve = true)
    {
        startMovePosY = y;
        targetMovePosY = targetPos;
        return HookY(UnitMove.Rent(this, UnitMoveKind.Y, onMoveEnd, onFixedUpdate, onKill), targetPos, time, easeType, id, useFallCurve);
    }

    /// <summary><see cref="MoveY(float, float, Ease, Action?, Action?, TweenId, Action?, bool)"/> whose end
    /// handler gets <paramref name="arg"/>, so a cached handler needs no captured state.</summary>
    public Tween MoveY(float targetPos, float time, Ease easeType, Action<long> onMoveEnd, long arg,
        Action? onFixedUpdate = null, TweenId id = default, Action? onKill = null)
    {
        startMovePosY = y;
        targetMovePosY = targetPos;
        UnitMove record = UnitMove.Rent(this, UnitMoveKind.Y, null, onFixedUpdate, onKill).EndWith(onMoveEnd, arg);
        return HookY(record, targetPos, time, easeType, id, true);
    }

    Tween HookY(UnitMove record, float targetPos, float time, Ease easeType, TweenId id, bool useFallCurve)
    {
        Tween t = Shaped(scene.tweens.MoveY(gameObject, targetPos, time), easeType, id);
        if (easeType == Ease.OutBounce && useFallCurve && VfxManager.inst?.fallEaseCurve is { } curve) t.SetEase(curve);
        yTweener = record.Hook(t);
        return yTweener;
    }

    /// <summary>Moves the depth, clamped into the road after every step; y stays. The fall-curve
    /// switch is there to match <see cref="MoveY"/> and changes nothing.</summary>
    public Tween MoveZ(float targetPos, float time, Ease easeType = Ease.Linear, Action? onMoveEnd = null,
        Action? onFixedUpdate = null, TweenId id = default, Action? onKill = null, bool useFallCurve = true)
    {
        startMovePosZ = z;
        targetMovePosZ = targetPos;
        UnitMove record = UnitMove.Rent(this, UnitMoveKind.Z, onMoveEnd, onFixedUpdate, onKill);
        zTweener = record.Hook(Shaped(scene.tweens.MoveZ(gameObject, targetPos, time), easeType, id));
        return zTweener;
    }

    /// <summary>Moves all three coordinates; after every step the x clamps of <see cref="MoveX"/>,
    /// then, off the road, back onto it and onto the ground.</summary>
    public Tween Move(Vector3 targetPos, float time, Ease easeType = Ease.Linear, Action? onMoveEnd = null,
        Action? onFixedUpdate = null, TweenId id = default, Action? onKill = null)
    {
        Vector3 p = gameObject.position;
        startMovePosX = p.X; startMovePosY = p.Y; startMovePosZ = p.Z;
        targetMovePosX = targetPos.X; targetMovePosY = targetPos.Y; targetMovePosZ = targetPos.Z;
        UnitMove record = UnitMove.Rent(this, UnitMoveKind.All, onMoveEnd, onFixedUpdate, onKill);
        moveTweener = record.Hook(Shaped(scene.tweens.Move(gameObject, targetPos, time), easeType, id));
        return moveTweener;
    }

    /// <summary>A wait of <paramref name="time"/> game seconds. Step and end callbacks run only
    /// while the unit exists; a kill before the end calls <paramref name="onKill"/> regardless.</summary>
    public Tween Still(float time, Action? onStillEnd = null, Action? onFixedUpdate = null, TweenId id = default,
        Action? onKill = null, TweenUpdate updateType = TweenUpdate.Fixed)
    {
        UnitMove record = UnitMove.Rent(this, UnitMoveKind.Still, onStillEnd, onFixedUpdate, onKill);
        return record.Hook(scene.tweens.Delay(time, record.endAction).SetId(id).SetUpdate(updateType));
    }

    /// <summary>A fixed-step wait whose end handler gets <paramref name="arg"/>, so a cached handler
    /// needs no captured state.</summary>
    public Tween Still(float time, Action<long> onStillEnd, long arg, Action? onFixedUpdate = null, TweenId id = default,
        Action? onKill = null)
    {
        UnitMove record = UnitMove.Rent(this, UnitMoveKind.Still, null, onFixedUpdate, onKill).EndWith(onStillEnd, arg);
        return record.Hook(scene.tweens.Delay(time, record.endAction).SetId(id).SetUpdate(TweenUpdate.Fixed));
    }

    static Tween Shaped(Tween t, Ease easeType, TweenId id) => t.SetEase(easeType).SetId(id).SetUpdate(TweenUpdate.Fixed);

    internal void ClearMoveRecord(UnitMoveKind kind)
    {
        if (kind == UnitMoveKind.X || kind == UnitMoveKind.All) startMovePosX = targetMovePosX = 0f;
        if (kind == UnitMoveKind.Y || kind == UnitMoveKind.All) startMovePosY = targetMovePosY = 0f;
        if (kind == UnitMoveKind.Z || kind == UnitMoveKind.All) startMovePosZ = targetMovePosZ = 0f;
    }

    public bool IsMovingX() => startMovePosX != targetMovePosX;
    public bool IsMovingY() => startMovePosY != targetMovePosY;
    public bool IsMovingZ() => startMovePosZ != targetMovePosZ;
    public bool IsMovingToRight() => startMovePosX < targetMovePosX;

    // ------------------------------------------------------------ composite motions

    // The later steps of composite motions: the values ride in the pooled call.
    static readonly Action<DeferredCall> fallAfterBounce = c => c.unit.MoveY(c.a, c.b, Ease.InQuad, c.first, c.second, c.id);
    static readonly Action<DeferredCall> fallAfterBlow = c => c.unit.MoveY(c.unit.z, c.b, Ease.InQuad, c.first, null, c.id);
    static readonly Action<DeferredCall> deleteNow = c => c.unit.Delete();

    /// <summary>Up by <paramref name="bounceHeight"/> from <paramref name="startHeight"/> and back
    /// down, each way over <paramref name="bounceUpTime"/> fixed steps.</summary>
    public void BounceOnce(float startHeight, float bounceHeight, float bounceUpTime, Action? onBounceEnd = null,
        Action? onBouncing = null, TweenId bounceId = default)
    {
        float time = bounceUpTime * GameTime.fixedDeltaTime;
        DeferredCall down = DeferredCall.Rent(this, fallAfterBounce);
        down.a = startHeight;
        down.b = time;
        down.first = onBounceEnd;
        down.second = onBouncing;
        down.id = bounceId;
        MoveY(startHeight + bounceHeight, time, Ease.OutQuad, down.run, onBouncing, bounceId, down.drop);
    }

    /// <summary>Thrown away: x travels <paramref name="throwWH"/>.X at <paramref name="speed"/> units
    /// per fixed step while the unit rises <paramref name="throwWH"/>.Y in the first half and falls
    /// back to its ground line in the second.</summary>
    public void BlowAndDrop(bool isLeft, Vector2 throwWH, float speed, Ease easeType = Ease.Linear,
        Action? onDropEnd = null, TweenId moveId = default)
    {
        int n = throwWH.X > 0f && speed > 0f ? (int)(throwWH.X / speed) : defaultBlowSteps;
        float whole = n * GameTime.fixedDeltaTime, half = n * 0.5f * GameTime.fixedDeltaTime;
        MoveX(isLeft ? x - throwWH.X : x + throwWH.X, whole, easeType, moveId);
        DeferredCall down = DeferredCall.Rent(this, fallAfterBlow);
        down.b = half;
        down.first = onDropEnd;
        down.id = moveId;
        MoveY(y + throwWH.Y, half, Ease.OutQuad, down.run, null, moveId, down.drop);
    }

    /// <summary>Fixed steps of a fall over <paramref name="height"/>, at the unit's vertical speed,
    /// kept between the shortest and the longest fall.</summary>
    public float GetFallTime(float height)
    {
        float steps = blowSpeed.Y > 0f ? height / blowSpeed.Y : maxFallTime;
        return Math.Max(minFallTime, Math.Min(maxFallTime, steps));
    }

    /// <summary>Falls into the hole and vanishes.</summary>
    public virtual void DropToDie(Hole hole, Action? onDied)
    {
        float time = GetFallTime(hole.depth) * GameTime.fixedDeltaTime;
        MoveY(z - hole.depth, time, Ease.Linear, SinkWith(onDied));
    }

    public Unit() => (onSunk, onCountedSunk) = MakeSinkHandlers();

    (Action, Action) MakeSinkHandlers() => (
        () => { EndSink(); Delete(); },
        () => { Hole? hole = countingHole; countingHole = null; hole?.Forget(this); });

    /// <summary>The end of a fall the hole <paramref name="hole"/> started by contact: the hole
    /// forgets the unit first.</summary>
    internal void DropCounted(Hole hole)
    {
        countingHole = hole;
        DropToDie(hole, onCountedSunk);
    }

    /// <summary>The cached end of a fall into a hole that then deletes the unit, with
    /// <paramref name="onDied"/> kept for it.</summary>
    protected Action SinkWith(Action? onDied)
    {
        sinkEnd = onDied;
        return onSunk;
    }

    /// <summary>Keeps <paramref name="onDied"/> for <see cref="EndSink"/>, for a fall whose end is a handler of its own.</summary>
    protected void KeepSinkEnd(Action? onDied) => sinkEnd = onDied;

    /// <summary>Runs what the fall was given to call at its end, once.</summary>
    protected void EndSink()
    {
        Action? end = sinkEnd;
        sinkEnd = null;
        end?.Invoke();
    }

    public virtual bool CanDropToHole() => true;

    // ------------------------------------------------------------ closeness

    Vector3 colliderPosition => cld.IsAlive() ? cld!.gameObject.position : gameObject.position;

    /// <summary>A limit of 0 or below means the unit's own <see cref="closedZ"/>.</summary>
    public bool IsClosedZ(float atZ, float limit = 0f) =>
        MathF.Abs(colliderPosition.Z - atZ) < (limit > 0f ? limit : closedZ);

    public bool IsClosedX(float atX, float closedX) => MathF.Abs(colliderPosition.X - atX) < closedX;

    public bool IsClosedY(float atY, float closedY) => MathF.Abs(colliderPosition.Y - atY) < closedY;

    public bool JudgeIsAtMyUp(GameObject? trans) => trans != null && trans.position.Z > z;

    public bool JudgeIsAtMyRight(GameObject? trans) => trans != null && trans.position.X > x;

    public float GetDistance(Unit? target, Axis axis) =>
        target.IsAlive() ? GetDistance(target!.gameObject.position, axis) : float.PositiveInfinity;

    /// <summary>Along the road for <see cref="Axis.X"/>, otherwise straight through space.</summary>
    public float GetDistance(Vector3 pos, Axis axis) =>
        axis == Axis.X ? MathF.Abs(pos.X - x) : Vector3.Distance(pos, gameObject.position);

    // ------------------------------------------------------------ facing

    public void Face(bool isLeft)
    {
        if (art != null) art.flipX = isLeft;
        OnFaced(isLeft);
    }

    public void Face(Unit? target)
    {
        if (target.IsAlive()) Face(target!.gameObject.position);
    }

    public void Face(GameObject? trans)
    {
        if (trans.IsAlive()) Face(trans!.position);
    }

    /// <summary>Turns towards the point's x; at the same x nothing changes.</summary>
    public void Face(Vector3 position)
    {
        if (position.X < x) Face(true);
        else if (position.X > x) Face(false);
    }

    public bool IsFaceRight() => art == null || !art.flipX;

    public bool IsFaceTarget(Vector3 pos) => IsFaceRight() ? pos.X > x : pos.X < x;

    public virtual void OnFaced(bool isLeft)
    {
        for (int i = 0; i < flipXTrans.Count; i++)
            if (flipXTrans[i].IsAlive()) flipXTrans[i].Flip(!isLeft);
    }

    // ------------------------------------------------------------ sprite and palette

    public void SetArt(Sprite? sprite)
    {
        if (art != null) art.sprite = sprite;
    }

    public Sprite? GetArt() => art?.sprite;

    /// <summary>The material the sprite was last given through <see cref="ChangePalette"/>; a sprite
    /// never repainted wears its own palette's plain row, and that is what its shots and glows take.</summary>
    public SpriteMaterial? GetMat()
    {
        if (art == null) return null;
        return material ??= PaletteSwaps.Own(art.palette);
    }

    public void SetSortingLayer(string layerName, int sortingOrder)
    {
        if (art == null) return;
        art.sortingLayerName = layerName;
        art.sortingOrder = sortingOrder;
    }

    public void ToggleArt(bool isShow)
    {
        if (art != null) art.isVisible = isShow;
    }

    public void Blink(float blinkTime, Action? onBlinkEnd = null) => VfxManager.inst?.Blink(art, blinkTime, onBlinkEnd);

    public void StopBlink()
    {
        VfxManager.inst?.Stop(art);
        ToggleArt(true);
    }

    /// <summary>Only when the unit allows palette changes, or when forced.</summary>
    public void ChangePalette(SpriteMaterial? newPalette, bool isForced = false)
    {
        if (!canChangePalette && !isForced) return;
        if (art != null)
        {
            material = newPalette;
            newPalette?.ApplyTo(art);
        }
        OnPaletteChanged(newPalette);
    }

    /// <summary>Re-aims the armour glow at the new palette: a plain two-material glow alternates
    /// between it and the armour material, and rests on it.</summary>
    public virtual void OnPaletteChanged(SpriteMaterial? newPalette)
    {
        if (armorVfx == null) return;
        if (armorVfx.materials.Count <= 2)
        {
            armorVfx.materials.Clear();
            armorVfx.materials.Add(newPalette);
            armorVfx.materials.Add(armorMat);
        }
        armorVfx.restMaterial = newPalette;
    }

    /// <summary>Puts a costume on: its sheet is drawn over the sprite's in every frame.</summary>
    public void ChangeSuit(Suit? newSuit)
    {
        if (art == null || newSuit == null) return;
        art.costumeSheet = newSuit.suitTex;
        OnSuitChanged(newSuit);
    }

    public virtual void OnSuitChanged(Suit? newSuit) { }

    public virtual void ToggleCollider(bool isActive)
    {
        if (cld != null) cld.enabled = isActive;
    }

    // ------------------------------------------------------------ ray casts

    public static Vector2 GetDirVector(Direction dir) => dir switch
    {
        Direction.Up => new Vector2(0f, 1f),
        Direction.Down => new Vector2(0f, -1f),
        Direction.Left => new Vector2(-1f, 0f),
        Direction.Right => new Vector2(1f, 0f),
        Direction.UpLeft => new Vector2(-1f, 1f),
        Direction.UpRight => new Vector2(1f, 1f),
        Direction.DownLeft => new Vector2(-1f, -1f),
        Direction.DownRight => new Vector2(1f, -1f),
        _ => Vector2.Zero,
    };

    /// <summary>Every collider on a ray from the ground point, one screen width long, nearest first.
    /// The list is the unit's own and is refilled by the next cast.</summary>
    public List<RayHit> RayCast(Direction dir)
    {
        Vector2 v = GetDirVector(dir);
        float length = CameraManager.inst?.width ?? 0f;
        if (v == Vector2.Zero) rayHits.Clear();
        else scene.contacts.RayCastAll(Pos, v, length, rayHits);
        return rayHits;
    }

    /// <summary>The nearest hit of a hole (or, without <paramref name="isHole"/>, of another unit)
    /// along the ray, the earlier one on a tie; an empty hit (no collider) when there is none.</summary>
    public RayHit GetNearestCastObj(Direction dir, bool isHole)
    {
        List<RayHit> hits = RayCast(dir);
        Vector2 from = Pos;
        RayHit best = default;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < hits.Count; i++)
        {
            RayHit h = hits[i];
            bool fits = isHole ? h.collider.GetComponent<Hole>() != null : IsOtherUnit(h.collider);
            if (!fits) continue;
            float d = Vector2.Distance(from, h.point);
            if (d < bestDistance) { best = h; bestDistance = d; }
        }
        return best;
    }

    // The ray starts inside the unit's own body, which is not what anyone looks for.
    bool IsOtherUnit(Collider c) => c != cld && c.gameObject != gameObject && c.GetComponent<Unit>() != null;

    /// <summary>The nearest hole ahead; an empty hit, without casting, on a stage without holes.</summary>
    public RayHit FacedHole()
    {
        if (stage == null || !stage.HasHole()) return default;
        return GetNearestCastObj(IsFaceRight() ? Direction.Right : Direction.Left, true);
    }

    // ------------------------------------------------------------ life

    public void Delete() => scene.Destroy(gameObject);

    /// <summary>Removed after <paramref name="time"/> game seconds; the wait's end handler is a
    /// pooled record.</summary>
    public Tween DeleteAfter(float time)
    {
        DeferredCall call = DeferredCall.Rent(this, deleteNow);
        return Still(time, call.run, null, default, call.drop);
    }

    /// <summary>A copy runs none of its source's moves.</summary>
    public override void OnCopied(Component source)
    {
        xTweener = yTweener = zTweener = moveTweener = default;
        startMovePosX = targetMovePosX = startMovePosY = targetMovePosY = startMovePosZ = targetMovePosZ = 0f;
    }
}
