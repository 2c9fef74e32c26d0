namespace Engine.RaylibBackend;

/// <summary>Premultiplied 8-bit RGBA pixels, rows top to bottom.</summary>
public sealed class RgbaImage(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels;

    /// <summary>Pixels whose alpha is above zero.</summary>
    public int CountOpaque()
    {
        var n = 0;
        for (var i = 3; i < Pixels.Length; i += 4)
        {
            if (Pixels[i] != 0)
            {
                n++;
            }
        }

        return n;
    }
}
