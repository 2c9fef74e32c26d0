using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// A boss's drawn beam: every frame it casts from its position along its world x axis (mirrored with
/// everything it hangs from), ends its line where the cast stops, sets its texture tiling from that
/// length and hurts the hero by 1 on every frame it touches it (the hero's hit window spaces the damage).
/// </summary>
public sealed class LaserBeam : Component
{
    public GameObject? HitEffect;

    /// <summary>The hit effect sits this far off the struck surface, along its normal.</summary>
    public float HitOffset;

    public float MaxLength = 30f;

    public LineRenderer? Laser;

    /// <summary>Texture repeats per unit of beam length.</summary>
    public float MainTextureLength = 1f;

    public float NoiseTextureLength = 1f;

    /// <summary>The tiling: main texture in x, y; noise texture in z, w.</summary>
    public Vector4 Length = new(1f, 1f, 1f, 1f);

    /// <summary>The renderer has been switched back on since the last enable.</summary>
    public bool LaserSaver;

    /// <summary>The beam is off and does nothing.</summary>
    public bool UpdateSaver;

    public int mask = Physics2D.DefaultRaycastLayers;

    public List<ParticleSystem> Effects = [];

    public List<ParticleSystem> Hit = [];

    /// <summary>The world x axis through the hierarchy: a mirrored parent turns it round.</summary>
    public Vector2 Axis
    {
        get
        {
            var m = Transform.WorldMatrix;
            var d = new Vector2(m.M11, m.M12);
            return d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.UnitX;
        }
    }

    /// <summary>Where the beam ended this frame.</summary>
    public Vector2 End { get; private set; }

    protected override void Start()
    {
        Laser ??= GetComponent<LineRenderer>();
        Effects = GetComponentsInChildren<ParticleSystem>(true);
        Hit = HitEffect != null ? HitEffect.GetComponentsInChildren<ParticleSystem>(true) : [];
    }

    protected override void Update()
    {
        if (Laser == null)
        {
            return;
        }

        Laser.material.mainTextureScale = new Vector2(Length.X, Length.Y);
        if (UpdateSaver)
        {
            return;
        }

        var start = Transform.Position.XY();
        var axis = Axis;
        var hit = Physics2D.Raycast(start, axis, MaxLength, mask);
        Laser.SetPosition(0, new Vector3(start, 0f));
        if (hit)
        {
            End = hit.Point;
            Laser.SetPosition(1, new Vector3(hit.Point, 0f));
            PlaceHitEffect(hit.Point + (hit.Normal * HitOffset));
            foreach (var p in Effects)
            {
                if (!p.IsPlaying)
                {
                    p.Play();
                }
            }

            SetLength(Vector2.Distance(start, hit.Point));
            if (hit.Collider is { } c && c.CompareTag("Player"))
            {
                BossLinks.Hero?.TakeTheHit(1, Transform);
            }
        }
        else
        {
            End = start + (axis * MaxLength);
            Laser.SetPosition(1, new Vector3(End, 0f));
            PlaceHitEffect(End);
            foreach (var p in Hit)
            {
                if (p.IsPlaying)
                {
                    p.Stop();
                }
            }

            SetLength(MaxLength);
        }

        if (!Laser.Enabled && !LaserSaver)
        {
            LaserSaver = true;
            Laser.Enabled = true;
        }
    }

    private void PlaceHitEffect(Vector2 at)
    {
        if (HitEffect != null)
        {
            HitEffect.Transform.SetPositionAndRotation(new Vector3(at, 0f), 0f);
        }
    }

    private void SetLength(float distance)
    {
        Length.X = MainTextureLength * distance;
        Length.Z = NoiseTextureLength * distance;
    }

    /// <summary>Shows the beam's object and switches it on, or switches it off and hides it.</summary>
    public void Switch(bool on)
    {
        if (on)
        {
            GameObject.SetActive(true);
            EnablePrepare();
        }
        else
        {
            DisablePrepare();
            GameObject.SetActive(false);
        }
    }

    /// <summary>Switches the beam on: it casts and draws again from the next frame.</summary>
    public void EnablePrepare()
    {
        LaserSaver = false;
        UpdateSaver = false;
    }

    /// <summary>Switches the beam off: no line, no cast, its particles stop.</summary>
    public void DisablePrepare()
    {
        if (Laser != null)
        {
            Laser.Enabled = false;
        }

        UpdateSaver = true;
        foreach (var p in Effects)
        {
            if (p.IsPlaying)
            {
                p.Stop();
            }
        }
    }
}
