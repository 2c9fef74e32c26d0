using System.Numerics;

namespace Game.Duel;

/// <summary>
/// Keeps a world object (a portrait figure, the coin target) under a spot of the screen canvas, so it
/// stays with its corner of the screen at every window shape.
/// </summary>
public sealed class FendraxWorldAnchor : Component
{
    public RectTransform? target;
    public Vector2 offset;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (target == null || target.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        var world = canvas.CanvasToWorld(target.Position.XY());
        Transform.Position = new Vector3(world.X + offset.X, world.Y + offset.Y, Transform.Position.Z);
    }
}
