/*
 * Turns an art name into a GPU texture once and answers later requests from a cache keyed by name.
 * Get is the way in: on a miss Load sends names with the run-time key prefix to LoadMade, and for
 * the rest takes the mip chain a worker prepared or rasterises the file on the spot. Placeholders
 * are cached like real art, so a broken name is neither retried nor warned about again until
 * Dispose. Uploads happen inside Get, so it must be called on the thread that owns the GL context.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Art by name as GPU textures, rasterised on first use (or in <see cref="Preload"/>) and kept.
/// Missing or broken art draws as a checker and is logged once by name. Needs the window's GL context.
/// </summary>
public sealed unsafe partial class ArtTextures(ArtCatalog catalog, Action<string> warn, float rasterScale = 1f) : IDisposable
{
    private readonly Dictionary<string, ArtTexture> cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Made on the first failure and shared by all failed entries; Id 0 means it does not exist
    /// yet.
    /// </summary>
    private Texture2D placeholder;

    public ArtCatalog Catalog { get; } = catalog;

    public float RasterScale { get; } = rasterScale;

    public int Count => cache.Count;

    public ArtTexture Get(string name)
    {
        if (cache.TryGetValue(name, out var art))
        {
            return art;
        }

        art = Load(name);
        cache[name] = art;
        return art;
    }

    public void Preload(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Get(name);
        }
    }

    public void Dispose()
    {
        foreach (var art in cache.Values)
        {
            // Placeholder entries share one texture, which is unloaded once below.
            if (!art.IsPlaceholder)
            {
                Raylib.UnloadTexture(art.Texture);
            }
        }

        cache.Clear();
        // Only forgets the tasks: one still running finishes on its worker, and its result is
        // managed memory with nothing to unload.
        ahead.Clear();
        if (placeholder.Id != 0)
        {
            Raylib.UnloadTexture(placeholder);
            placeholder = default;
        }
    }

    private ArtTexture Load(string name)
    {
        if (name.StartsWith(Engine.Texture.KeyPrefix, StringComparison.Ordinal))
        {
            return LoadMade(name);
        }

        var path = Catalog.PathOf(name);
        RgbaImage? image = null;
        MipChain? mips = null;
        string? problem;
        // Blocks until the worker is done. No value means the art was not queued; a value with
        // null Mips means the worker failed, and the art is not rasterised again here.
        if (TakeAhead(name) is { } ahead)
        {
            (mips, problem) = ahead;
        }
        else
        {
            image = SvgRasterizer.Rasterize(path, RasterScale, out problem);
        }

        if (image is null && mips is null)
        {
            warn($"art '{name}' ({path}): {problem}; drawing a placeholder");
            var size = Catalog.TryGetSize(name, out var s) ? s : new Vector2(100f, 100f);
            return new ArtTexture(Placeholder(), size, true);
        }

        var pixels = mips is null ? new Vector2(image!.Width, image.Height) : new Vector2(mips.Width, mips.Height);
        // A catalogued size wins. Otherwise, at a RasterScale of 2, art that came out as 200x100
        // pixels counts as 100x50.
        var artSize = Catalog.TryGetSize(name, out var known) ? known : pixels / RasterScale;
        return new ArtTexture(mips?.Upload(TextureWrap.Clamp) ?? Upload(image!), artSize, false);
    }

    /// <summary>A texture made from bytes at run time, drawn at its own pixel size.</summary>
    private ArtTexture LoadMade(string key)
    {
        // Remains the reason in the warning when the key is not found.
        string? problem = "released";
        RgbaImage? image = null;
        var size = new Vector2(100f, 100f);
        if (Engine.Texture.TryFind(key, out var made))
        {
            // Set before decoding, so a placeholder for unreadable bytes still takes up the
            // texture's own size.
            size = made.Size;
            image = made.Format == TextureFormat.Png
                ? SvgRasterizer.DecodePng(made.Bytes, out problem)
                : SvgRasterizer.Rasterize(made.Bytes, RasterScale, out problem);
        }

        if (image is null)
        {
            warn($"texture '{key}': {problem}; drawing a placeholder");
            return new ArtTexture(Placeholder(), size, true);
        }

        return new ArtTexture(Upload(image), size, false);
    }

    // Art drawn on first use gets the same mipmaps as art rasterised ahead, so a sprite looks the same either way.
    private static Texture2D Upload(RgbaImage image) => MipChain.Of(image).Upload(TextureWrap.Clamp);

    private Texture2D Placeholder()
    {
        if (placeholder.Id == 0)
        {
            var image = Raylib.GenImageChecked(64, 64, 16, 16, new RlColor(255, 0, 220, 255), new RlColor(30, 30, 30, 255));
            placeholder = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }

        return placeholder;
    }
}
