/*
 * Checks how sound definitions are read from JSON, both from the game's own content file and from
 * deliberately broken text. Load reads a path and Parse takes the text directly; both return a
 * registry in every case here and send problems to an error callback. The tests therefore compare
 * two things: the names that survived and the messages that were collected.
 */
namespace Engine.Tests.Audio;

public class SoundRegistryTests
{
    private static string ContentFile(params string[] parts) => Path.Combine([ContentLocator.FindOrThrow(), .. parts]);

    [Fact]
    public void The_game_registry_loads_without_errors_and_every_entry_renders()
    {
        var errors = new List<string>();
        var registry = SoundRegistry.Load(ContentFile("audio", "sounds.json"), errors.Add);

        Assert.Empty(errors);
        Assert.Contains("BG", registry.MusicNames);
        Assert.Contains("jump", registry.SoundNames);
        // Renders each sound at a low rate and looks for a sample above 0.05 in size, so an entry
        // that parses but comes out practically silent fails too.
        foreach (var name in registry.SoundNames)
        {
            Assert.True(registry.TryGetSound(name, out var s));
            Assert.Contains(Synth.Render(s.Synth!, 8000), v => MathF.Abs(v) > 0.05f);
        }

        Assert.True(registry.TryGetMusic("BG", out var bg));
        Assert.Contains(Sequencer.Render(bg, 8000), v => MathF.Abs(v) > 0.05f);
    }

    [Fact]
    public void Bad_entries_are_reported_by_field_and_left_out()
    {
        // The second argument of Parse is the name that starts each message, and the third is the
        // folder that "file" values are resolved against. The text also has a comment and a
        // trailing comma, neither of which may count as an error.
        var errors = new List<string>();
        var registry = SoundRegistry.Parse("""
            {
              // comments are allowed
              "sounds": {
                "ok": { "wave": "sine", "frequency": 500 },
                "typo": { "wave": "squar" },
                "neg": { "frequency": -3 },
                "text": { "decay": "long" },
                "extra": { "loudness": 1 },
                "wav": { "file": "hit.wav", "volume": 0.5 },
              },
              "music": {
                "BG": { "tempo": 100, "voices": [ { "instrument": {}, "notes": "C4 . Q9" } ] },
                "empty": { "tempo": 100 }
              },
              "extras": {}
            }
            """, "sounds.json", "/audio", errors.Add);

        // Sorted before comparing, so the test does not depend on the order in which the registry
        // lists its names.
        Assert.Equal(["ok", "wav"], registry.SoundNames.Order());
        // One bad note drops the whole BG track, not just that step or voice.
        Assert.Empty(registry.MusicNames);
        Assert.True(registry.TryGetSound("wav", out var wav));
        Assert.Equal(Path.Combine("/audio", "hit.wav"), wav.File);
        // Assert.Collection needs exactly one check per item in the same order, so this fixes
        // seven errors in document order. A second message for the same mistake would fail it.
        Assert.Collection(
            errors,
            e => Assert.StartsWith("sounds.json: sounds.typo.wave: unknown waveform", e),
            e => Assert.StartsWith("sounds.json: sounds.neg.frequency: must be above 0", e),
            e => Assert.StartsWith("sounds.json: sounds.text.decay: expected a number", e),
            e => Assert.StartsWith("sounds.json: sounds.extra.loudness: unknown synth field", e),
            e => Assert.StartsWith("sounds.json: music.BG.voices[0].notes: step 3 'Q9'", e),
            e => Assert.StartsWith("sounds.json: music.empty: a track needs", e),
            e => Assert.StartsWith("sounds.json: extras: unknown section", e));
    }

    /// <summary>
    /// The first case is not JSON at all; the second is valid JSON whose root is an array instead
    /// of an object. Both end in the same way, with one error and no exception.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    public void A_broken_file_gives_an_empty_registry_and_one_error(string json)
    {
        var errors = new List<string>();
        var registry = SoundRegistry.Parse(json, "sounds.json", ".", errors.Add);

        Assert.Empty(registry.SoundNames);
        Assert.Single(errors);
    }

    /// <summary>
    /// A missing path is handled like a broken file: the caller still gets a usable, empty
    /// registry.
    /// </summary>
    [Fact]
    public void A_missing_file_gives_an_empty_registry_and_one_error()
    {
        var errors = new List<string>();
        var registry = SoundRegistry.Load("/nonexistent/sounds.json", errors.Add);

        Assert.Empty(registry.SoundNames);
        Assert.Single(errors);
    }
}
