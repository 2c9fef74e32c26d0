using System.Numerics;

namespace Engine;

/// <summary>
/// An emitter of sprite particles in world space: a burst when it plays and, while it plays, a steady
/// trail. Each particle flies straight at its start speed within the spread, falls by its gravity and
/// fades over its lifetime; particles already out stay where they are when the emitter moves. The pool
/// is fixed at <see cref="maxParticles"/>, so a playing emitter allocates nothing.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>Most particles alive at once; a full pool skips new ones.</summary>
    public int maxParticles = 32;

    /// <summary>Seconds a particle lives.</summary>
    public float lifetime = 0.6f;

    /// <summary>Start speed, units per second.</summary>
    public float speed = 2f;

    /// <summary>Drawn size of a particle at its birth, world units; it ends at <see cref="endSize"/> times it.</summary>
    public float size = 0.25f;

    public float endSize = 1f;

    /// <summary>Alpha at the end of a particle's life (it fades to this from its birth).</summary>
    public float endAlpha;

    /// <summary>Particles let out at once by <see cref="Play"/>.</summary>
    public int burst = 12;

    /// <summary>Particles a second while playing (a trail); 0 for a burst only.</summary>
    public float rate;

    /// <summary>Seconds it emits after <see cref="Play"/>; with <see cref="loop"/> it emits until stopped.</summary>
    public float duration = 0.3f;

    public bool loop;

    public bool playOnEnable;

    /// <summary>Directions spread over this many degrees around the emitter's up axis (360: every way).</summary>
    public float spread = 360f;

    /// <summary>Downward pull in units per second squared.</summary>
    public float gravity;

    /// <summary>Switches its object off once it has stopped and its last particle is gone.</summary>
    public bool hideWhenDone;

    private Particle[] particles = [];
    private int alive;
    private float emitTime;
    private float owed;
    private bool emitting;
    private RectF bounds;

    /// <summary>Still emitting, or particles still out.</summary>
    public bool IsPlaying => emitting || alive > 0;

    public bool IsEmitting => emitting;

    public int AliveCount => alive;

    public override RectF Bounds => bounds;

    /// <summary>A particle's world position, for tests and effects that follow one.</summary>
    public Vector2 PositionOf(int index) => particles[index].Position;

    /// <summary>Starts over: the burst now, then the trail for <see cref="duration"/> (or until stopped when looping).</summary>
    public void Play()
    {
        EnsurePool();
        emitting = true;
        emitTime = 0f;
        owed = 0f;
        for (var i = 0; i < burst; i++)
        {
            Spawn();
        }

        UpdateBounds();
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the particles out vanish too.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            alive = 0;
            UpdateBounds();
        }
    }

    protected override void Awake() => EnsurePool();

    protected override void OnEnable()
    {
        alive = 0;
        emitting = false;
        UpdateBounds();
        if (playOnEnable)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        var dt = Time.DeltaTime;
        Advance(dt);
        if (emitting)
        {
            emitTime += dt;
            owed += rate * dt;
            while (owed >= 1f)
            {
                owed -= 1f;
                Spawn();
            }

            if (!loop && emitTime >= duration)
            {
                emitting = false;
            }
        }

        UpdateBounds();
        if (hideWhenDone && !IsPlaying)
        {
            GameObject.SetActive(false);
        }
    }

    private void Advance(float dt)
    {
        for (var i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live one in: order does not matter, and nothing moves in memory but one struct.
                particles[i] = particles[--alive];
                continue;
            }

            p.Velocity.Y -= gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Spawn()
    {
        if (alive >= particles.Length)
        {
            return;
        }

        var up = Transform.Up;
        var half = spread * 0.5f * (MathF.PI / 180f);
        var angle = MathF.Atan2(up.Y, up.X) + Random.Range(-half, half);
        ref var p = ref particles[alive++];
        p.Position = Transform.Position.XY();
        p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed * Random.Range(0.6f, 1f);
        p.Age = 0f;
        p.Lifetime = lifetime;
    }

    private void EnsurePool()
    {
        var n = Math.Max(0, maxParticles);
        if (particles.Length != n)
        {
            particles = new Particle[n];
            alive = Math.Min(alive, n);
        }
    }

    private void UpdateBounds()
    {
        var at = Transform.Position.XY();
        var min = at;
        var max = at;
        for (var i = 0; i < alive; i++)
        {
            min = Vector2.Min(min, particles[i].Position);
            max = Vector2.Max(max, particles[i].Position);
        }

        var pad = size * MathF.Max(1f, endSize);
        bounds = new RectF(min.X - pad, min.Y - pad, max.X - min.X + (2f * pad), max.Y - min.Y + (2f * pad));
    }

    public override void Emit(DrawList list, in RenderContext context)
    {
        if (sprite is null || alive == 0)
        {
            return;
        }

        for (var i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            var tint = color.WithAlpha(color.A * (1f + ((endAlpha - 1f) * t)));
            var s = size * (1f + ((endSize - 1f) * t));
            ref var cmd = ref list.AddSprite(DrawSpace.World, SortingLayer, sortingOrder, sprite.Art, Matrix3x2.CreateTranslation(p.Position), new Vector2(s, s), tint);
            cmd.Pivot = sprite.Pivot;
        }
    }
}
