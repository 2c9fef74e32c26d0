using System.Numerics;

namespace Game.Levels.Terrain;

/// <summary>
/// A scrolling water surface: slides its material's texture sideways and, while it is on screen, keeps the
/// level's water sound going.
/// </summary>
public sealed class OffsetScroller : Component, ISceneDataCheck
{
    /// <summary>Texture widths a second.</summary>
    public float scrollSpeed;
    public Vector2 savedOffset;
    public Renderer? _renderer;
    public bool isVisible;

    public (string Field, string Problem)? CheckSceneData() =>
        _renderer == null ? ("_renderer", "a water surface needs the renderer it scrolls") : null;

    private Material? Surface => _renderer == null ? null : _renderer.sharedMaterial ?? _renderer.material;

    protected override void Start()
    {
        if (Surface is { } m)
        {
            savedOffset = m.mainTextureOffset;
        }
    }

    protected override void Update()
    {
        if (Surface is not { } m)
        {
            return;
        }

        var u = Time.GameTime * scrollSpeed;
        u -= MathF.Floor(u);
        m.mainTextureOffset = new Vector2(Mathf.Clamp01(u), savedOffset.Y);
    }

    protected override void OnBecameVisible()
    {
        GameManager.waterCount += 1;
        GameManager.TryGetInstance()?.CheckWaterSFX();
    }

    protected override void OnBecameInvisible()
    {
        // Never below zero: a surface that left the view twice must not mute the others.
        GameManager.waterCount = Math.Max(0, GameManager.waterCount - 1);
        GameManager.TryGetInstance()?.CheckWaterSFX();
    }

    protected override void OnDisable()
    {
        if (Surface is { } m)
        {
            m.mainTextureOffset = savedOffset;
        }
    }
}
