using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

public sealed partial class RaylibRenderer
{
    private void DrawText(in DrawCommand c, in Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(c.Text) || c.Color.A <= 0f)
        {
            return;
        }

        // Text takes the transform's position, size and the direction of its up axis; a horizontal mirror
        // (a character facing left) leaves it readable.
        var up = Vector2.TransformNormal(Vector2.UnitY, m);
        var sizePx = c.FontSize * up.Length();
        if (sizePx < 1f)
        {
            return;
        }

        var rotation = MathF.Atan2(up.X, -up.Y) * (180f / MathF.PI);

        var size = Font.Measure(c.Text, sizePx);
        var (fx, fy) = c.Anchor.Fractions();

        var position = Vector2.Transform(Vector2.Zero, m);
        var pad = sizePx * 2f;
        if (position.X < -size.X - pad || position.Y < -size.Y - pad || position.X > screen.X + size.X + pad || position.Y > screen.Y + size.Y + pad)
        {
            return;
        }

        var origin = new Vector2(size.X * fx, size.Y * fy);
        var ringPx = c.OutlineWidth * up.Length();
        if (ringPx > 0.25f && c.OutlineColor.A > 0f)
        {
            // The ring is the text stamped around a circle; more stamps as it widens so it stays round.
            var ring = ToRaylib(c.OutlineColor);
            var stamps = ringPx > 2.5f ? 16 : 8;
            for (var i = 0; i < stamps; i++)
            {
                var a = i * (2f * MathF.PI / stamps);
                var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * ringPx;
                Raylib.DrawTextPro(Font.Font, c.Text, position + offset, origin, rotation, sizePx, sizePx * Font.Spacing, ring);
            }
        }

        Raylib.DrawTextPro(Font.Font, c.Text, position, origin, rotation, sizePx, sizePx * Font.Spacing, ToRaylib(c.Color));
    }
}
