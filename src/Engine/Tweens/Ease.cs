namespace JusticeRoad.Engine;

/// <summary>How a tween's progress is shaped. <see cref="Curve"/> follows a designer curve
/// (set with <see cref="Tween.SetEase(AnimationCurve)"/>).</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutBounce,
    Curve,
    OutSine,
    OutQuart,
}
