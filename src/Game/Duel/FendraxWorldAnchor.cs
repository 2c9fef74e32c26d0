using System.Numerics;

namespace Game.Duel;

/// <summary>
/// Keeps a world object (a portrait figure, the coin target) under a spot of the screen canvas, so it
/// stays with its corner of the screen at every window shape, and shows it only while that spot shows.
/// </summary>
public sealed class FendraxWorldAnchor : Component
{
    public RectTransform? target;
    public Vector2 offset;

    private Renderer? drawn;
    private Canvas? canvas;

    protected override void Awake() => drawn = GetComponent<Renderer>();

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        canvas ??= target != null ? target.GetComponentInParent<Canvas>() : null;
        if (target == null || canvas == null)
        {
            return;
        }

        if (drawn != null)
        {
            drawn.Enabled = target.GameObject.ActiveInHierarchy;
        }

        var world = canvas.CanvasToWorld(target.Position.XY());
        Transform.Position = new Vector3(world.X + offset.X, world.Y + offset.Y, Transform.Position.Z);
    }
}
