namespace Hollowdeep.Engine;

/// <summary>
/// A small particle system: <see cref="Play"/> emits a burst of <see cref="burstCount"/> particles from the
/// object's position (plus <see cref="emissionRate"/> a second while playing, for <see cref="duration"/> seconds or
/// forever when looping); each flies at a random speed within <see cref="spreadAngle"/> of <see cref="direction"/>,
/// pulled by <see cref="gravity"/>, and fades from <see cref="startColor"/> to <see cref="endColor"/> over its
/// life. Particles live in a fixed pool of <see cref="maxParticles"/>, so a running burst allocates nothing.
/// </summary>
[Tracked]
public sealed class ParticleBurst : Renderer
{
    public int maxParticles = 64;
    public int burstCount = 16;
    public float emissionRate;
    public float duration = 1f;
    public bool loop;
    public bool playOnEnable;
    public float minLifetime = 0.4f;
    public float maxLifetime = 0.8f;
    public float minSpeed = 1f;
    public float maxSpeed = 2f;

    /// <summary>Degrees: the centre of the spread, 90 = up.</summary>
    public float direction = 90f;

    /// <summary>Degrees of the spread around <see cref="direction"/>; 360 = every way.</summary>
    public float spreadAngle = 360f;
    public float gravity;

    /// <summary>Edge length of a particle in world units.</summary>
    public float minSize = 0.05f;
    public float maxSize = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);

    [KeptBuffer] Particle[] pool = Array.Empty<Particle>();
    int count;
    float playedFor;
    float emitDebt;
    bool emitting;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, count);

    public int particleCount => count;

    /// <summary>True while emitting or while any particle lives.</summary>
    public bool isPlaying => emitting || count > 0;

    public Color ColorOf(in Particle particle) => Color.Lerp(startColor, endColor, particle.progress);

    public void Play()
    {
        emitting = true;
        playedFor = 0f;
        emitDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting and removes the live particles.</summary>
    public void Stop()
    {
        emitting = false;
        count = 0;
    }

    /// <summary>Emits up to n particles now (fewer when the pool is full).</summary>
    public void Emit(int n)
    {
        EnsurePool();
        var random = scene.random;
        var origin = transform.position;
        for (int i = 0; i < n && count < pool.Length; i++)
        {
            float angle = (direction + random.Range(-0.5f, 0.5f) * spreadAngle) * Mathf.Deg2Rad;
            float speed = random.Range(minSpeed, maxSpeed);
            pool[count++] = new Particle
            {
                position = origin,
                velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f),
                lifetime = random.Range(minLifetime, maxLifetime),
                size = random.Range(minSize, maxSize),
            };
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        float dt = scene.clock.deltaTime;
        Simulate(dt);
        if (!emitting) return;
        playedFor += dt;
        if (!loop && playedFor >= duration)
        {
            emitting = false;
            return;
        }
        emitDebt += emissionRate * dt;
        int due = (int)emitDebt;
        if (due == 0) return;
        emitDebt -= due;
        Emit(due);
    }

    void Simulate(float dt)
    {
        var fall = new Vector3(0f, -gravity * dt, 0f);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = pool[--count];
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * dt;
        }
    }

    void EnsurePool()
    {
        if (pool.Length == maxParticles) return;
        pool = new Particle[Math.Max(0, maxParticles)];
        count = 0;
    }
}
