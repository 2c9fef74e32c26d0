using System.Numerics;

namespace Engine;

/// <summary>
/// A polyline of a width and colour, in world space or in the object's space. With a <see cref="texture"/>
/// the line is drawn with that art tinted by the colour, repeated along the whole line as often as the
/// material's <see cref="Material.mainTextureScale"/> x says (and across it as often as its y says).
/// </summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> positions = [];
    public float width = 0.1f;
    public Color color = Color.White;
    public bool useWorldSpace = true;
    public bool loop;

    /// <summary>Art laid along the line; none draws it in plain colour.</summary>
    public Sprite? texture;

    private Vector2[] buffer = [];

    internal override bool DrawsAtTransform => !useWorldSpace;

    public int PositionCount => positions.Count;

    public void SetPosition(int index, Vector3 position)
    {
        while (positions.Count <= index)
        {
            positions.Add(Vector3.Zero);
        }

        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => positions[index];

    public override RectF Bounds
    {
        get
        {
            if (positions.Count == 0)
            {
                return default;
            }

            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in positions)
            {
                var w = useWorldSpace ? p.XY() : Transform.TransformPoint(p).XY();
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }

            return RectF.FromMinMax(min - new Vector2(width), max + new Vector2(width));
        }
    }

    public override void Emit(DrawList list, in RenderContext context)
    {
        if (positions.Count < 2)
        {
            return;
        }

        if (buffer.Length < positions.Count)
        {
            buffer = new Vector2[positions.Count];
        }

        for (var i = 0; i < positions.Count; i++)
        {
            buffer[i] = positions[i].XY();
        }

        var m = useWorldSpace ? Matrix3x2.Identity : Transform.WorldMatrix;
        ref var c = ref list.AddLine(DrawSpace.World, SortingLayer, sortingOrder, m, buffer.AsSpan(0, positions.Count), width, color, loop);
        if (texture is not null)
        {
            c.Art = texture.Art;
            c.Size = TextureScale;
        }
    }
}
