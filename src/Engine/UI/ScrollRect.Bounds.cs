using System.Numerics;

namespace Engine;

public partial class ScrollRect
{
    /// <summary>The viewport's rectangle in its own space.</summary>
    protected RectF ViewRect() => View?.rect ?? default;

    /// <summary>
    /// The content's rectangle in the viewport's space, with its anchored position moved by <paramref name="delta"/>.
    /// Worked out from the anchors rather than last frame's layout, so moves made this frame count at once.
    /// </summary>
    protected RectF ContentRect(Vector2 delta)
    {
        var c = content!;
        var vr = ViewRect();
        if (!ReferenceEquals(c.Parent, View))
        {
            // Content under an in-between object: go through the last layout instead.
            var corners = Canvas.Bounds(c.rect, c.WorldMatrix * Inverse(View!.WorldMatrix));
            return new RectF(corners.X + delta.X, corners.Y + delta.Y, corners.Width, corners.Height);
        }

        var aMin = vr.Min + (c.anchorMin * vr.Size);
        var aMax = vr.Min + (c.anchorMax * vr.Size);
        var size = ((c.anchorMax - c.anchorMin) * vr.Size) + c.sizeDelta;
        var pivotAt = aMin + ((aMax - aMin) * c.pivot) + c.anchoredPosition + delta;
        return new RectF(pivotAt.X - (c.pivot.X * size.X), pivotAt.Y - (c.pivot.Y * size.Y), size.X, size.Y);
    }

    /// <summary>How far the content must move to sit within its edges (zero on axes that do not scroll).</summary>
    protected Vector2 Offset(Vector2 delta)
    {
        if (content is null || View is null)
        {
            return Vector2.Zero;
        }

        var view = ViewRect();
        var cr = ContentRect(delta);
        var o = Vector2.Zero;
        if (horizontal)
        {
            if (cr.Width <= view.Width || cr.X > view.X)
            {
                o.X = view.X - cr.X;
            }
            else if (cr.XMax < view.XMax)
            {
                o.X = view.XMax - cr.XMax;
            }
        }

        if (vertical)
        {
            // Content shorter than the view rests at the top, as a list does.
            if (cr.Height <= view.Height || cr.YMax < view.YMax)
            {
                o.Y = view.YMax - cr.YMax;
            }
            else if (cr.Y > view.Y)
            {
                o.Y = view.Y - cr.Y;
            }
        }

        return o;
    }

    private float GetNormalized(int axis)
    {
        if (content is null || View is null)
        {
            return 0f;
        }

        var view = ViewRect();
        var cr = ContentRect(Vector2.Zero);
        var room = axis == 0 ? cr.Width - view.Width : cr.Height - view.Height;
        if (room <= 0f)
        {
            return axis == 0 ? 0f : 1f;
        }

        return axis == 0 ? (view.X - cr.X) / room : (view.Y - cr.Y) / room;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null || View is null)
        {
            return;
        }

        var view = ViewRect();
        var cr = ContentRect(Vector2.Zero);
        var room = axis == 0 ? cr.Width - view.Width : cr.Height - view.Height;
        if (room <= 0f)
        {
            return;
        }

        var p = content.anchoredPosition;
        if (axis == 0)
        {
            p.X += (view.X - (value * room)) - cr.X;
        }
        else
        {
            p.Y += (view.Y - (value * room)) - cr.Y;
        }

        content.anchoredPosition = p;
    }

    private static Matrix3x2 Inverse(in Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;
}
