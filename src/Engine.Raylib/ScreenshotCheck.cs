using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Tells a drawn frame from a blank one, for smoke runs that save a screenshot.</summary>
public static class ScreenshotCheck
{
    /// <summary>Distinct colours among a grid of samples of a PNG (0 when it cannot be read); a blank frame has one.</summary>
    public static int DistinctColours(string png, int step = 7)
    {
        if (!File.Exists(png))
        {
            return 0;
        }

        var image = Raylib.LoadImage(png);
        if (image.Width <= 0)
        {
            return 0;
        }

        try
        {
            var seen = new HashSet<uint>();
            for (var y = 0; y < image.Height; y += step)
            {
                for (var x = 0; x < image.Width; x += step)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    seen.Add(((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A);
                }
            }

            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
