using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Runs the blinking of sprites and holds the easing curve of falls.</summary>
public sealed class VfxManager : Component
{
    public static VfxManager? inst;

    /// <summary>The easing of falls that ask for it: gathering speed like a drop, hitting the
    /// ground at 0.72 of the time, then one small hop (6% of the fall) and down again.</summary>
    public AnimationCurve fallEaseCurve = new(
        new Keyframe(0f, 0f, 0f, 0f),
        new Keyframe(0.72f, 1f, 2.8f, -1.2f),
        new Keyframe(0.86f, 0.94f, 0f, 0f),
        new Keyframe(1f, 1f, 0f, 0f));

    readonly Dictionary<SpriteRenderer, Routine> blinkCoroutines = new();
    readonly Dictionary<SpriteRenderer, double> blinkTimeStamps = new();
    public Routine? lastCoroutine;

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Blinks <paramref name="art"/> for up to <paramref name="blinkTime"/> fixed steps,
    /// then shows it and calls <paramref name="onBlinkEnd"/>.</summary>
    public void Blink(SpriteRenderer? art, float blinkTime, Action? onBlinkEnd)
    {
        if (art == null) return;
        Stop(art);
        double stamp = scene.time.time;
        blinkTimeStamps[art] = stamp;
        Routine r = StartRoutine(Blinking(art, stamp, blinkTime, onBlinkEnd));
        blinkCoroutines[art] = r;
        lastCoroutine = r;
    }

    IEnumerator Blinking(SpriteRenderer art, double stamp, float blinkTime, Action? onBlinkEnd)
    {
        for (int i = 0; i < blinkTime && IsStamped(art, stamp); i++)
        {
            art.isVisible = !art.isVisible;
            yield return WaitFixedStep.instance;
        }
        art.isVisible = true;
        if (IsStamped(art, stamp))
        {
            blinkCoroutines.Remove(art);
            blinkTimeStamps.Remove(art);
        }
        onBlinkEnd?.Invoke();
    }

    bool IsStamped(SpriteRenderer art, double stamp) =>
        blinkTimeStamps.TryGetValue(art, out double s) && s == stamp;

    /// <summary>Stops the art's blink where it is; its visibility stays as it is now.</summary>
    public void Stop(SpriteRenderer? art)
    {
        if (art == null) return;
        blinkTimeStamps.Remove(art);
        if (blinkCoroutines.Remove(art, out Routine? r)) StopRoutine(r);
    }
}
