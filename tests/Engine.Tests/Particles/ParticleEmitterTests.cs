/*
 * Checks the particle emitter: bursts, emission over time, motion, fading, copying and memory use.
 * Make puts an emitter with a fixed seed on a new object, and each test sets its values before
 * Play or Emit. Play and Emit add particles at once; aging and timed emission then follow the
 * scene's fixed steps of 0.02 s. xUnit builds the class anew for each test, so the scene field is
 * not shared between them.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests;

public class ParticleEmitterTests
{
    readonly Scene scene = new();

    ParticleEmitter Make(int seed = 1, Vector3 position = default)
    {
        var go = scene.CreateObject("spark");
        go.position = position;
        var e = go.AddComponent<ParticleEmitter>();
        e.seed = seed;
        return e;
    }

    [Fact]
    public void A_burst_appears_at_once_and_dies_after_its_lifetime()
    {
        var e = Make(position: new Vector3(2f, 1f, 0f));
        e.lifetime = 0.1f; // 5 fixed steps
        e.Play();
        // The default burst is 8 particles, placed at the object's X and Y. The emitter has
        // nothing left to emit, but it counts as playing while particles live.
        Assert.Equal(8, e.aliveCount);
        Assert.All(e.alive.ToArray(), p => Assert.Equal(new Vector2(2f, 1f), p.position));
        Assert.False(e.isEmitting);
        Assert.True(e.isPlaying);

        // After four of the five steps all are still there; the fifth removes them.
        scene.FixedSteps(4);
        Assert.Equal(8, e.aliveCount);
        scene.FixedSteps(1);
        Assert.Equal(0, e.aliveCount);
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void The_buffer_caps_the_count()
    {
        var e = Make();
        e.maxParticles = 4;
        e.Emit(10);
        // The buffer is already full, so this call must neither grow it nor raise the count.
        e.Emit(3);
        Assert.Equal(4, e.aliveCount);
        Assert.Equal(4, e.particles.Length);
    }

    [Fact]
    public void Particles_move_fall_and_fade()
    {
        var e = Make();
        e.burstCount = 1;
        // Equal lower and upper bounds take the randomness out, so the values after the steps can
        // be worked out.
        e.minSpeed = e.maxSpeed = 2f;
        e.minAngle = e.maxAngle = 0f;
        e.gravity = 10f;
        e.lifetime = 1f;
        e.startColor = Color32.white;
        e.endColor = Color32.white.WithAlpha(0);
        e.startSize = 4f;
        e.endSize = 0f;
        e.Play();
        scene.FixedSteps(25); // 0.5 s

        Particle p = e.alive[0];
        // Half a second at speed 2 along X gives 1, and gravity 10 gives a fall speed of 5. The
        // height depends on how a step adds speed and position, so it only has a bound. Half the
        // lifetime has passed, so the alpha is near 127 and the size is halfway from 4 to 0.
        Assert.Equal(1f, p.position.X, 4);
        Assert.Equal(-5f, p.velocity.Y, 4);
        Assert.True(p.position.Y < -1f, "fell to " + p.position.Y);
        Assert.InRange(p.color.a, 126, 130);
        Assert.Equal(2f, p.size, 3);
    }

    [Fact]
    public void Emission_over_time_runs_for_its_duration()
    {
        var e = Make();
        e.burstCount = 0;
        e.rate = 50f;       // one per step
        e.duration = 0.2f;  // ten steps
        e.lifetime = 5f;
        e.Play();
        // Twenty steps run well past the ten of the duration, and the 5 s lifetime lets no
        // particle die, so the count is the total emitted: 50 × 0.2 = 10.
        scene.FixedSteps(20);
        Assert.Equal(10, e.aliveCount);
        Assert.False(e.isEmitting);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_particles_live()
    {
        var e = Make();
        e.rate = 100f;
        // A lifetime of 50 steps outlasts the ten run here, so a change in the count after Stop
        // could only come from new particles.
        e.lifetime = 1f;
        e.Play();
        scene.FixedSteps(5);
        e.Stop();
        int alive = e.aliveCount;
        scene.FixedSteps(5);
        Assert.Equal(alive, e.aliveCount);
        Assert.True(e.isPlaying);
    }

    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 8, false)]
    public void The_seed_decides_the_pattern(int seedA, int seedB, bool same)
    {
        var a = Make(seedA);
        var b = Make(seedB);
        a.Play();
        b.Play();
        scene.FixedSteps(3);
        // Compares the live particles one by one, in order, after the same number of steps.
        bool equal = a.alive.SequenceEqual(b.alive);
        Assert.Equal(same, equal);
    }

    [Fact]
    public void Switching_off_clears_and_leaves_the_render_world()
    {
        var e = Make();
        Assert.Contains(e, scene.render.particles);
        e.Play();
        // Switching off takes the emitter out of the render list and drops its particles.
        // Switching on lists it again but does not replay the burst.
        e.gameObject.SetActive(false);
        Assert.DoesNotContain(e, scene.render.particles);
        e.gameObject.SetActive(true);
        Assert.Equal(0, e.aliveCount);
        Assert.Contains(e, scene.render.particles);
    }

    [Fact]
    public void A_live_copy_has_a_buffer_of_its_own()
    {
        var e = Make();
        e.Play();
        // The copy starts with the 8 live particles of its source, held in another array.
        var copy = scene.Clone(e.gameObject, null, Vector3.Zero).GetComponent<ParticleEmitter>()!;
        Assert.NotSame(e.particles, copy.particles);
        Assert.Equal(8, copy.aliveCount);
        Particle original = e.particles[0];
        copy.Clear();
        copy.gameObject.position = new Vector3(9f, 9f, 0f);
        // After Clear the new particle goes into slot 0 of the copy. With a shared buffer it would
        // overwrite the source's slot 0, which is compared below.
        copy.Emit(1);
        Assert.Equal(new Vector2(9f, 9f), copy.particles[0].position);
        Assert.Equal(original, e.particles[0]);
        Assert.Equal(8, e.aliveCount);
        Assert.Equal(2, scene.render.particles.Count);
    }

    [Fact]
    public void Emitting_aging_and_dying_allocate_nothing_once_warm()
    {
        var e = Make();
        e.maxParticles = 128;
        e.rate = 400f;
        e.lifetime = 0.2f;
        e.lifetimeVariance = 0.1f;
        e.gravity = 3f;
        e.Play();
        // Two seconds, ten times the lifetime, so emission and dying have settled before memory is
        // counted.
        scene.Frames(120);
        Assert.True(e.aliveCount > 20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            // Six extra bursts over the 300 frames push the count towards the limit of 128, so a
            // crowded buffer is measured too.
            if (i % 50 == 0) e.Emit(30);
            scene.Frame(TestClock.frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
