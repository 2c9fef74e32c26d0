using System.Numerics;

namespace Game.Levels.Switches;

/// <summary>A wheel of platforms: the frame turns (10° a second clockwise by default) and each platform rides its point, level, without turning.</summary>
public sealed class Rotate4ItemController : Component
{
    public Transform? centerPointObject;
    public Transform?[] point = [];
    public Transform?[] ground = [];
    public float speedRotate = 10f;
    public int direction = -1;
    public float offsetY = 0.14f;

    protected override void Update()
    {
        if (centerPointObject == null)
        {
            return;
        }

        centerPointObject.Rotate(speedRotate * direction * Time.DeltaTime);
        for (var i = 0; i < point.Length && i < ground.Length; i++)
        {
            if (ground[i] is { } g && point[i] is { } p)
            {
                var at = p.Position;
                g.Position = new Vector3(at.X, at.Y + offsetY, 1f);
            }
        }
    }
}
