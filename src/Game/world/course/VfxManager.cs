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

    /// <summary>Blinking sprites, stepped here each fixed step: a blink starts often (every piece
    /// of every broken barrel), so it is a row in a list rather than a routine of its own.</summary>
    readonly List<Blinking> blinks = new(32);

    struct Blinking
    {
        public SpriteRenderer art;
        public int done, steps;
        public long bornStep;
        public Action? onEnd;
    }

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    public override void OnDisable() => blinks.Clear();

    /// <summary>Blinks <paramref name="art"/> for up to <paramref name="blinkTime"/> fixed steps,
    /// then shows it and calls <paramref name="onBlinkEnd"/>.</summary>
    public void Blink(SpriteRenderer? art, float blinkTime, Action? onBlinkEnd)
    {
        if (art == null) return;
        Stop(art);
        if (!isActiveAndEnabled) return;
        var b = new Blinking { art = art, steps = (int)MathF.Ceiling(blinkTime), bornStep = scene.time.fixedStepIndex, onEnd = onBlinkEnd };
        // The first toggle comes at once; each later one on a fixed step.
        if (Advance(ref b)) blinks.Add(b);
        else onBlinkEnd?.Invoke();
    }

    public override void FixedUpdate()
    {
        long now = scene.time.fixedStepIndex;
        for (int i = 0; i < blinks.Count; i++)
        {
            Blinking b = blinks[i];
            // One started in this step already made its first toggle.
            if (b.bornStep == now) continue;
            if (Advance(ref b)) { blinks[i] = b; continue; }
            blinks.RemoveAt(i--);
            b.onEnd?.Invoke();
        }
    }

    /// <summary>Toggles once more; false when the blink has ended and the sprite shows again.</summary>
    static bool Advance(ref Blinking b)
    {
        if (b.done < b.steps)
        {
            b.art.isVisible = !b.art.isVisible;
            b.done++;
            return true;
        }
        b.art.isVisible = true;
        return false;
    }

    /// <summary>Stops the art's blink where it is; its visibility stays as it is now.</summary>
    public void Stop(SpriteRenderer? art)
    {
        if (art == null) return;
        for (int i = blinks.Count - 1; i >= 0; i--)
            if (blinks[i].art == art) blinks.RemoveAt(i);
    }
}
