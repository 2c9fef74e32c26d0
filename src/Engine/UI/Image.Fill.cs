/*
 * Draws an Image whose type is Filled. EmitFilled clamps the amount and branches on the method:
 * horizontal and vertical fills hand a range of fractions to EmitPart, while a partial radial fill
 * becomes a polygon. RadialPolygon builds that pie by sweeping from a start angle and adding the
 * corners passed, and EdgePoint finds where the first and last rays leave the rectangle.
 */
using System.Numerics;

namespace Engine;

public sealed partial class Image
{
    private void EmitFilled(DrawList list, in UIDrawContext ctx, Color c, Vector2 min, Vector2 max)
    {
        var amount = Math.Clamp(fillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                // Origin 1 fills from the right: an amount of 0.25 keeps the fractions 0.75 to 1.
                EmitPart(list, ctx, c, min, max, new Vector2(fillOrigin == 1 ? 1f - amount : 0f, 0f), new Vector2(fillOrigin == 1 ? 1f : amount, 1f), SpriteDrawMode.Simple);
                break;
            case FillMethod.Vertical:
                EmitPart(list, ctx, c, min, max, new Vector2(0f, fillOrigin == 1 ? 1f - amount : 0f), new Vector2(1f, fillOrigin == 1 ? 1f : amount), SpriteDrawMode.Simple);
                break;
            default:
                // A full radial fill goes through EmitPart and so shows the sprite; only a partial
                // one is a flat pie.
                if (amount >= 1f)
                {
                    EmitPart(list, ctx, c, min, max, Vector2.Zero, Vector2.One, SpriteDrawMode.Simple);
                }
                else
                {
                    Span<Vector2> pie = stackalloc Vector2[8];
                    var n = RadialPolygon(min, max, amount, fillOrigin, fillClockwise, pie);
                    list.AddPolygon(ctx.Space, ctx.SortingLayer, ctx.Order, ctx.Matrix, pie[..n], c);
                }

                break;
        }
    }

    /// <summary>
    /// The pie of a radial fill cut to the rectangle: the centre, the start edge point, the corners swept past,
    /// the end edge point. Returns the number of points written (at most 7).
    /// </summary>
    internal static int RadialPolygon(Vector2 min, Vector2 max, float amount, int origin, bool clockwise, Span<Vector2> into)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        // With y up, origins 0 to 3 start at the bottom, right, top and left; the mask keeps other
        // numbers in that range.
        var start = (origin & 3) switch
        {
            0 => -MathF.PI / 2f,
            1 => 0f,
            2 => MathF.PI / 2f,
            _ => MathF.PI,
        };
        var dir = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;
        var n = 0;
        into[n++] = centre;
        into[n++] = EdgePoint(centre, half, start);

        var corner = MathF.Atan2(half.Y, half.X);
        // Corner angles counter-clockwise from the top right; they depend on the rectangle's
        // proportions and are 45 degrees off the axes only in a square.
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        Span<float> dist = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            var d = dir > 0f ? corners[i] - start : start - corners[i];
            // Wraps the angle from the start into 0 to one turn: 9/4 pi becomes pi/4.
            dist[i] = d - (MathF.Floor(d / MathF.Tau) * MathF.Tau);
        }

        // At most four corners: pick them nearest first.
        Span<bool> used = stackalloc bool[4];
        for (var k = 0; k < 4; k++)
        {
            var best = -1;
            for (var i = 0; i < 4; i++)
            {
                // The margins leave out a corner that coincides with the start or end point, which
                // would otherwise be written twice.
                if (!used[i] && dist[i] > 1e-4f && dist[i] < sweep - 1e-4f && (best < 0 || dist[i] < dist[best]))
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                break;
            }

            used[best] = true;
            var a = start + (dir * dist[best]);
            // Only the signs of the cosine and sine are used, so the point is the exact corner.
            into[n++] = centre + new Vector2(MathF.Cos(a) >= 0f ? half.X : -half.X, MathF.Sin(a) >= 0f ? half.Y : -half.Y);
        }

        into[n++] = EdgePoint(centre, half, start + (dir * sweep));
        return n;
    }

    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float angle)
    {
        // The ray is scaled to the nearer of the vertical and horizontal sides; a nearly zero
        // component can't reach its side, so it is given a huge distance instead of a division by
        // zero.
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + (d * MathF.Min(tx, ty));
    }
}
