/*
 * Turns the JSON of one animation into timelines for bones and slots, a list of events in time
 * order and a duration. ReadAnimation relies on Read having loaded the bones, slots and events
 * first, because it looks names up in them and hands the timelines the indices it finds. For each
 * timeline, Keys checks the list, then Times, Steps and Values turn it into arrays in which one
 * index stands for one key. Problems are thrown as FormatException, and Read adds the place from
 * the shared where text.
 */
using System.Text.Json;

namespace Engine;

internal static partial class SkeletonDataReader
{
    /// <summary>
    /// Moves where on before each bone, each slot and the events, so a failure at any depth below
    /// is reported with the entry being read at that moment.
    /// </summary>
    private static Animation ReadAnimation(SkeletonData data, string name, JsonElement e, ref string where)
    {
        JsonFields.OnlyKnown(e, "duration", "bones", "slots", "events");
        var timelines = new List<Timeline>();
        // Latest key or event time so far. It starts at 0, so an animation without keys and events
        // lasts 0 unless the file gives a duration.
        var last = 0f;
        foreach (var b in JsonFields.Object(e, "bones"))
        {
            where = $"animation '{name}', bone '{b.Name}'";
            var bone = data.FindBone(b.Name) ?? throw new FormatException("no such bone");
            JsonFields.OnlyKnown(b.Value, "rotate", "translate", "scale");
            if (b.Value.TryGetProperty("rotate", out var r))
            {
                var keys = Keys(r, "rotate", "time", "angle", "curve");
                timelines.Add(new RotateTimeline(bone.Index, Times(keys), Steps(keys), Values(keys, "angle", 0f)));
            }

            if (b.Value.TryGetProperty("translate", out var t))
            {
                var keys = Keys(t, "translate", "time", "x", "y", "curve");
                // An axis left out of a key is 0, not the value of the key before: y 3 followed by
                // a key with only x gives y 0.
                timelines.Add(new TranslateTimeline(bone.Index, Times(keys), Steps(keys), Values(keys, "x", 0f), Values(keys, "y", 0f)));
            }

            if (b.Value.TryGetProperty("scale", out var s))
            {
                var keys = Keys(s, "scale", "time", "x", "y", "curve");
                // A left-out axis is 1 here, because 0 would flatten the bone; a key with only x 2
                // gives (2, 1).
                timelines.Add(new ScaleTimeline(bone.Index, Times(keys), Steps(keys), Values(keys, "x", 1f), Values(keys, "y", 1f)));
            }
        }

        foreach (var s in JsonFields.Object(e, "slots"))
        {
            where = $"animation '{name}', slot '{s.Name}'";
            var slot = data.FindSlot(s.Name) ?? throw new FormatException("no such slot");
            JsonFields.OnlyKnown(s.Value, "attachment", "color");
            if (s.Value.TryGetProperty("attachment", out var a))
            {
                var keys = Keys(a, "attachment", "time", "name");
                var names = new string?[keys.Count];
                for (var i = 0; i < keys.Count; i++)
                {
                    // Null is a real value, meaning hide, so a key that leaves the name out is
                    // refused instead of being read as null.
                    if (!keys[i].TryGetProperty("name", out var n) || (n.ValueKind != JsonValueKind.String && n.ValueKind != JsonValueKind.Null))
                    {
                        throw new FormatException("an attachment key gives \"name\" (a placeholder name, or null to hide)");
                    }

                    names[i] = n.ValueKind == JsonValueKind.Null ? null : n.GetString();
                }

                timelines.Add(new AttachmentTimeline(slot.Index, Times(keys), names));
            }

            if (s.Value.TryGetProperty("color", out var c))
            {
                var keys = Keys(c, "color", "time", "color", "curve");
                var colors = new Color[keys.Count];
                for (var i = 0; i < keys.Count; i++)
                {
                    colors[i] = JsonFields.Color(keys[i], "color", Color.White);
                }

                timelines.Add(new ColorTimeline(slot.Index, Times(keys), Steps(keys), colors));
            }
        }

        foreach (var tl in timelines)
        {
            last = MathF.Max(last, tl.LastTime);
        }

        where = $"animation '{name}', events";
        var events = new List<SkeletonEvent>();
        foreach (var ev in JsonFields.Array(e, "events"))
        {
            JsonFields.OnlyKnown(ev, "time", "name", "int", "float", "string");
            var evName = JsonFields.String(ev, "name") ?? throw new FormatException("an event key needs a \"name\"");
            var evData = data.FindEvent(evName) ?? throw new FormatException($"event '{evName}' is not declared in \"events\"");
            var time = JsonFields.Float(ev, "time");
            events.Add(new SkeletonEvent(
                evData,
                time,
                JsonFields.Int(ev, "int", evData.Int),
                JsonFields.Float(ev, "float", evData.Float),
                JsonFields.String(ev, "string") ?? evData.String));
            // Events stretch the default duration too: timelines ending at 0.8 and an event at 1.2
            // give 1.2.
            last = MathF.Max(last, time);
        }

        // Event keys may stand in any order in the file, unlike timeline keys, which Keys refuses
        // when they run backwards.
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        where = $"animation '{name}'";
        // A duration in the file wins over the latest time even when it is shorter; keys beyond it
        // are kept.
        var duration = JsonFields.Float(e, "duration", last);
        if (duration < 0f)
        {
            throw new FormatException("duration must not be negative");
        }

        return new Animation(name, [.. timelines], [.. events], duration);
    }

    /// <summary>
    /// Returns at least one key, each an object with known fields only, in time order. The elements
    /// are views into the document Read holds open, so callers copy their values into arrays before
    /// it is disposed.
    /// </summary>
    private static List<JsonElement> Keys(JsonElement list, string what, params string[] known)
    {
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
        {
            throw new FormatException($"'{what}' is a list of keys");
        }

        var keys = new List<JsonElement>();
        var previous = float.NegativeInfinity;
        foreach (var k in list.EnumerateArray())
        {
            if (k.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"each '{what}' key is an object with \"time\"");
            }

            JsonFields.OnlyKnown(k, known);
            var time = JsonFields.Float(k, "time");
            // Equal times pass, so 0, 0.5, 0.5 is accepted while 0.5, 0.4 is refused. The start at
            // negative infinity lets the first key have any finite time.
            if (time < previous)
            {
                throw new FormatException($"'{what}' keys must be in time order");
            }

            previous = time;
            keys.Add(k);
        }

        return keys;
    }

    private static float[] Times(List<JsonElement> keys)
    {
        var times = new float[keys.Count];
        for (var i = 0; i < times.Length; i++)
        {
            times[i] = JsonFields.Float(keys[i], "time");
        }

        return times;
    }

    /// <summary>
    /// Gives true for a stepped key and false for a linear one; a key without a curve is linear,
    /// and any other word is an error.
    /// </summary>
    private static bool[] Steps(List<JsonElement> keys)
    {
        var steps = new bool[keys.Count];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = JsonFields.String(keys[i], "curve") switch
            {
                null or "linear" => false,
                "stepped" => true,
                var other => throw new FormatException($"curve '{other}' is not \"linear\" or \"stepped\""),
            };
        }

        return steps;
    }

    /// <summary>
    /// The fallback applies to each key on its own, so the caller passes the value that leaves the
    /// pose unchanged for that field: 0 for angles and offsets, 1 for scales.
    /// </summary>
    private static float[] Values(List<JsonElement> keys, string field, float fallback)
    {
        var values = new float[keys.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = JsonFields.Float(keys[i], field, fallback);
        }

        return values;
    }
}
