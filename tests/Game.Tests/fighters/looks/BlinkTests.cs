/*
 * Pins down when VfxManager.Blink turns a sprite's visibility over and when it calls the end
 * action, and checks the shape of the fall curve. The constructor puts a manager and a bare
 * renderer in a fresh scene, the tests drive them by fixed steps, and the ended counter records
 * how often the end action ran. xUnit builds a new instance for each test, so that counter starts
 * at zero.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Looks;

public sealed class BlinkTests
{
    readonly Scene scene = new("Blink");
    readonly VfxManager vfx;
    readonly SpriteRenderer art;
    int ended;

    public BlinkTests()
    {
        vfx = scene.CreateObject("Vfx").AddComponent<VfxManager>();
        art = scene.CreateObject("Figure").AddComponent<SpriteRenderer>();
    }

    List<bool> Visible(int steps)
    {
        var seen = new List<bool>();
        for (int i = 0; i < steps; i++)
        {
            scene.FixedSteps(1);
            seen.Add(art.isVisible);
        }
        return seen;
    }

    [Fact]
    public void A_blink_turns_the_art_over_every_step_for_its_steps_then_shows_it_and_ends()
    {
        // The call itself hides the art, before any step runs. Steps 1 to 3 then give shown,
        // hidden, shown; plain alternation would hide it at step 4, so the true there proves that
        // a blink leaves the art showing.
        vfx.Blink(art, 4, () => ended++);
        Assert.False(art.isVisible);
        Assert.Equal(new[] { true, false, true, true, true }, Visible(5));
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_new_blink_ends_the_old_one_without_its_end_and_starts_over()
    {
        int first = 0;
        vfx.Blink(art, 6, () => first++);
        scene.FixedSteps(2);
        scene.Frame(TestClock.frame);
        vfx.Blink(art, 4, () => ended++);
        // Twelve steps outlast the four of the new blink and the four the old one had left, so an
        // old blink still running would have raised first.
        scene.FixedSteps(12);
        Assert.Equal(0, first);
        Assert.Equal(1, ended);
        Assert.True(art.isVisible);
    }

    [Fact]
    public void A_blink_of_no_steps_only_shows_the_art_and_ends()
    {
        art.isVisible = false;
        vfx.Blink(art, 0, () => ended++);
        Assert.True(art.isVisible);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Stopping_keeps_the_visibility_of_the_moment_and_skips_the_end()
    {
        vfx.Blink(art, 10, () => ended++);
        Assert.False(art.isVisible);
        vfx.Stop(art);
        scene.FixedSteps(12);
        Assert.False(art.isVisible);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void A_paused_blink_holds()
    {
        vfx.Blink(art, 4, () => ended++);
        scene.time.timeScale = 0f;
        scene.Frames(30);
        Assert.Equal(0, ended);
        Assert.False(art.isVisible);
    }

    [Fact]
    public void The_fall_curve_gathers_speed_lands_and_hops_once_within_the_fall()
    {
        AnimationCurve c = vfx.fallEaseCurve;
        Assert.Equal(0f, c.Evaluate(0f));
        Assert.Equal(1f, c.Evaluate(1f));
        float last = 0f, lastStep = 0f;
        bool landed = false, hopped = false;
        for (int i = 1; i <= 100; i++)
        {
            float v = c.Evaluate(i / 100f), step = v - last;
            Assert.InRange(v, 0f, 1f + 1e-4f);
            // landed is set below this check, so the step that reaches the ground is still held to
            // it. Afterwards the hop is free to slow and turn back.
            if (!landed) Assert.True(step >= lastStep - 1e-4f, "the drop slows before the ground at " + i);
            if (v >= 1f - 1e-4f) landed = true;
            if (landed && v < 0.97f) hopped = true;
            last = v;
            lastStep = step;
        }
        Assert.True(hopped);
    }
}
