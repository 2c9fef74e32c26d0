using System.Globalization;
using System.Text;

namespace Zembrane.Promo;

/// <summary>Where the promotion keeps its files: one per video or picture, named by a stable hash of the address's file name.</summary>
public static class PromoFiles
{
    public const string TempFile = "promodownload.temp";
    public const string VideoExtension = "mp4";
    public const string ImageExtension = "api";

    /// <summary>The file name of an address up to its first dot ("clip" of ".../clip.v2.mp4?x"); empty without one.</summary>
    public static string SlotName(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return string.Empty;
        }

        var end = url.IndexOfAny(['?', '#']);
        var path = end >= 0 ? url[..end] : url;
        var name = path[(path.LastIndexOf('/') + 1)..];
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        return dot >= 0 ? name[..dot] : name;
    }

    /// <summary>A 32-bit FNV-1a hash of the name's UTF-8 bytes: the same on every run and machine.</summary>
    public static int StableHash(string name)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            hash = unchecked((hash ^ b) * 16777619u);
        }

        return unchecked((int)hash);
    }

    public static string PathOf(string folder, string slotName, string extension) =>
        Path.Combine(folder, StableHash(slotName).ToString(CultureInfo.InvariantCulture) + "." + extension);

    /// <summary>
    /// Files of the folder with a promotion extension whose integer name is no slot's hash for that extension.
    /// A file whose name is not an integer is not the promotion's and is left alone.
    /// </summary>
    public static List<string> Stale(string folder, ISet<string> keep)
    {
        var stale = new List<string>();
        if (!Directory.Exists(folder))
        {
            return stale;
        }

        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var ext = Path.GetExtension(file).TrimStart('.');
            if (ext is not (VideoExtension or ImageExtension))
            {
                continue;
            }

            if (int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) && !keep.Contains(Path.GetFullPath(file)))
            {
                stale.Add(file);
            }
        }

        return stale;
    }
}
