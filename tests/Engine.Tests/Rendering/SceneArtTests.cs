/*
 * Checks the scan of a scene file for the art it names, against a catalogue built from a folder.
 * Each test writes its files to a temporary directory, which Dispose deletes afterwards.
 */
namespace Engine.Tests.Rendering;

public sealed class SceneArtTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests do not see each other's
    /// files.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("scene-art-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_art_a_scene_names_is_found_once_each_in_order_and_other_strings_are_not()
    {
        var art = Path.Combine(root, "art");
        Directory.CreateDirectory(Path.Combine(art, "splash"));
        File.WriteAllText(Path.Combine(art, "splash", "backdrop.svg"), "<svg/>");
        File.WriteAllText(Path.Combine(art, "emblem.svg"), "<svg/>");
        // The comment and the trailing comma mean that strict JSON parsing would fail here. "gone"
        // has no file and "../art/emblem" is not a catalogue name, so neither is reported, and the
        // repeated "splash/backdrop" is reported once.
        var scene = Write("scene.json", """
            {
              // a comment, as scene files may have
              "objects": [
                { "name": "emblem", "components": [ { "type": "SpriteRenderer", "sprite": "splash/backdrop", "color": "#ffffff" } ] },
                { "name": "Title", "children": [ { "components": [ { "type": "Image", "frames": ["emblem", "splash/backdrop", "gone"] } ] } ] },
                { "template": "../art/emblem" },
              ]
            }
            """);

        // "emblem" is met first as an object's name: any string that names art counts, wherever it stands.
        Assert.Equal(["emblem", "splash/backdrop"], SceneArt.NamedIn(scene, new ArtCatalog(art)));
    }

    [Fact]
    public void A_scene_file_that_cannot_be_read_or_parsed_names_nothing()
    {
        var catalog = new ArtCatalog(root);

        Assert.Empty(SceneArt.NamedIn(Path.Combine(root, "missing.json"), catalog));
        // The text ends inside an array; the parse error has to become an empty result, not an
        // exception.
        Assert.Empty(SceneArt.NamedIn(Write("broken.json", """{ "objects": [ """), catalog));
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(root, name);
        File.WriteAllText(path, text);
        return path;
    }
}
