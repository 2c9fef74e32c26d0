namespace Engine.RaylibBackend;

public sealed partial class ArtTextures
{
    // Art being rasterised on workers, taken by its first Get. The table is filled before the textures are handed
    // to the GL thread and only read there after.
    private readonly Dictionary<string, Task<(MipChain? Mips, string? Problem)>> ahead = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts rasterising these arts, and making their mipmaps, on workers, so the frame that first draws one only
    /// uploads it (waiting for it when it is not ready yet). Art already loaded or under way is left alone, and
    /// so are textures made at run time.
    /// </summary>
    public void RasterizeAhead(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (name.StartsWith(Engine.Texture.KeyPrefix, StringComparison.Ordinal) || cache.ContainsKey(name) || ahead.ContainsKey(name))
            {
                continue;
            }

            var path = Catalog.PathOf(name);
            var scale = RasterScale;
            ahead[name] = Task.Run(() =>
            {
                var image = SvgRasterizer.Rasterize(path, scale, out var problem);
                return (image is null ? null : MipChain.Of(image), problem);
            });
        }
    }

    private (MipChain? Mips, string? Problem)? TakeAhead(string name) =>
        ahead.Remove(name, out var task) ? task.Result : null;
}
