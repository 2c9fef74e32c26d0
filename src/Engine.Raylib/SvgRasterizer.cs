using SkiaSharp;
using Svg.Skia;

namespace Engine.RaylibBackend;

/// <summary>Turns an SVG file into premultiplied RGBA pixels with Skia; needs no window.</summary>
public static class SvgRasterizer
{
    // Guards against a typo in a size attribute asking for a gigantic bitmap.
    private const int MaxSide = 8192;

    /// <summary>The art at <paramref name="scale"/> pixels per art pixel, or null with the reason.</summary>
    public static RgbaImage? Rasterize(string path, float scale, out string? problem)
    {
        if (!File.Exists(path))
        {
            problem = "file not found";
            return null;
        }

        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(path);
            if (picture is null)
            {
                problem = "not a readable SVG";
                return null;
            }

            var bounds = picture.CullRect;
            var w = (int)MathF.Ceiling(bounds.Width * scale);
            var h = (int)MathF.Ceiling(bounds.Height * scale);
            if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide)
            {
                problem = $"unusable size {bounds.Width}x{bounds.Height}";
                return null;
            }

            using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }

            var pixels = new byte[w * h * 4];
            var rowBytes = bitmap.RowBytes;
            var src = bitmap.GetPixelSpan();
            for (var y = 0; y < h; y++)
            {
                src.Slice(y * rowBytes, w * 4).CopyTo(pixels.AsSpan(y * w * 4));
            }

            var image = new RgbaImage(w, h, pixels);
            if (image.CountOpaque() == 0)
            {
                // Art that draws nothing is a mistake worth seeing.
                problem = "draws nothing";
                return null;
            }

            problem = null;
            return image;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
            return null;
        }
    }
}
