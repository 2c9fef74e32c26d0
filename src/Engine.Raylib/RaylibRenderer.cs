/*
 * Builds one matrix per command, from local units to window pixels, and sends the command to the
 * draw method for its kind. Those methods cull and shape it, and all but text end in Quad or
 * Triangles, which feed Raylib's batch. Render stores the screen size first because culling reads
 * it. The working buffers belong to the renderer and are overwritten by later shapes, so one
 * instance can run only one Render at a time.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a sorted <see cref="DrawList"/>: the world through the camera, then the UI canvas, everything
/// as premultiplied-alpha geometry in window pixels. Call between the window's BeginFrame and EndFrame.
/// </summary>
public sealed partial class RaylibRenderer(ArtTextures art, RaylibFont font) : IRenderer
{
    private readonly PolygonTriangulator triangulator = new();
    /// <summary>
    /// Transformed points of the shape being drawn; it grows on demand and is handed out by
    /// Scratch.
    /// </summary>
    private Vector2[] scratch = new Vector2[256];
    private TiledLinePiece[] linePieces = new TiledLinePiece[64];
    /// <summary>
    /// Window size in pixels for the current Render, read when shapes and text are culled.
    /// </summary>
    private Vector2 screen;

    public ArtTextures Art { get; } = art;

    public RaylibFont Font { get; } = font;

    /// <summary>Fills the window before the world is drawn.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public void Render(DrawList list, in CameraMath camera, in CanvasMath canvas)
    {
        screen = camera.ScreenSize;

        // Engine screens have y up; the raster's rows run down.
        var toRaster = new Matrix3x2(1f, 0f, 0f, -1f, 0f, screen.Y);
        // Matrices apply from left to right, so the flip comes last: on a 720 pixel high screen y
        // = 0 lands on row 720 and y = 720 on row 0.
        var world = camera.WorldToScreenMatrix * toRaster;
        // A canvas without a positive scale has no usable matrix, so UI units then count as
        // pixels.
        var ui = (canvas.Scale > 0f ? canvas.CanvasToScreenMatrix : Matrix3x2.Identity) * toRaster;

        // Clearing overwrites without blending, so the colour goes in unmultiplied.
        Raylib.ClearBackground(ToRaylib(ClearColor, premultiply: false));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        // Mirrored transforms flip the winding; nothing here is one-sided.
        Rlgl.DisableBackfaceCulling();
        // Sorted order is paint order: later commands cover earlier ones.
        foreach (var i in list.SortedIndices)
        {
            ref readonly var c = ref list[i];
            var m = c.Transform * (c.Space == DrawSpace.World ? world : ui);
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(c, m);
                    break;
                case DrawKind.Rect:
                    DrawRect(c, m);
                    break;
                case DrawKind.Circle:
                    DrawCircle(c, m);
                    break;
                case DrawKind.Polygon:
                    DrawPolygon(c, list.PointsOf(c), m);
                    break;
                case DrawKind.Line:
                    DrawLine(c, list.PointsOf(c), m);
                    break;
                case DrawKind.Text:
                    DrawText(c, m);
                    break;
            }
        }

        // Batched vertices are drawn with the state in force when they are flushed, so this must
        // come before culling and blending are restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Premultiplied, red at half alpha (1, 0, 0, 0.5) becomes (128, 0, 0, 128). Alpha is clamped
    /// first so that it cannot brighten the colour.
    /// </summary>
    public static RlColor ToRaylib(Color c, bool premultiply = true)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        var k = premultiply ? a : 1f;
        return new RlColor(Byte(c.R * k), Byte(c.G * k), Byte(c.B * k), Byte(a));
    }

    /// <summary>
    /// Clamped before the cast, as a value outside 0 to 255 does not fit a byte.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Area scale of a transform, for widths and sizes given in local units.</summary>
    private static float LinearScale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    /// <summary>
    /// The span keeps leftovers from earlier shapes, so the caller must write each point it uses. A
    /// second call hands out the same memory, or a new array without the old points.
    /// </summary>
    private Span<Vector2> Scratch(int n)
    {
        if (scratch.Length < n)
        {
            scratch = new Vector2[Math.Max(n, scratch.Length * 2)];
        }

        return scratch.AsSpan(0, n);
    }

    /// <summary>
    /// Tests the upright bounding box of the four transformed corners. A rotated shape may pass
    /// while just outside, but one whose box touches the window is kept.
    /// </summary>
    private bool OnScreen(in Matrix3x2 m, float x0, float y0, float x1, float y1)
    {
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y0), m);
        var c = Vector2.Transform(new Vector2(x1, y1), m);
        var d = Vector2.Transform(new Vector2(x0, y1), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X >= 0f && max.Y >= 0f && min.X <= screen.X && min.Y <= screen.Y;
    }

    /// <summary>
    /// The four points must go around the outline in order, or the quad crosses itself.
    /// </summary>
    private static void Quad(uint texture, in Matrix3x2 m, RlColor color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        // Checked before Begin, because a full batch is flushed here and must not be split within
        // a quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Vertex(m, p0, t0);
        Vertex(m, p1, t1);
        Vertex(m, p2, t2);
        Vertex(m, p3, t3);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in Matrix3x2 m, Vector2 p, Vector2 uv)
    {
        var s = Vector2.Transform(p, m);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(s.X, s.Y);
    }

    /// <summary>Triangles of points already in window pixels, three indices each.</summary>
    private static void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> indices, RlColor color)
    {
        Rlgl.CheckRenderBatchLimit(indices.Length);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // No texture coordinates are set: the default texture is white, so any coordinate gives
        // the plain colour.
        foreach (var i in indices)
        {
            Rlgl.Vertex2f(points[i].X, points[i].Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
