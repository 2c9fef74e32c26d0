/*
 * Builds a registry from JSON text, reporting problems through the error callback instead of
 * failing as a whole. Parse walks the two sections and hands each entry to ReadSound or ReadTrack,
 * which use ReadVoice and ReadSynth for the nested parts. The readers throw FormatException with
 * the path of the bad field, and Parse catches it per entry, so one bad entry is left out and the
 * rest still load. The path grows as it is passed down, as in music.theme.voices[0].notes.
 */
using System.Text.Json;

namespace Engine;

public sealed partial class SoundRegistry
{
    private static readonly JsonDocumentOptions JsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Parses <c>{"sounds": {name: synth or {"file": ...}}, "music": {name: track}}</c>.
    /// Files are relative to <paramref name="baseDirectory"/>. Problems name the source and the field.
    /// </summary>
    public static SoundRegistry Parse(string json, string source, string baseDirectory, Action<string> error)
    {
        var registry = new SoundRegistry();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, JsonOptions);
        }
        catch (JsonException e)
        {
            error($"{source}: not valid JSON ({e.Message})");
            // The caller gets an empty registry, not null, so it can carry on after bad JSON.
            return registry;
        }

        // Elements are only valid while the document is open, so the readers copy out strings and
        // numbers and keep no JsonElement.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error($"{source}: expected an object with \"sounds\" and \"music\"");
                return registry;
            }

            foreach (var section in doc.RootElement.EnumerateObject())
            {
                if (section.Name is not ("sounds" or "music") || section.Value.ValueKind != JsonValueKind.Object)
                {
                    error($"{source}: {section.Name}: unknown section (expected objects \"sounds\" and \"music\")");
                    // Only this section is skipped; those after it are still read.
                    continue;
                }

                foreach (var entry in section.Value.EnumerateObject())
                {
                    var where = $"{section.Name}.{entry.Name}";
                    // The try sits inside the loop so that an error costs one entry, not the
                    // section.
                    try
                    {
                        if (section.Name == "sounds")
                        {
                            registry.Add(ReadSound(entry.Name, entry.Value, baseDirectory, where));
                        }
                        else
                        {
                            registry.Add(ReadTrack(entry.Name, entry.Value, baseDirectory, where));
                        }
                    }
                    catch (FormatException e)
                    {
                        error($"{source}: {e.Message}");
                    }
                }
            }
        }

        return registry;
    }

    /// <summary>
    /// The presence of "file" decides the kind: with it only "file" and "volume" are allowed,
    /// without it the whole object is read as synth parameters.
    /// </summary>
    private static SoundDefinition ReadSound(string name, JsonElement e, string baseDirectory, string where)
    {
        // Must come first, since looking up a property on a non-object throws
        // InvalidOperationException, which Parse does not catch.
        RequireObject(e, where);
        if (e.TryGetProperty("file", out var file))
        {
            var volume = 1f;
            foreach (var p in e.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "file":
                        break;
                    case "volume":
                        volume = Number(p.Value, $"{where}.volume");
                        break;
                    default:
                        throw new FormatException($"{where}.{p.Name}: unknown field of a file sound");
                }
            }

            // Path.Combine drops the base directory when the file path is itself absolute.
            return new SoundDefinition { Name = name, File = Path.Combine(baseDirectory, Text(file, $"{where}.file")), Volume = volume };
        }

        return new SoundDefinition { Name = name, Synth = ReadSynth(e, where) };
    }

    private static MusicTrack ReadTrack(string name, JsonElement e, string baseDirectory, string where)
    {
        RequireObject(e, where);
        // These defaults match those of MusicTrack, and hold for fields the JSON leaves out.
        float tempo = 120f, volume = 1f;
        var stepsPerBeat = 2;
        string? file = null;
        var voices = new List<MusicVoice>();
        foreach (var p in e.EnumerateObject())
        {
            var field = $"{where}.{p.Name}";
            switch (p.Name)
            {
                case "tempo":
                    tempo = Number(p.Value, field);
                    if (tempo <= 0f)
                    {
                        throw new FormatException($"{field}: must be above 0");
                    }

                    break;
                case "stepsPerBeat":
                    // The cast cuts off the fraction before the check, so 2.9 is taken as 2 and
                    // 0.5 becomes 0 and is rejected.
                    stepsPerBeat = (int)Number(p.Value, field);
                    if (stepsPerBeat < 1)
                    {
                        throw new FormatException($"{field}: must be 1 or more");
                    }

                    break;
                case "volume":
                    volume = Number(p.Value, field);
                    break;
                case "file":
                    file = Path.Combine(baseDirectory, Text(p.Value, field));
                    break;
                case "voices":
                    if (p.Value.ValueKind != JsonValueKind.Array)
                    {
                        throw new FormatException($"{field}: expected an array of voices");
                    }

                    // Counts only to name the voice in error messages, starting from 0.
                    var i = 0;
                    foreach (var v in p.Value.EnumerateArray())
                    {
                        voices.Add(ReadVoice(v, $"{field}[{i++}]"));
                    }

                    break;
                default:
                    throw new FormatException($"{field}: unknown field of a music track");
            }
        }

        // Checked after the loop because fields may come in any order. Having both is allowed, and
        // the mixer then plays the file.
        if (file is null && voices.Count == 0)
        {
            throw new FormatException($"{where}: a track needs \"voices\" or a \"file\"");
        }

        return new MusicTrack { Name = name, Tempo = tempo, StepsPerBeat = stepsPerBeat, Volume = volume, Voices = voices, File = file };
    }

    private static MusicVoice ReadVoice(JsonElement e, string where)
    {
        RequireObject(e, where);
        SynthParams? instrument = null;
        string? notes = null;
        var volume = 1f;
        foreach (var p in e.EnumerateObject())
        {
            var field = $"{where}.{p.Name}";
            switch (p.Name)
            {
                case "instrument":
                    RequireObject(p.Value, field);
                    instrument = ReadSynth(p.Value, field);
                    break;
                case "notes":
                    notes = Text(p.Value, field);
                    try
                    {
                        // The result is thrown away: this call only checks the steps at load time,
                        // and the renderer parses the text again. For "C4 - H2" it fails on step
                        // 3.
                        Sequencer.Parse(notes);
                    }
                    catch (FormatException x)
                    {
                        throw new FormatException($"{field}: {x.Message}");
                    }

                    break;
                case "volume":
                    volume = Number(p.Value, field);
                    break;
                default:
                    throw new FormatException($"{field}: unknown field of a voice");
            }
        }

        // The instrument is checked before the notes, so when both are missing only the instrument
        // is reported.
        return new MusicVoice(
            instrument ?? throw new FormatException($"{where}: a voice needs an \"instrument\""),
            notes ?? throw new FormatException($"{where}: a voice needs \"notes\""),
            volume);
    }

    /// <summary>
    /// Starts from the SynthParams defaults and replaces one field at a time, so a repeated field
    /// takes its last value. The caller must have checked that the element is an object.
    /// </summary>
    private static SynthParams ReadSynth(JsonElement e, string where)
    {
        var s = new SynthParams();
        foreach (var p in e.EnumerateObject())
        {
            var field = $"{where}.{p.Name}";
            // Wave names ignore case. Enum.TryParse also accepts numbers, so the IsDefined test is
            // what turns away text such as "99".
            s = p.Name switch
            {
                "wave" => s with { Wave = Enum.TryParse<Waveform>(Text(p.Value, field), true, out var w) && Enum.IsDefined(w) ? w : throw new FormatException($"{field}: unknown waveform '{p.Value}' (square, saw, sine, triangle, noise)") },
                "frequency" => s with { Frequency = Positive(p.Value, field) },
                "endFrequency" => s with { EndFrequency = Number(p.Value, field) },
                "attack" => s with { Attack = Number(p.Value, field) },
                "sustain" => s with { Sustain = Number(p.Value, field) },
                "decay" => s with { Decay = Number(p.Value, field) },
                "punch" => s with { Punch = Number(p.Value, field) },
                "volume" => s with { Volume = Number(p.Value, field) },
                "duty" => s with { Duty = Number(p.Value, field) },
                "vibratoDepth" => s with { VibratoDepth = Number(p.Value, field) },
                "vibratoRate" => s with { VibratoRate = Number(p.Value, field) },
                "arpeggioRatio" => s with { ArpeggioRatio = Positive(p.Value, field) },
                "arpeggioDelay" => s with { ArpeggioDelay = Number(p.Value, field) },
                "lowPass" => s with { LowPass = Number(p.Value, field) },
                "seed" => s with { Seed = (int)Number(p.Value, field) },
                _ => throw new FormatException($"{field}: unknown synth field"),
            };
        }

        // Tested once all fields are in, as a single zero length is fine when another part has
        // some.
        if (s.Duration <= 0f)
        {
            throw new FormatException($"{where}: attack + sustain + decay must be above 0");
        }

        return s;
    }

    private static void RequireObject(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{where}: expected an object");
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetSingle throws on a non-number. The finite test
    /// catches values too large for a float, such as 1e999. Sign and range are left to the caller.
    /// </summary>
    private static float Number(JsonElement e, string where) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"{where}: expected a number, not {e.GetRawText()}");

    /// <summary>
    /// For fields where zero makes no sense, such as a frequency.
    /// </summary>
    private static float Positive(JsonElement e, string where)
    {
        var v = Number(e, where);
        return v > 0f ? v : throw new FormatException($"{where}: must be above 0");
    }

    /// <summary>
    /// GetString would return null for a JSON null and throw for a number; the kind test turns both
    /// into a FormatException that Parse can report.
    /// </summary>
    private static string Text(JsonElement e, string where) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new FormatException($"{where}: expected a string, not {e.GetRawText()}");
}
