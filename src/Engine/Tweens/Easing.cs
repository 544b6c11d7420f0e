namespace JusticeRoad.Engine;

/// <summary>The easing functions: progress 0..1 in, shaped progress out. Every built-in ease
/// returns exactly 0 and 1 at the ends; a designer curve returns what the designer drew.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t, AnimationCurve? curve = null)
    {
        if (ease == Ease.Curve) return curve != null ? curve.Evaluate(t) : Clamp01(t);
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t,
            Ease.OutBounce => OutBounce(t),
            Ease.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
            Ease.OutQuart => 1f - (1f - t) * (1f - t) * (1f - t) * (1f - t),
            _ => t,
        };
    }

    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    static float Clamp01(float t) => t > 0f ? (t < 1f ? t : 1f) : 0f;
}
