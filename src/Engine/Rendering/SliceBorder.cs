using System.Numerics;

namespace Engine;

/// <summary>Where a nine-sliced sprite's cuts fall: shared by the UI's clipped path and the backend.</summary>
public static class SliceBorder
{
    /// <summary>
    /// The border (art pixels: X left, Y bottom, Z right, W top) in local units for a sprite
    /// <paramref name="width"/> by <paramref name="height"/>; borders wider than the sprite shrink together.
    /// </summary>
    public static Vector4 Fit(Vector4 border, float pixelsPerUnit, float width, float height)
    {
        var l = border.X / pixelsPerUnit;
        var b = border.Y / pixelsPerUnit;
        var r = border.Z / pixelsPerUnit;
        var t = border.W / pixelsPerUnit;
        if (l + r > width && l + r > 0f)
        {
            var k = width / (l + r);
            l *= k;
            r *= k;
        }

        if (b + t > height && b + t > 0f)
        {
            var k = height / (b + t);
            b *= k;
            t *= k;
        }

        return new Vector4(l, b, r, t);
    }
}
