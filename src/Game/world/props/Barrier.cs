using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A breakable prop on the road: it stands, rolls across the screen (bouncing or not)
/// or falls in from above. Any hit box of another side that touches it within depth range breaks
/// it at once: its pieces fly off, its spawner hears of it and its drop table is rolled.</summary>
public class Barrier : Unit
{
    /// <summary>Seconds between leaving the stage or step and being removed.</summary>
    public const float goneSeconds = 0.2f;
    /// <summary>Height from which falling barrels start.</summary>
    public const float dropHeight = 5f;

    public float speed;
    public bool isCountMission = true;
    public int hp;
    public AudioSource? aus;
    public AudioClip? onBreakSfx;
    public DebrisVfx? breakVfx;
    public float breakTime = 3.2f;
    public Projectile? hit;
    public LegacySys? legacy;
    public BarrierState state = BarrierState.Stand;
    public bool isInScreenBorder;
    public int bounceTime = 24;
    public float bounceHeight;
    public Action<AvatarController?>? onBroken;
    public int dropTime = 38;
    public int dropBounceTime = 20;
    public int goneDelay = 120;
    /// <summary>Plays the rolling cycle while it rolls; optional.</summary>
    public SpriteAnimator? ani;

    int rollSteps;
    bool isGoing;

    TweenId runId => new("Run", Id);
    TweenId bounceId => new(nameof(BarrierState.Bounce), Id);
    TweenId dropId => new(nameof(BarrierState.Drop), Id);

    public override void Start()
    {
        if (hit != null && hit.cld != null && cld != null && hit.cld != cld) scene.contacts.IgnorePair(hit.cld, cld);
        if (aus != null) aus.volume = SaveManager.SoundVolume;
        CharacterManager.inst?.AddBarrier(this, isCountMission);
        breakVfx?.Prepare();
        GameController.FixZ(gameObject);
        // A standing barrel is harmless; its own hit box hurts only while it moves.
        hit?.ToggleCollider(state != BarrierState.Stand);
        if (state == BarrierState.Drop) Drop(Pos);
        else if (state == BarrierState.Roll) Roll();
    }

