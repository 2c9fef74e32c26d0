/*
 * Checks the order in which DataFolder.Resolve picks the data folder: an override first, then an
 * XDG value, then a path under home, with the chosen folder existing afterwards.
 */
namespace Engine.Tests.Prefs;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("custom", "xdg", "custom")]
    [InlineData(null, "xdg", "xdg/Emberblade")]
    [InlineData(null, "", "home/.local/share/Emberblade")]
    [InlineData(null, null, "home/.local/share/Emberblade")]
    [InlineData(null, "./relative", "home/.local/share/Emberblade")]
    public void Resolves_override_then_xdg_then_home_and_creates_the_folder(string? overrideDir, string? xdg, string expected)
    {
        using var folder = new TempFolder();
        // A relative XDG value is passed as it is; the others live in the temp folder.
        string? InTemp(string? name) => string.IsNullOrEmpty(name) || name.StartsWith('.') ? name : folder.File(name);

        var resolved = DataFolder.Resolve(InTemp(overrideDir), InTemp(xdg), folder.File("home"));

        // An override is used as given, while Emberblade is appended to an XDG value; an empty or
        // relative one falls through to home/.local/share/Emberblade.
        Assert.Equal(folder.File(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
