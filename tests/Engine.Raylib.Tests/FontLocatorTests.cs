/*
 * Checks how FontLocator picks a font file: a configured path that exists is returned as it
 * stands, while a missing one is reported through the callback before the search goes on. xUnit
 * builds a new instance per test, so the tests never share a temp folder.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("font-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void A_configured_font_file_wins()
    {
        var font = Path.Combine(temp, "Mine.ttf");
        File.WriteAllBytes(font, [0, 1, 0, 0]);

        Assert.Equal(font, FontLocator.Find(font));
    }

    [Fact]
    public void A_missing_configured_font_is_reported_and_fontconfig_asked()
    {
        var messages = new List<string>();

        var found = FontLocator.Find(Path.Combine(temp, "Gone.ttf"), messages.Add);

        Assert.StartsWith($"font '{Path.Combine(temp, "Gone.ttf")}' not found", messages[0]);
        // The fallback depends on the machine, so both outcomes pass: no font at all, or a path
        // that exists.
        Assert.True(found is null || File.Exists(found), found);
    }
}
