/*
 * Checks how ArtCatalog measures and names the SVG files under a root folder. The files are
 * written to a temp folder before the catalog is built, and names are relative paths with forward
 * slashes and no extension.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class ArtCatalogTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("art-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Reads_sizes_from_width_and_height_or_the_view_box()
    {
        Directory.CreateDirectory(Path.Combine(root, "hero"));
        // The two sizes differ, 120 by 150 against 12 by 15, so the result shows that width and
        // height win over the view box.
        File.WriteAllText(Path.Combine(root, "hero", "body.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="120px" height="150" viewBox="0 0 12 15"/>""");
        File.WriteAllText(Path.Combine(root, "box.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0,0,64,32"/>""");
        File.WriteAllText(Path.Combine(root, "broken.svg"), "<svg");
        var catalog = new ArtCatalog(root);

        Assert.True(catalog.TryGetSize("hero/body", out var body));
        Assert.Equal(new Vector2(120, 150), body);
        Assert.True(catalog.TryGetSize("box", out var box));
        Assert.Equal(new Vector2(64, 32), box);
        Assert.False(catalog.TryGetSize("broken", out _));
        Assert.False(catalog.TryGetSize("missing", out _));
        // A file that cannot be parsed has no size but is still listed.
        Assert.Equal(["box", "broken", "hero/body"], catalog.Names());
    }
}
