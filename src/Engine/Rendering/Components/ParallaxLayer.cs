using System.Numerics;

namespace Engine;

/// <summary>
/// A background band that scrolls slower than the world: of the camera's motion it follows the part
/// <c>1 - speed</c>, so 0 keeps it fixed on screen and 1 moves it with the world. Its sprite repeats
/// sideways to cover the view at any camera position, so one layer serves a level of any length.
/// Placed from the view it is drawn with, so it never lags the camera by a frame.
/// </summary>
public sealed class ParallaxLayer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>How much of the camera's sideways motion the layer scrolls by: 0 on screen, 1 with the world.</summary>
    public float speed = 0.5f;

    /// <summary>The same for upward motion, measured from where the camera first was.</summary>
    public float verticalSpeed;

    /// <summary>Sideways drift of its own in world units a second of game time (clouds).</summary>
    public float drift;

    private float? startCameraY;

    /// <summary>Always in view: it is laid out around the view itself.</summary>
    public override RectF Bounds => GameObject.Host.Rendering.DrawnView.VisibleRect;

    /// <summary>Where the band's pattern starts and its drawn centre for a view: for tests and the draw.</summary>
    public (float PatternX, Vector2 Center, Vector2 Size) Layout(in CameraMath view)
    {
        var tile = sprite?.Size ?? Vector2.Zero;
        if (tile.X <= 0f || tile.Y <= 0f)
        {
            return (0f, view.Center, Vector2.Zero);
        }

        startCameraY ??= view.Center.Y;
        var origin = Transform.Position;
        var camera = view.Center;
        var patternX = origin.X + (camera.X * (1f - speed)) + (drift * Time.GameTime);
        var y = camera.Y + origin.Y - ((camera.Y - startCameraY.Value) * verticalSpeed);

        // Whole repeats from the first one that reaches the view's left edge to past its right edge.
        var left = view.Center.X - view.HalfWidth;
        var first = patternX + (MathF.Floor((left - patternX) / tile.X) * tile.X);
        var count = MathF.Ceiling((view.Center.X + view.HalfWidth - first) / tile.X);
        var size = new Vector2(MathF.Max(1f, count) * tile.X, tile.Y);
        return (patternX, new Vector2(first + (size.X * 0.5f), y), size);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        startCameraY = null;
    }

    public override void Emit(DrawList list, in RenderContext context)
    {
        if (sprite is null || color.A <= 0f)
        {
            return;
        }

        var (_, center, size) = Layout(context.Camera);
        if (size.X <= 0f)
        {
            return;
        }

        ref var cmd = ref list.AddSprite(DrawSpace.World, SortingLayer, sortingOrder, sprite.Art, Matrix3x2.CreateTranslation(center), size, color);
        cmd.Pivot = new Vector2(0.5f, 0.5f);
        cmd.Mode = SpriteDrawMode.Tiled;
    }
}
