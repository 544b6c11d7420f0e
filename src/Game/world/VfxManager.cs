using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Blinks sprites and holds the designer's fall curve.</summary>
public sealed class VfxManager : Component
{
    public static VfxManager? inst;

    /// <summary>The easing of falls that ask for it.</summary>
    public AnimationCurve? fallEaseCurve;

    readonly Dictionary<SpriteRenderer, Routine> blinks = new();

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Switches the sprite's visibility every fixed step for <paramref name="blinkTime"/>
    /// steps, then shows it and calls <paramref name="onBlinkEnd"/>. A new blink of the same
    /// sprite ends the old one without its callback.</summary>
    public void Blink(SpriteRenderer? art, float blinkTime, Action? onBlinkEnd)
    {
        if (art == null) return;
        Stop(art);
        Routine r = StartRoutine(Blinking(art, blinkTime, onBlinkEnd));
        if (r.isRunning) blinks[art] = r;
    }

    /// <summary>Ends the sprite's blink where it is, without its callback.</summary>
    public void Stop(SpriteRenderer? art)
    {
        if (art != null && blinks.Remove(art, out Routine? r)) StopRoutine(r);
    }

    IEnumerator Blinking(SpriteRenderer art, float blinkTime, Action? onBlinkEnd)
    {
        for (int i = 0; i < blinkTime; i++)
        {
            art.isVisible = !art.isVisible;
            yield return WaitFixedStep.instance;
        }
        art.isVisible = true;
        blinks.Remove(art);
        onBlinkEnd?.Invoke();
    }
}
