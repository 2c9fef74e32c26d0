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
            return Draw(svg.Load(path), scale, out problem);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>An SVG held in memory (a downloaded picture), as <see cref="Rasterize(string, float, out string?)"/>.</summary>
    public static RgbaImage? Rasterize(byte[] bytes, float scale, out string? problem)
    {
        try
        {
            using var svg = new SKSvg();
            using var stream = new MemoryStream(bytes, false);
            return Draw(svg.Load(stream), scale, out problem);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>A PNG held in memory, as premultiplied pixels, or null with the reason.</summary>
    public static RgbaImage? DecodePng(byte[] bytes, out string? problem)
    {
        try
        {
            using var stream = new MemoryStream(bytes, false);
            using var codec = SKCodec.Create(stream);
            if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0 || codec.Info.Width > MaxSide || codec.Info.Height > MaxSide)
            {
                problem = "not a readable PNG";
                return null;
            }

            using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (bitmap is null)
            {
                problem = "not a readable PNG";
                return null;
            }

            problem = null;
            return Pixels(bitmap);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static RgbaImage? Draw(SKPicture? picture, float scale, out string? problem)
    {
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

        var image = Pixels(bitmap);
        if (image.CountOpaque() == 0)
        {
            // Art that draws nothing is a mistake worth seeing.
            problem = "draws nothing";
            return null;
        }

        problem = null;
        return image;
    }

    private static RgbaImage Pixels(SKBitmap bitmap)
    {
        var w = bitmap.Width;
        var h = bitmap.Height;
        var pixels = new byte[w * h * 4];
        var rowBytes = bitmap.RowBytes;
        var src = bitmap.GetPixelSpan();
        for (var y = 0; y < h; y++)
        {
            src.Slice(y * rowBytes, w * 4).CopyTo(pixels.AsSpan(y * w * 4));
        }

        return new RgbaImage(w, h, pixels);
    }
}
