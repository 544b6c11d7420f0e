using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The three flights: straight along x, an air flight that rises or falls, and the
/// thrown arc with its bounces.</summary>
public partial class Projectile
{
    /// <summary>Steps of a thrown leg with no width, and of an air flight with no speed.</summary>
    public const int defaultFlightSteps = 66;

    bool airEnded;

    static float Steps(float count) => count * GameTime.fixedDeltaTime;

    /// <summary>Straight along x. It has no end of its own: life, the view, a hit or a block ends it.</summary>
    void HorizontalMove()
    {
        float x = gameObject.position.X;
        if (horizontalMoveRange > 0f)
        {
            // Here the speed is in units per second.
            MoveX(x + dir.X * horizontalMoveRange, horizontalMoveRange / speed, xEase, movingId);
            return;
        }
        float w = CameraManager.inst?.width ?? 0f;
        // Here the speed is in units per fixed step.
        MoveX(x + dir.X * 2f * w, Steps(2 * (int)(w / speed)), xEase, movingId);
    }

    /// <summary>A rise or fall by <see cref="dir"/>: x and height at once. A falling flight ends when
    /// it reaches the ground, a rising one when the vertical move completes.</summary>
    void AirMove()
    {
        airEnded = false;
        var p = gameObject.position;
        float up = MathF.Abs(airSpeed.Y) > 1e-6f ? 2f * MathF.Abs(dir.Y / airSpeed.Y) : defaultFlightSteps;
        float across = dir.Y < 0f ? up
            : MathF.Abs(airSpeed.X) > 1e-6f ? 2f * MathF.Abs(dir.X) / MathF.Abs(airSpeed.X) : defaultFlightSteps;
        MoveY(p.Y + dir.Y, Steps(up), yEase, EndAirFlight, OnAirStep, movingId);
        MoveX(p.X + dir.X, Steps(across), xEase, movingId);
    }

    void OnAirStep()
    {
        if (dir.Y < 0f && gameObject.position.Y <= gameObject.position.Z) EndAirFlight();
    }

    void EndAirFlight()
    {
        if (airEnded) return;
        airEnded = true;
        OnBlockedByProj(null);
        Destruct(true);
        OnCollided();
    }

    /// <summary>A thrown arc: out over the width while it rises to the height and falls back, then
    /// lands by the bounce rule.</summary>
    void ThrowMove()
    {
        float w = throwWH.X, h = throwWH.Y;
        if (isRandomThrowWH)
        {
            w = App.random.Range(-w, w);
            h = App.random.Range(0.1f, h);
        }
        int n = w > 0f && speed > 0f ? (int)(MathF.Abs(w) / speed) : defaultFlightSteps;
        var p = gameObject.position;
        MoveX(p.X + dir.X * w, Steps(n), xEase, movingId);
        float h0 = GetAirHeight();
        MoveY(p.Y + h, Steps(n * 0.5f), Ease.OutQuad, () => FallFromTop(w, h, h0, n), null, movingId);
    }

    void FallFromTop(float w, float h, float h0, int n)
    {
        // An arc with no rise flies flat: its fall keeps the share of an undisturbed one.
        float k = h > 0f ? Math.Clamp(0.5f + (GetAirHeight() - h - h0) * 0.5f / h, 0.1f, 1f) : 0.5f;
        MoveY(gameObject.position.Z, Steps(n * k), Ease.InQuad, () => OnThrowLanded(w, h, n), null, movingId);
    }

    void OnThrowLanded(float w, float h, int n)
    {
        if (IsInHole())
        {
            if (isDestruct) DropToDie(droppedHole!, null);
            return;
        }
        switch (bounceType)
        {
            case BounceType.Always:
                ThrowMove();
                break;
            case BounceType.None:
                if (isRollingOnBounceEnd) RollOn();
                else OnCollided();
                break;
            default:
                Bounce(w, h, n, 0.4f, () =>
                {
                    // Once it has bounced it hurts nobody.
                    Blink(restLife);
                    ToggleCollider(false);
                    if (bounceType == BounceType.Twice) Bounce(w, h, n, 0.2f, AfterLastBounce);
                    else AfterLastBounce();
                });
                break;
        }
    }

    bool IsInHole() => droppedHole != null && droppedHole.IsInRange(cld);

    void Bounce(float w, float h, int n, float share, Action onBounceEnd)
    {
        var p = gameObject.position;
        MoveX(p.X + dir.X * w, Steps(n), xEase, movingId);
        BounceOnce(p.Z, share * h, n * 0.25f, onBounceEnd, null, movingId);
    }

    void AfterLastBounce()
    {
        if (isRollingOnBounceEnd) HorizontalMove();
        else OnCollided();
    }

    /// <summary>Rolls on along the ground, still hurting, blinking out its life.</summary>
    void RollOn()
    {
        Blink(restLife);
        HorizontalMove();
    }
}
