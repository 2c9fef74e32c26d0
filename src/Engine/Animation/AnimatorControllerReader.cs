/*
 * Turns animator JSON into a ready controller, checking names and values on the way so that a bad
 * file fails at load. Read goes through clips, then parameters, then layers, because states look
 * up clips by name and conditions look up parameters by name. The helpers throw FormatException
 * with a plain message, and Read adds the file and the place from its running text before
 * rethrowing as ContentException. Names used inside the file become object references or list
 * indices, so the order of the lists matters to the result.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>Reads the animator file format into an <see cref="AnimatorController"/>.</summary>
internal static class AnimatorControllerReader
{
    /// <summary>
    /// Parsing and the root check stand outside the try, so their errors reach the caller as
    /// thrown, without a place inside the file.
    /// </summary>
    public static AnimatorController Read(string json, string name, string file)
    {
        // The elements read below are views into this document and die with it, so everything kept
        // in the controller must be copied out before returning.
        using var doc = SceneBuilder.Parse(file, json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, null, null, "expected an object with \"clips\" and optional \"parameters\" and \"layers\"");
        }

        // Names the item being read. It is set before each item is read, since the catch below has
        // no other way to know where a helper failed; while it is empty the error carries no
        // place.
        var where = "";
        try
        {
            JsonFields.OnlyKnown(root, "clips", "parameters", "layers");
            var clips = new List<AnimationClip>();
            foreach (var c in JsonFields.Object(root, "clips"))
            {
                where = $"clip '{c.Name}'";
                clips.Add(ReadClip(c.Name, c.Value));
            }

            var parameters = new List<AnimatorParameter>();
            foreach (var p in JsonFields.Object(root, "parameters"))
            {
                where = $"parameter '{p.Name}'";
                parameters.Add(ReadParameter(p.Name, p.Value));
            }

            var layers = new List<AnimatorLayerData>();
            var index = 0;
            // The index stands in until ReadLayer knows the layer's name. ReadLayer takes the text
            // by ref and narrows it to a state, and the catch sees the last value even when it
            // throws.
            foreach (var l in JsonFields.Array(root, "layers"))
            {
                where = $"layer {index++}";
                layers.Add(ReadLayer(l, clips, parameters, ref where));
            }

            // DefaultState is left at 0 here, which is the first clip's state since states are
            // added in clip order. With neither clips nor layers the controller simply has no
            // layers.
            if (layers.Count == 0 && clips.Count > 0)
            {
                var layer = new AnimatorLayerData("Base");
                foreach (var c in clips)
                {
                    layer.States.Add(new AnimatorStateData(c.Name, c, 1f));
                }

                layers.Add(layer);
            }

            return new AnimatorController(clips, parameters, layers) { Name = name };
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Only the exception types in the filter count as content errors; others pass through
            // unchanged.
            throw new ContentException(file, where.Length == 0 ? null : where, null, e.Message);
        }
    }

    /// <summary>
    /// Reads the curves before the length, because a clip without a "length" lasts until its latest
    /// key.
    /// </summary>
    private static AnimationClip ReadClip(string name, JsonElement e)
    {
        JsonFields.OnlyKnown(e, "length", "loop", "curves", "events");
        var curves = new List<ClipCurve>();
        var last = 0f;
        var index = 0;
        foreach (var c in JsonFields.Array(e, "curves"))
        {
            try
            {
                var curve = ReadCurve(c);
                // ReadCurve guarantees at least one key and rising order, so the last time exists
                // and is the curve's latest. Curves ending at 0.5 and 1.2 leave 1.2 here.
                last = MathF.Max(last, curve.Times[^1]);
                curves.Add(curve);
            }
            catch (FormatException ex)
            {
                // Puts the curve's position in front of the message, as the place kept by Read
                // goes no deeper than the clip.
                throw new FormatException($"curve {index}: {ex.Message}", ex);
            }

            index++;
        }

        var events = new List<ClipEvent>();
        foreach (var ev in JsonFields.Array(e, "events"))
        {
            JsonFields.OnlyKnown(ev, "time", "function", "string", "int", "float");
            events.Add(new ClipEvent
            {
                Time = JsonFields.Float(ev, "time"),
                FunctionName = JsonFields.String(ev, "function") ?? throw new FormatException("an event needs a \"function\""),
                StringParameter = JsonFields.String(ev, "string") ?? string.Empty,
                IntParameter = JsonFields.Int(ev, "int"),
                FloatParameter = JsonFields.Float(ev, "float"),
            });
        }

        // The file may list events in any order; the clip gets them by time. List.Sort is not
        // stable, so events sharing a time have no guaranteed order.
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        // An explicit length wins over the last key, even when shorter, and a negative one becomes
        // 0. Animator reports a normalized time of 1 for a zero-length clip.
        var length = JsonFields.Float(e, "length", last);
        return new AnimationClip(name, MathF.Max(0f, length), JsonFields.Bool(e, "loop"), [.. curves], [.. events]);
    }

    /// <summary>
    /// Builds one curve from parallel lists: entry i of times, values and, for sprites, strings all
    /// describe key i, so each key must add to every list in use.
    /// </summary>
    private static ClipCurve ReadCurve(JsonElement c)
    {
        JsonFields.OnlyKnown(c, "path", "property", "component", "keys", "interpolation");
        var propertyName = JsonFields.String(c, "property") ?? throw new FormatException("a curve needs a \"property\"");
        var property = propertyName switch
        {
            "position" => ClipProperty.Position,
            "position.x" => ClipProperty.PositionX,
            "position.y" => ClipProperty.PositionY,
            "rotation" => ClipProperty.Rotation,
            "scale" => ClipProperty.Scale,
            "scale.x" => ClipProperty.ScaleX,
            "scale.y" => ClipProperty.ScaleY,
            "color" => ClipProperty.Color,
            "alpha" => ClipProperty.Alpha,
            "sprite" => ClipProperty.Sprite,
            "active" => ClipProperty.Active,
            "enabled" => ClipProperty.Enabled,
            _ => throw new FormatException($"unknown property '{propertyName}' (position, position.x, position.y, rotation, scale, scale.x, scale.y, color, alpha, sprite, active, enabled)"),
        };
        var component = JsonFields.String(c, "component");
        // The other properties may leave the component out, and it is then stored as null.
        if (property == ClipProperty.Enabled && string.IsNullOrEmpty(component))
        {
            throw new FormatException("an \"enabled\" curve names its \"component\" type");
        }

        var stepped = JsonFields.String(c, "interpolation") switch
        {
            null or "linear" => false,
            "step" => true,
            var other => throw new FormatException($"interpolation '{other}' is not \"linear\" or \"step\""),
        };
        var times = new List<float>();
        var values = new List<Vector4>();
        var strings = property == ClipProperty.Sprite ? new List<string?>() : null;
        // Number of value components in use: 1 for single values and switches, 4 for colors, and
        // the widest key for position and scale. Keys of 2 and then 3 numbers give 3.
        var dims = 1;
        foreach (var key in JsonFields.Array(c, "keys"))
        {
            if (key.ValueKind != JsonValueKind.Array || key.GetArrayLength() != 2 || key[0].ValueKind != JsonValueKind.Number)
            {
                throw new FormatException("each key is [time, value]");
            }

            var time = ValueReader.FiniteSingle(key[0]);
            // Equal times are accepted and only a step back throws: 0, 0.5, 0.5 passes, while 0,
            // 0.5, 0.4 fails.
            if (times.Count > 0 && time < times[^1])
            {
                throw new FormatException("keys must be in time order");
            }

            times.Add(time);
            var v = key[1];
            switch (property)
            {
                case ClipProperty.Sprite:
                    strings!.Add(v.ValueKind == JsonValueKind.Null ? null : v.ValueKind == JsonValueKind.String ? v.GetString() : throw new FormatException("a sprite key is a sprite name or null"));
                    // A filler that keeps values in step with times; the sprite name itself sits
                    // in strings.
                    values.Add(Vector4.Zero);
                    break;
                case ClipProperty.Active or ClipProperty.Enabled:
                    values.Add(v.ValueKind switch
                    {
                        JsonValueKind.True => Vector4.One,
                        JsonValueKind.False => Vector4.Zero,
                        _ => throw new FormatException("an on/off key is true or false"),
                    });
                    break;
                case ClipProperty.Color:
                    var col = JsonFields.ReadColor(v);
                    values.Add(new Vector4(col.R, col.G, col.B, col.A));
                    dims = 4;
                    break;
                case ClipProperty.Position or ClipProperty.Scale:
                    values.Add(JsonFields.Floats(v, 2, 3));
                    dims = Math.Max(dims, v.GetArrayLength());
                    break;
                default:
                    values.Add(JsonFields.Floats(v, 1, 1));
                    break;
            }
        }

        // ReadClip takes the last time of every curve without checking, so an empty one must not
        // get past here.
        if (times.Count == 0)
        {
            throw new FormatException("a curve needs at least one key");
        }

        return new ClipCurve(JsonFields.String(c, "path") ?? string.Empty, property, component, [.. times], [.. values], strings?.ToArray(), dims, stepped);
    }

    private static AnimatorParameter ReadParameter(string name, JsonElement e)
    {
        // Accepts a short form, where the value is just the type name, and an object with "type"
        // and "default". The short form always starts at 0.
        var typeName = e.ValueKind == JsonValueKind.String ? e.GetString() : JsonFields.String(e, "type");
        var type = typeName switch
        {
            "float" => AnimatorParameterType.Float,
            "int" => AnimatorParameterType.Int,
            "bool" => AnimatorParameterType.Bool,
            "trigger" => AnimatorParameterType.Trigger,
            _ => throw new FormatException($"type '{typeName}' is not float, int, bool or trigger"),
        };
        var fallback = 0f;
        if (e.ValueKind == JsonValueKind.Object)
        {
            JsonFields.OnlyKnown(e, "type", "default");
            if (e.TryGetProperty("default", out var d))
            {
                // Defaults share the float storage Animator uses for its values, so true becomes 1
                // and false 0.
                fallback = d.ValueKind switch
                {
                    JsonValueKind.True => 1f,
                    JsonValueKind.False => 0f,
                    JsonValueKind.Number => ValueReader.FiniteSingle(d),
                    _ => throw new FormatException("'default' must be a number or true/false"),
                };
            }
        }

        return new AnimatorParameter(name, type, fallback);
    }

    /// <summary>
    /// Works in two passes: first all states, then all transitions, since a transition may lead to
    /// a state listed further down and needs its index.
    /// </summary>
    private static AnimatorLayerData ReadLayer(JsonElement e, List<AnimationClip> clips, List<AnimatorParameter> parameters, ref string where)
    {
        JsonFields.OnlyKnown(e, "name", "default", "states", "anyState");
        var layer = new AnimatorLayerData(JsonFields.String(e, "name") ?? "Layer");
        where = $"layer '{layer.Name}'";
        // Holds each transition with its source state until the states are complete; a null source
        // means it belongs to the any-state list.
        var transitions = new List<(AnimatorStateData? From, JsonElement Json)>();
        foreach (var s in JsonFields.Object(e, "states"))
        {
            where = $"layer '{layer.Name}', state '{s.Name}'";
            JsonFields.OnlyKnown(s.Value, "clip", "speed", "transitions");
            var clipName = JsonFields.String(s.Value, "clip");
            AnimationClip? clip = null;
            if (clipName is not null)
            {
                // A named clip must exist, but a state may name none and then has a null clip.
                clip = clips.Find(c => c.Name == clipName) ?? throw new FormatException($"no clip '{clipName}'");
            }

            var state = new AnimatorStateData(s.Name, clip, JsonFields.Float(s.Value, "speed", 1f));
            layer.States.Add(state);
            foreach (var t in JsonFields.Array(s.Value, "transitions"))
            {
                transitions.Add((state, t));
            }
        }

        foreach (var t in JsonFields.Array(e, "anyState"))
        {
            transitions.Add((null, t));
        }

        // The place is set again for each source, because by now it still names the last state
        // read. Order within each list stays as in the file.
        foreach (var (from, json) in transitions)
        {
            where = from is null ? $"layer '{layer.Name}', any state" : $"layer '{layer.Name}', state '{from.Name}'";
            var transition = ReadTransition(json, layer, parameters);
            (from?.Transitions ?? layer.AnyState).Add(transition);
        }

        where = $"layer '{layer.Name}'";
        var defaultName = JsonFields.String(e, "default");
        // Without a "default" the first state is used. The index is also 0 for a layer with no
        // states, which Animator catches by checking the state count before entering one. A name
        // that is not found gives -1 and is refused below.
        layer.DefaultState = defaultName is null ? 0 : layer.FindState(defaultName);
        if (layer.DefaultState < 0)
        {
            throw new FormatException($"default state '{defaultName}' is not a state of the layer");
        }

        return layer;
    }

    /// <summary>
    /// Needs the layer's full state list and all parameters. It stores both as indices, so neither
    /// list may be reordered or have entries removed afterwards.
    /// </summary>
    private static AnimatorTransition ReadTransition(JsonElement e, AnimatorLayerData layer, List<AnimatorParameter> parameters)
    {
        JsonFields.OnlyKnown(e, "to", "conditions", "exitTime");
        var to = JsonFields.String(e, "to") ?? throw new FormatException("a transition needs \"to\"");
        var destination = layer.FindState(to);
        if (destination < 0)
        {
            throw new FormatException($"transition to unknown state '{to}'");
        }

        var conditions = new List<AnimatorCondition>();
        foreach (var c in JsonFields.Array(e, "conditions"))
        {
            JsonFields.OnlyKnown(c, "parameter", "mode", "threshold");
            var name = JsonFields.String(c, "parameter") ?? throw new FormatException("a condition needs a \"parameter\"");
            // The same index picks the entry in the controller's Parameters and in Animator's
            // values array, which is laid out in that order.
            var index = parameters.FindIndex(p => p.Name == name);
            if (index < 0)
            {
                throw new FormatException($"condition on unknown parameter '{name}'");
            }

            // A condition without a mode tests with If. Mode names are matched with their case, so
            // "if" is refused.
            var modeName = JsonFields.String(c, "mode") ?? "If";
            if (!Enum.TryParse<AnimatorConditionMode>(modeName, out var mode))
            {
                throw new FormatException($"mode '{modeName}' is not one of {string.Join(", ", Enum.GetNames<AnimatorConditionMode>())}");
            }

            conditions.Add(new AnimatorCondition(index, mode, JsonFields.Float(c, "threshold")));
        }

        // Null keeps a transition without an exit time apart from one whose exit time is 0.
        float? exitTime = e.TryGetProperty("exitTime", out var x) && x.ValueKind == JsonValueKind.Number ? ValueReader.FiniteSingle(x) : null;
        return new AnimatorTransition(destination, [.. conditions], exitTime);
    }
}
