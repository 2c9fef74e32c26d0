using System.Numerics;

namespace Vexlar;

/// <summary>A short pooled effect: it rises, fades and, with a lifetime, switches itself off (back to its pool).</summary>
public sealed class PooledPuff : Component
{
    public SpriteRenderer? sprite;

    /// <summary>Seconds until it switches itself off; 0 leaves that to whoever took it.</summary>
    public float lifetime = 0.4f;

    public float fadeTime = 0.4f;

    public float rise = 0.5f;

    public float grow = 0.8f;

    private float age;
    private Vector3 baseScale = Vector3.One;

    protected override void Awake()
    {
        sprite ??= GetComponentInChildren<SpriteRenderer>();
        if (sprite != null)
        {
            baseScale = sprite.Transform.LocalScale;
        }
    }

    protected override void OnEnable()
    {
        age = 0f;
        Apply();
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Transform.Position += new Vector3(0f, rise * Time.DeltaTime, 0f);
        Apply();
        if (lifetime > 0f && age >= lifetime)
        {
            GameObject.SetActive(false);
        }
    }

    private void Apply()
    {
        if (sprite == null)
        {
            return;
        }

        var t = fadeTime > 0f ? Mathf.Clamp01(age / fadeTime) : 0f;
        sprite.color = sprite.color.WithAlpha(1f - t);
        sprite.Transform.LocalScale = baseScale * (1f + (grow * t));
    }
}
