/*
 * Picks a font file path. A configured path that passes IsFontFile is returned as it is; otherwise
 * Find runs the fc-match program and accepts its answer only if that passes the same check. A
 * missing program, a failed run or an unsuitable answer gives null.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Engine.RaylibBackend;

/// <summary>Finds a TrueType font: a configured path first, else what fontconfig picks for a pattern.</summary>
public static class FontLocator
{
    public const string DefaultPattern = "sans-serif:bold";

    /// <summary>A readable .ttf or .otf path, or null when there is none (the caller falls back to the built-in font).</summary>
    public static string? Find(string? settingPath, Action<string>? info = null, string pattern = DefaultPattern)
    {
        if (!string.IsNullOrWhiteSpace(settingPath))
        {
            if (IsFontFile(settingPath))
            {
                return settingPath;
            }

            info?.Invoke($"font '{settingPath}' not found; asking fontconfig");
        }

        var found = AskFontconfig(pattern);
        if (found is null)
        {
            info?.Invoke("no TrueType font found through fontconfig; using the built-in font");
        }

        return found;
    }

    private static string? AskFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // Makes fc-match print the bare file path instead of its usual line with family and style.
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            // Reading before waiting keeps fc-match from blocking on a full output pipe.
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }

            // fontconfig answers with its nearest match, which can be another format, such as a
            // .ttc collection; that becomes null here.
            return process.ExitCode == 0 && IsFontFile(output) ? output : null;
        }
        catch (Win32Exception)
        {
            // fc-match is not installed.
            return null;
        }
    }

    private static bool IsFontFile(string path) =>
        File.Exists(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
