using System.Numerics;

namespace Engine;

/// <summary>
/// Confetti and sparkles: a burst of coloured quads or dots thrown from the rectangle's pivot (or from random
/// points of the rectangle) with speed, gravity, spin and a fade, on unscaled time so it plays over a paused game.
/// </summary>
public sealed class UIBurst : Graphic
{
    public int count = 40;
    public List<Color> colors = [];
    public UIBurstShape shape = UIBurstShape.Quad;

    /// <summary>Direction of the throw in degrees (90: up) and the spread around it.</summary>
    public float angle = 90f;
    public float spread = 70f;
    public float speedMin = 500f;
    public float speedMax = 1100f;

    /// <summary>Canvas units per second squared, pulling down.</summary>
    public float gravity = 1400f;

    /// <summary>Degrees per second at most, either way.</summary>
    public float spin = 540f;

    public float lifetime = 1.4f;
    public Vector2 sizeMin = new(14f, 8f);
    public Vector2 sizeMax = new(26f, 14f);

    /// <summary>Throw from random points of the rectangle rather than from its pivot.</summary>
    public bool fromArea;

    public bool playOnEnable;

    /// <summary>Seconds between bursts while playing; zero: one burst per <see cref="Play"/>.</summary>
    public float repeatInterval;

    private Particle[] particles = [];
    private int alive;
    private float repeatClock;

    public UIBurst()
    {
        raycastTarget = false;
    }

    public int AliveCount => alive;

    public bool IsPlaying => alive > 0 || repeatInterval > 0f && repeatClock >= 0f;

    /// <summary>Throws one burst of <see cref="count"/> pieces (and keeps throwing with a repeat interval).</summary>
    public void Play()
    {
        Burst(count);
        repeatClock = 0f;
    }

    /// <summary>Stops repeating and clears what is flying.</summary>
    public void Stop()
    {
        alive = 0;
        repeatClock = -1f;
    }

    /// <summary>Throws <paramref name="n"/> more pieces now.</summary>
    public void Burst(int n)
    {
        if (n <= 0)
        {
            return;
        }

        if (particles.Length < alive + n)
        {
            Array.Resize(ref particles, Math.Max(alive + n, particles.Length * 2));
        }

        var rng = GameObject.Host.Random;
        var area = RectOrNull?.rect ?? default;
        for (var i = 0; i < n; i++)
        {
            ref var p = ref particles[alive++];
            var a = (angle + rng.Range(-spread * 0.5f, spread * 0.5f)) * Mathf.Deg2Rad;
            var speed = rng.Range(speedMin, speedMax);
            p.Position = fromArea ? new Vector2(rng.Range(area.X, area.XMax), rng.Range(area.Y, area.YMax)) : Vector2.Zero;
            p.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed;
            p.Rotation = rng.Range(0f, 360f);
            p.Spin = rng.Range(-spin, spin);
            p.Size = new Vector2(rng.Range(sizeMin.X, sizeMax.X), rng.Range(sizeMin.Y, sizeMax.Y));
            p.Color = colors.Count > 0 ? colors[rng.Range(0, colors.Count)] : color;
            p.Age = 0f;
            p.Life = lifetime * rng.Range(0.75f, 1.15f);
        }
    }

    protected override void OnEnable()
    {
        repeatClock = -1f;
        if (playOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => alive = 0;

    protected override void Update()
    {
        var dt = GameObject.Host.Time.UnscaledDeltaTime;
        if (repeatInterval > 0f && repeatClock >= 0f)
        {
            repeatClock += dt;
            if (repeatClock >= repeatInterval)
            {
                repeatClock -= repeatInterval;
                Burst(count);
            }
        }

        // Air drag keeps the pieces floating after the first throw.
        var drag = MathF.Exp(-1.6f * dt);
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i--] = particles[--alive];
                continue;
            }

            p.Velocity = (p.Velocity * drag) - new Vector2(0f, gravity * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    public override void Emit(DrawList list, in UIDrawContext ctx)
    {
        for (var i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.Age / p.Life;
            var fade = t < 0.7f ? 1f : 1f - ((t - 0.7f) / 0.3f);
            var c = (p.Color * Tint).WithAlpha(p.Color.A * Tint.A * ctx.Alpha * fade);
            if (c.A <= 0f)
            {
                continue;
            }

            if (shape == UIBurstShape.Circle)
            {
                var m = Matrix3x2.CreateTranslation(p.Position) * ctx.Matrix;
                list.AddCircle(ctx.Space, ctx.SortingLayer, ctx.Order, m, p.Size.X * 0.5f * (1f - (t * 0.5f)), c);
            }
            else
            {
                // A tumbling strip: its width flips with the spin, as paper turning over does.
                var flip = MathF.Cos(p.Rotation * 2f * Mathf.Deg2Rad);
                var m = Matrix3x2.CreateScale(flip, 1f) * Matrix3x2.CreateRotation(p.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(p.Position) * ctx.Matrix;
                list.AddRect(ctx.Space, ctx.SortingLayer, ctx.Order, m, p.Size, c);
            }
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Rotation;
        public float Spin;
        public Vector2 Size;
        public Color Color;
        public float Age;
        public float Life;
    }
}
