/*
 * Checks the curves that shape tweens: the fixed Easing functions, the keyed AnimationCurve, and a
 * tween driven by such a curve. The first tests call Evaluate directly and compare with values
 * worked out by hand, including times outside the range. The last one runs a scene in fixed steps
 * of 0.02 s, so its step counts depend on that step length.
 */
namespace JusticeRoad.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// The middles follow from the formulas: InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and
    /// OutBounce at 0.2 is still in its first arc, 7.5625 * 0.04 = 0.3025.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    public void Eases_hit_exact_ends_and_their_known_middles(Ease ease, float t, float expected)
    {
        // The ends are compared without a tolerance, because a tween must land exactly on its end
        // value; times outside 0 to 1 are clamped.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Out_bounce_stays_inside_the_range()
    {
        for (int i = 0; i <= 1000; i++)
        {
            float v = Easing.Evaluate(Ease.OutBounce, i / 1000f);
            Assert.InRange(v, 0f, 1.00001f);
        }
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Flat_tangents_give_a_smooth_step_clamped_outside(float t, float expected)
    {
        // Flat tangents at both keys reduce the curve to 3t² - 2t³; at 0.25 that is 0.1875 -
        // 0.03125 = 0.15625.
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void Tangents_shape_the_curve_between_keys()
    {
        var line = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(1f, line.Evaluate(0.5f), 5);
        Assert.Equal(3f, line.Evaluate(1.5f), 5);

        // Keys given out of order are sorted; each segment uses its own keys.
        var bump = new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(0f, 0f), new Keyframe(0.5f, 1f));
        Assert.Equal(1f, bump.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, bump.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, bump.Evaluate(0.75f), 5);
        Assert.Equal(0f, bump.Evaluate(1f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
    }

    [Fact]
    public void A_tween_on_a_designer_curve_follows_it_and_ends_where_the_curve_ends()
    {
        var scene = new Scene("Curve");
        var go = scene.CreateObject("Punch");
        var bump = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        // The curve value scales the distance from start to end. After 5 of 10 steps it is 1,
        // which gives 8; at the end it is 0, so the object finishes back at its start and not at
        // 8.
        scene.tweens.MoveX(go, 8f, 0.2f).SetEase(bump);
        scene.FixedSteps(5);
        Assert.Equal(8f, go.position.X, 4);

        scene.FixedSteps(5);
        Assert.Equal(0f, go.position.X, 4);
    }
}
