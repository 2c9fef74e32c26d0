/*
 * Seeds a fresh data folder through the prefs-seed setting and checks which keys and types end up
 * in prefs.db, or that a bad seed is refused. Launch writes the JSON and hands its path to
 * LaunchWith, which runs Program.Main with stderr captured. Stored then opens the database for
 * reading, so it belongs after the launch has returned.
 */
using Game.Core;

namespace Game.Desktop.Tests;

/// <summary>The launch setting prefs-seed: a flat JSON object's keys stored before the first scene.</summary>
public sealed class PrefsSeedRunTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("emberblade-seed-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// A subfolder, so the seed file lies beside the game's data and not in it.
    /// </summary>
    private string Data => Path.Combine(dir, "data");

    private (int Code, string Errors) Launch(string json)
    {
        var seed = Path.Combine(dir, "seed.json");
        File.WriteAllText(seed, json);
        return LaunchWith(seed);
    }

    /// <summary>A headless launch seeded from <paramref name="seed"/>: its exit code and what it wrote to stderr.</summary>
    private (int Code, string Errors) LaunchWith(string seed)
    {
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            // Tuple elements are evaluated from left to right, so the error text is read after
            // Main has finished writing it.
            return (Program.Main(["--headless", "--data-dir", Data, "--frames", "30", "--seed", "1", "--set", "prefs-seed=" + seed]), errors.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }

    /// <summary>
    /// The caller owns the store and has to dispose it.
    /// </summary>
    private PreferenceStore Stored() => PreferenceStore.Open(Path.Combine(Data, "prefs.db"), _ => { });

    [Fact]
    public void Each_key_is_stored_with_the_type_its_json_gives_before_the_splash_reads_them()
    {
        // A decimal point or an exponent makes a number a float even when its value is whole:
        // 2500.0 and 1e1 are read back as floats, 11 and -3 as ints.
        var (code, errors) = Launch("""{ "LevelUnlocked": 11, "Gold": 2500.0, "Heart": 1e1, "NameSkin": "knight", "UnlockUseSwordSkill": 1, "Offset": -3 }""");
        Assert.True(code == 0, errors);

        using var prefs = Stored();
        Assert.Equal(11, prefs.GetInt("LevelUnlocked", -1));
        Assert.Equal(2500f, prefs.GetFloat("Gold", -1f));
        Assert.Equal(10f, prefs.GetFloat("Heart", -1f));
        // Reading the float key as an int gives the default, which shows that Gold was not stored
        // as an int.
        Assert.Equal(-1, prefs.GetInt("Gold", -1));
        Assert.Equal("knight", prefs.GetString("NameSkin", ""));
        Assert.Equal(-3, prefs.GetInt("Offset", 0));

        // The splash took the seeded progress as a returning player's: on to level 12.
        Assert.Equal(12, prefs.GetInt("CurrentLevel", -1));
    }

    /// <summary>
    /// The two Gold cases fail on range: 3000000000 has neither point nor exponent and exceeds the
    /// largest int, 2147483647, while 1e60 exceeds the largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("""{ "LevelUnlocked": 3, "UseVibrate": true }""", "'UseVibrate'")]
    [InlineData("""{ "LevelUnlocked": 3, "Name": null }""", "'Name'")]
    [InlineData("""{ "LevelUnlocked": 3, "Skins": [1, 2] }""", "'Skins'")]
    [InlineData("""{ "LevelUnlocked": 3, "Pet": { "id": 0 } }""", "'Pet'")]
    [InlineData("""{ "LevelUnlocked": 3, "Gold": 3000000000 }""", "'Gold'")]
    [InlineData("""{ "LevelUnlocked": 3, "Gold": 1e60 }""", "'Gold'")]
    [InlineData("""{ "LevelUnlocked": 3, "LevelUnlocked": 4 }""", "'LevelUnlocked' is given twice")]
    [InlineData("""[ 1, 2 ]""", "not a JSON object")]
    [InlineData("""{ "LevelUnlocked": 3, """, "not JSON")]
    public void A_file_with_a_value_that_is_not_an_int_a_float_or_a_string_is_refused_whole_in_one_line(string json, string named)
    {
        var (code, errors) = Launch(json);

        Assert.Equal(2, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, line);
        Assert.StartsWith("prefs-seed ", line);
        using var prefs = Stored();
        // The object cases put a valid LevelUnlocked first, yet it reads back as the default. One
        // bad value therefore keeps the good keys ahead of it from being stored too.
        Assert.Equal(-1, prefs.GetInt("LevelUnlocked", -1));
    }

    [Fact]
    public void A_missing_file_is_refused_naming_it()
    {
        var missing = Path.Combine(dir, "nowhere.json");
        // Goes past Launch, which would create the seed file.
        var (code, errors) = LaunchWith(missing);
        Assert.Equal(2, code);
        Assert.Contains(missing, errors);
    }
}