    public override void OnDestroy() => CharacterManager.inst?.RemoveBarrier(this);

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        onBroken = null;
        rollSteps = 0;
        isGoing = false;
    }

    // ---------------------------------------------------------------- moving

    /// <summary>Rolls three screen-border lengths away at <see cref="speed"/>, a positive speed
    /// toward smaller x; bounces all the while when it has a bounce height.</summary>
    public void Roll()
    {
        if (speed != 0f)
        {
            state = BarrierState.Roll;
            hit?.ToggleCollider(true);
            ani?.Play(nameof(BarrierState.Roll));
            float l = screenXBorder.Length();
            if (float.IsInfinity(l) || float.IsNaN(l)) l = CameraManager.inst?.width ?? 8f;
            float x = gameObject.position.X;
            rollSteps = 0;
            MoveX(speed > 0f ? x - 3f * l : x + 3f * l, 3f * l / MathF.Abs(speed), Ease.Linear, runId,
                onRolledAway, onRollStep);
        }
        if (bounceHeight != 0f) BounceLoop();
    }

    // Made with the barrel, so a roll or a drop makes none; a copy's are pointed at it by the cloner.
    readonly Action onRolledAway, onRollStep, onDropped, onDropBounced;

    public Barrier()
    {
        onRolledAway = OnRolledAway;
        onRollStep = OnRollStep;
        onDropped = OnDropped;
        onDropBounced = OnDropBounced;
    }

    void OnRollStep()
    {
        if (!isInScreenBorder && IsInScreen())
        {
            isInScreenBorder = true;
            if (aus != null && aus.clip != null) aus.Play();
        }
        if (++rollSteps <= goneDelay || !isInScreenBorder || isGoing) return;
        if (IsInStage() && IsInStep()) return;
        isGoing = true;
        DestroyBreakVfx();
        DeleteAfter(goneSeconds);
    }

    void OnRolledAway()
    {
        DestroyBreakVfx();
        Delete();
    }

    void DestroyBreakVfx()
    {
        if (breakVfx.IsAlive()) breakVfx!.gameObject.Destroy();
    }

    public void BounceLoop() => Bounce(onBounceLoop ??= BounceLoop);

    Action? onBounceLoop;

    public void Bounce(Action? onBounceEnd)
    {
        if (IsOverHole()) return;
        state = BarrierState.Bounce;
        BounceOnce(gameObject.position.Z, bounceHeight, bounceTime * 0.5f, onBounceEnd, null, bounceId);
    }

    bool IsOverHole() => droppedHole != null && droppedHole.IsInRange(cld);

    /// <summary>Falls in from high above onto the ground point (x, z), bounces once and rolls.</summary>
    public void Drop(Vector2 dropPos)
    {
        state = BarrierState.Drop;
        hit?.ToggleCollider(true);
        gameObject.position = new Vector3(dropPos.X, dropHeight, dropPos.Y);
        dropGround = dropPos.Y;
        MoveY(dropPos.Y, dropTime * GameTime.fixedDeltaTime, Ease.InQuad, onDropped, null, dropId);
    }

    // The ground line of the drop under way, read by its landing handler.
    float dropGround;

    void OnDropped()
    {
        if (IsOverHole()) return;
        state = BarrierState.Bounce;
        BounceOnce(dropGround, 1f, dropBounceTime * 0.5f, onDropBounced, null, bounceId);
    }

    void OnDropBounced()
    {
        GameController.FixZ(gameObject);
        Roll();
    }

    /// <summary>The barrel is rolling toward <paramref name="x"/>.</summary>
    public bool IsMoveFaceTo(float x)
    {
        float own = gameObject.position.X;
        return (x > own && speed < 0f) || (x < own && speed > 0f);
    }

    public override void DropToDie(Hole hole, Action? onDied)
    {
        scene.tweens.Kill(dropId);
        state = BarrierState.Drop;
        float z = gameObject.position.Z;
        MoveY(z - hole.depth, GetFallTime(hole.depth) * GameTime.fixedDeltaTime, Ease.InQuad, SinkWith(onDied));
    }

    // ---------------------------------------------------------------- breaking

    public override void OnContactEnter(Collider self, Collider other)
    {
        if (self != cld || state == BarrierState.Break) return;
        if (!IsClosedZ(other.gameObject.position.Z)) return;
        Projectile? p = other.GetComponent<Projectile>();
        if (p != null && p != hit)
        {
            if (p.gang != gang) BreakBy(p);
            return;
        }
        // A rolling barrel breaks the barriers it runs into.
        Barrier? roller = other.GetComponent<Barrier>();
        if (roller != null && roller.hit != null && roller.state is BarrierState.Roll or BarrierState.Bounce) BreakBy(roller.hit);
    }

    void BreakBy(Projectile p)
    {
        Vector3 at = gameObject.position;
        p.ShowHitVfx(at, 0.5f);
        OnBreak(p.gameObject.position.X > at.X, p.shooter);
        legacy?.Generate(p.shooter, false);
    }

    /// <summary>Breaks: the sprite goes, the break sound plays, the pieces fly (to the left when
    /// <paramref name="isLeft"/>, the hit having come from the right), and the barrier is removed
    /// after <see cref="breakTime"/>.</summary>
    public void OnBreak(bool isLeft, AvatarController? killer)
    {
        state = BarrierState.Break;
        speed = 0f;
        ToggleArt(false);
        if (aus != null && onBreakSfx != null) aus.PlayOneShot(onBreakSfx);
        ToggleCollider(false);
        hit?.ToggleCollider(false);
        if (breakVfx.IsAlive())
        {
            breakVfx!.gameObject.SetParent(null, keepWorldPosition: true);
            breakVfx.gameObject.SetActive(true);
            breakVfx.Release(isLeft);
        }
        onBroken?.Invoke(killer);
        scene.tweens.KillTarget(gameObject);
        scene.tweens.Kill(runId);
        scene.tweens.Kill(bounceId);
        scene.tweens.Kill(dropId);
        DeleteAfter(breakTime);
    }
}
