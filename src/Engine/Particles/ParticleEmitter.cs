using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>Square particles simulated each fixed step in world space from a buffer made once.
/// Live particles are packed at the front: draw <c>particles[0 .. aliveCount)</c>.</summary>
public sealed class ParticleEmitter : Component
{
    public const int defaultCapacity = 64;
    // Float noise under a thousandth of a step is ignored, as in GameTime.StepsFor, so a
    // 0.1 s life lasts exactly five steps.
    const float stepNoise = GameTime.fixedDeltaTime * 1e-3f;

    /// <summary>Buffer size; when more are asked for, the extra ones are not emitted.</summary>
    public int maxParticles = defaultCapacity;
    /// <summary>Emitted at once by <see cref="Play"/>.</summary>
    public int burstCount = 8;
    /// <summary>Particles per second while playing; 0 for a burst only.</summary>
    public float rate;
    /// <summary>Seconds of emission at <see cref="rate"/>; 0 for until <see cref="Stop"/>.</summary>
    public float duration;
    /// <summary>Seconds, give or take <see cref="lifetimeVariance"/>.</summary>
    public float lifetime = 0.5f;
    public float lifetimeVariance;
    /// <summary>World units per second.</summary>
    public float minSpeed = 1f, maxSpeed = 2f;
    /// <summary>Degrees: 0 to the right, 90 up.</summary>
    public float minAngle, maxAngle = 360f;
    /// <summary>World units per second squared, pulling down.</summary>
    public float gravity;
    /// <summary>Half size of the box around the object where particles appear.</summary>
    public Vector2 spawnExtent;
    public Color32 startColor = Color32.white;
    public Color32 endColor = Color32.white.WithAlpha(0);
    /// <summary>Pixels.</summary>
    public float startSize = 2f, endSize = 1f;
    public int seed = 1;

    // Not readonly: a live copy is given a buffer of its own.
    Particle[] buffer = Array.Empty<Particle>();
    ParticleRandom random;
    int seededWith;
    bool seeded;
    float playTime, owed;

    public Particle[] particles => buffer;
    public int aliveCount { get; private set; }
    public ReadOnlySpan<Particle> alive => new(buffer, 0, aliveCount);
    public bool isEmitting { get; private set; }
    /// <summary>Emitting, or particles still showing.</summary>
    public bool isPlaying => isEmitting || aliveCount > 0;

    public override void Awake() => EnsureBuffer();

    public override void OnEnable() => scene.render.Add(this);

    public override void OnDisable()
    {
        scene.render.Remove(this);
        // A pooled effect switched off must not show old particles when it comes back.
        Clear();
        isEmitting = false;
    }

    /// <summary>Emits the burst and starts emission at <see cref="rate"/> (if any).</summary>
    public void Play()
    {
        playTime = 0f;
        owed = 0f;
        isEmitting = rate > 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => isEmitting = false;

    public void Clear() => aliveCount = 0;

    /// <summary>Starts the random sequence again from a seed.</summary>
    public void Reseed(int newSeed)
    {
        seed = seededWith = newSeed;
        seeded = true;
        random = new ParticleRandom(newSeed);
    }

    /// <summary>Emits at the object's position, as many as the buffer has room for.</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        // Seeded at first use: fields are set after AddComponent, which already ran Awake.
        if (!seeded || seededWith != seed) Reseed(seed);
        Vector3 origin = gameObject.position;
        for (int i = 0; i < count && aliveCount < buffer.Length; i++)
            buffer[aliveCount++] = Spawn(new Vector2(origin.X, origin.Y));
    }

    public override void FixedUpdate()
    {
        Simulate(GameTime.fixedDeltaTime);
        if (isEmitting) EmitOverTime(GameTime.fixedDeltaTime);
    }

    void EmitOverTime(float dt)
    {
        playTime += dt;
        owed += rate * dt;
        int n = (int)(owed + 1e-3f);
        owed -= n;
        Emit(n);
        if (duration > 0f && playTime >= duration - stepNoise) isEmitting = false;
    }

    void Simulate(float dt)
    {
        int i = 0;
        while (i < aliveCount)
        {
            ref Particle p = ref buffer[i];
            p.age += dt;
            if (p.age >= p.lifetime - stepNoise)
            {
                // Swap the last live one in, keeping the live ones packed.
                buffer[i] = buffer[--aliveCount];
                continue;
            }
            p.velocity.Y -= gravity * dt;
            p.position += p.velocity * dt;
            float t = p.age / p.lifetime;
            p.color = Color32.Lerp(startColor, endColor, t);
            p.size = startSize + (endSize - startSize) * t;
            i++;
        }
    }

    Particle Spawn(Vector2 origin)
    {
        float angle = random.Range(minAngle, maxAngle) * (MathF.PI / 180f);
        float speed = random.Range(minSpeed, maxSpeed);
        Vector2 offset = new(random.Range(-spawnExtent.X, spawnExtent.X), random.Range(-spawnExtent.Y, spawnExtent.Y));
        float life = lifetime + random.Range(-lifetimeVariance, lifetimeVariance);
        return new Particle
        {
            position = origin + offset,
            velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            lifetime = MathF.Max(GameTime.fixedDeltaTime, life),
            color = startColor,
            size = startSize,
        };
    }

    /// <summary>Makes the buffer for <see cref="maxParticles"/> now, for a copy that waits switched
    /// off and must not make it when it wakes; also done on waking and on every emission.</summary>
    public void EnsureBuffer()
    {
        int capacity = Math.Max(0, maxParticles);
        if (buffer.Length == capacity) return;
        var resized = new Particle[capacity];
        aliveCount = Math.Min(aliveCount, capacity);
        Array.Copy(buffer, resized, aliveCount);
        buffer = resized;
    }

    public override void OnCopied(Component source)
    {
        buffer = (Particle[])buffer.Clone();
    }
}
