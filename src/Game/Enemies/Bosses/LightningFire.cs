using System.Numerics;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// A lightning bolt from a start point down to its own position: shown, its impact 0.2 s later, hidden
/// 0.2 s after that. The bolt's art is stretched along its length as it is switched on.
/// </summary>
public sealed class LightningFire : Component
{
    /// <summary>World units of bolt art at a length scale of 1.</summary>
    public const float ArtLength = 0.4f;

    /// <summary>The stretched art: its x scale is the length scale, its x axis runs toward <see cref="posStart"/>.</summary>
    public Transform? VFXrenderer;

    /// <summary>Not read.</summary>
    public float lenght = 13.8f;

    /// <summary>The point the bolt comes from; it leaves the bolt at creation so it stays where it is put.</summary>
    public Transform? posStart;

    // Kept: the pooled bolt strikes again and again in every sweep.
    private DelayedCall? impact;
    private DelayedCall? hide;

    protected override void Awake()
    {
        if (posStart != null && posStart.Parent != null)
        {
            posStart.SetParent(null, true);
        }
    }

    /// <summary>Places both ends, shows the bolt and starts its impact.</summary>
    public void ShowEff(Vector3 posTarget, Vector3 posStart)
    {
        Transform.Position = posTarget;

        // The start point lives in the scene it was detached into; a bolt kept beyond that scene makes a new one.
        if (this.posStart == null)
        {
            this.posStart = new GameObject("PosStart").Transform;
        }

        this.posStart.Position = posStart;
        GameObject.SetActive(true);
        (impact ??= new DelayedCall(this, nameof(ShowEffBoom), ShowEffBoom)).Start(0.2f);
    }

    /// <summary>The impact, then the bolt's hiding 0.2 s later.</summary>
    public void ShowEffBoom()
    {
        PoolingManager.TryGetInstance()?.GetVFX(NamePrefabPool.VFXBoomBoss9, Transform.Position, null);
        (hide ??= new DelayedCall(this, nameof(ShowEffBoom), Hide)).Start(0.2f);
    }

    private void Hide() => GameObject.SetActive(false);

    /// <summary>Stretches and turns the art from the bolt to its start (a bolt shown again while visible keeps both).</summary>
    protected override void OnEnable()
    {
        if (posStart == null || VFXrenderer == null)
        {
            return;
        }

        var d = (posStart.Position - Transform.Position).XY();
        var s = VFXrenderer.LocalScale;
        VFXrenderer.LocalScale = s with { X = d.Length() / ArtLength };
        Transform.Rotation = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
    }
}
