/*
 * Converts JSON elements into values of .NET types and sets them on objects by member name. Fill
 * looks up each key in SerializedMembers and calls Read, which picks a conversion by the type's
 * cached shape and recurses for lists, dictionaries and nested data objects. Object, template and
 * asset names go to the IReferenceResolver passed in, so whatever a value refers to must exist
 * before it is read. Mismatches are thrown, mostly as FormatException, and Fill either reports
 * them per member or throws them on with the field's name added.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Turns a JSON value into a field's type. Objects are referenced as "@id" or "@Path/Child";
/// a plain string in an object or component field names a template; asset fields take an asset name.
/// </summary>
internal static class ValueReader
{
    // What a field's type reads as, worked out once a type: a scene sets thousands of fields of a few dozen types.
    private enum Shape
    {
        Nullable,
        String,
        Bool,
        Enum,
        Char,
        Number,
        Vector2,
        Vector3,
        Color,
        GameObject,
        Component,
        Asset,
        Array,
        List,
        StringDictionary,
        Object,
        Other,
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Shape> Shapes = new();

    /// <summary>
    /// The order of the arms matters: bool and char are primitive types too, so they must be
    /// matched before the number arm. A dictionary whose keys are not strings falls through to
    /// Other.
    /// </summary>
    private static Shape ShapeOf(Type type) => Shapes.GetOrAdd(type, static t => t switch
    {
        _ when Nullable.GetUnderlyingType(t) is not null => Shape.Nullable,
        _ when t == typeof(string) => Shape.String,
        _ when t == typeof(bool) => Shape.Bool,
        { IsEnum: true } => Shape.Enum,
        _ when t == typeof(char) => Shape.Char,
        _ when t.IsPrimitive || t == typeof(decimal) => Shape.Number,
        _ when t == typeof(Vector2) => Shape.Vector2,
        _ when t == typeof(Vector3) => Shape.Vector3,
        _ when t == typeof(Color) => Shape.Color,
        _ when t == typeof(GameObject) => Shape.GameObject,
        _ when typeof(Component).IsAssignableFrom(t) => Shape.Component,
        _ when typeof(Asset).IsAssignableFrom(t) => Shape.Asset,
        { IsArray: true } => Shape.Array,
        { IsGenericType: true } when t.GetGenericTypeDefinition() == typeof(List<>) => Shape.List,
        { IsGenericType: true } when t.GetGenericTypeDefinition() == typeof(Dictionary<,>) && t.GetGenericArguments()[0] == typeof(string) => Shape.StringDictionary,
        _ when t == typeof(object) => Shape.Object,
        _ => Shape.Other,
    });

    /// <summary>
    /// Returns a value that fits the given type, or throws. The null checks come first, so the
    /// conversions below them need not expect a JSON null.
    /// </summary>
    public static object? Read(Type type, JsonElement e, IReferenceResolver refs)
    {
        var shape = ShapeOf(type);
        // Must precede the general null case, which would turn null into the default of a value
        // type: null is no value for an int? but 0 for an int.
        if (shape == Shape.Nullable)
        {
            return e.ValueKind == JsonValueKind.Null ? null : Read(Nullable.GetUnderlyingType(type)!, e, refs);
        }

        if (e.ValueKind == JsonValueKind.Null)
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        if (shape == Shape.String)
        {
            // Anything but a string is kept as it is written in the file, so 1.50 becomes "1.50"
            // and true becomes "true".
            return e.ValueKind == JsonValueKind.String ? e.GetString() : e.GetRawText();
        }

        if (shape == Shape.Bool)
        {
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number => e.GetDouble() != 0,
                _ => throw Fail("a boolean", e),
            };
        }

        if (shape == Shape.Enum)
        {
            return ReadEnum(type, e);
        }

        if (shape == Shape.Char)
        {
            return e.ValueKind == JsonValueKind.String && e.GetString() is { Length: 1 } one ? one[0] : throw Fail("one character", e);
        }

        if (shape == Shape.Number)
        {
            if (e.ValueKind != JsonValueKind.Number)
            {
                throw Fail("a number", e);
            }

            // Int32 has its own message because a fraction such as 1.5 is an easy slip. Types
            // without an arm, such as ushort, go through double: 2.6 is rounded to 3, and 70000
            // overflows with an exception that Fill catches.
            return Type.GetTypeCode(type) switch
            {
                TypeCode.Int32 => e.TryGetInt32(out var i) ? i : throw Fail("a whole number", e),
                TypeCode.Int64 => e.GetInt64(),
                TypeCode.Int16 => e.GetInt16(),
                TypeCode.Byte => e.GetByte(),
                TypeCode.UInt32 => e.GetUInt32(),
                TypeCode.Single => FiniteSingle(e),
                TypeCode.Double => FiniteDouble(e),
                TypeCode.Decimal => e.GetDecimal(),
                _ => Convert.ChangeType(e.GetDouble(), type, CultureInfo.InvariantCulture),
            };
        }

        if (shape == Shape.Vector2)
        {
            var f = Floats(e, 2, 2);
            return new Vector2(f[0], f[1]);
        }

        if (shape == Shape.Vector3)
        {
            var f = Floats(e, 2, 3);
            // Two numbers are enough: [1, 2] becomes (1, 2, 0).
            return new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0f);
        }

        if (shape == Shape.Color)
        {
            return ReadColor(e);
        }

        if (shape == Shape.GameObject)
        {
            return ReadObject(e, refs);
        }

        if (shape == Shape.Component)
        {
            return ReadComponent(type, e, refs);
        }

        if (shape == Shape.Asset)
        {
            if (e.ValueKind != JsonValueKind.String)
            {
                throw Fail($"the name of a {type.Name}", e);
            }

            // A name that finds nothing is an error, so a misspelt asset does not quietly become
            // null.
            return refs.ResolveAsset(type, e.GetString()!) ?? throw new FormatException($"no {type.Name} named '{e.GetString()}'");
        }

        if (shape == Shape.Array)
        {
            var elementType = type.GetElementType()!;
            // Read into a list first, because the array needs its length when it is created.
            var items = ReadList(elementType, e, refs);
            var array = Array.CreateInstance(elementType, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(items[i], i);
            }

            return array;
        }

        if (shape == Shape.List)
        {
            var elementType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in ReadList(elementType, e, refs))
            {
                list.Add(item);
            }

            return list;
        }

        if (shape == Shape.StringDictionary)
        {
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw Fail("an object", e);
            }

            var dict = (IDictionary)Activator.CreateInstance(type)!;
            var valueType = type.GetGenericArguments()[1];
            foreach (var p in e.EnumerateObject())
            {
                // Assigned through the indexer, so the last of a repeated key wins. One bad value
                // throws and the whole dictionary is refused.
                dict[p.Name] = Read(valueType, p.Value, refs);
            }

            return dict;
        }

        if (shape == Shape.Object)
        {
            // With no type to go by, a number becomes a double, so 3 arrives as 3.0, and a list or
            // an object is kept as its JSON text.
            return e.ValueKind switch
            {
                JsonValueKind.String => e.GetString(),
                JsonValueKind.Number => e.GetDouble(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => e.GetRawText(),
            };
        }

        if (e.ValueKind == JsonValueKind.Object && !type.IsAbstract && !type.IsInterface)
        {
            var instance = Activator.CreateInstance(type) ?? throw new FormatException($"cannot make a {type.Name}");
            // No error handler is passed, so the first bad member throws and refuses the whole
            // nested object; the outer Fill then reports it with a text like "field 'speed':
            // expected a number, got a list". A struct is boxed in instance, so the values set
            // here are in the box that is returned.
            Fill(instance, e, refs, null);
            return instance;
        }

        throw Fail($"a {type.Name}", e);
    }

    /// <summary>Sets every named member of <paramref name="target"/>; a bad member is reported through <paramref name="onError"/> (or thrown) and skipped.</summary>
    public static void Fill(object target, JsonElement fields, IReferenceResolver refs, Action<string, string>? onError, ISet<string>? skip = null)
    {
        var members = SerializedMembers.For(target.GetType());
        foreach (var p in fields.EnumerateObject())
        {
            if (skip is not null && skip.Contains(p.Name))
            {
                continue;
            }

            try
            {
                // The look-up is inside the try so that an unknown name is reported the same way
                // as a bad value. Names are case-sensitive.
                if (!members.TryGet(p.Name, out var member))
                {
                    throw new FormatException($"{target.GetType().Name} has no field '{p.Name}'");
                }

                // The value is read completely before it is set, so a value that cannot be read
                // leaves the member as it was.
                var value = Read(member.Type, p.Value, refs);
                member.Set(target, value);
            }
            catch (Exception ex) when (ex is FormatException or InvalidOperationException or ArgumentException or OverflowException or JsonException or KeyNotFoundException or System.Reflection.TargetInvocationException)
            {
                // An exception thrown by a property's setter arrives wrapped by reflection; its
                // inner message is the one worth showing.
                var message = ex is System.Reflection.TargetInvocationException tie ? tie.InnerException?.Message ?? ex.Message : ex.Message;
                if (onError is null)
                {
                    throw new FormatException($"field '{p.Name}': {message}", ex);
                }

                onError(p.Name, message);
            }
        }
    }

    /// <summary>
    /// Reads all items or throws; a list is not filled in part. Items are boxed and the caller
    /// moves them into the typed array or list.
    /// </summary>
    private static List<object?> ReadList(Type elementType, JsonElement e, IReferenceResolver refs)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            throw Fail("a list", e);
        }

        var items = new List<object?>();
        var index = 0;
        foreach (var item in e.EnumerateArray())
        {
            try
            {
                items.Add(Read(elementType, item, refs));
            }
            catch (FormatException ex)
            {
                // The index counts from zero, and nested lists chain their prefixes: "item 2: item
                // 0: ..." is the first entry of the third list.
                throw new FormatException($"item {index}: {ex.Message}", ex);
            }

            index++;
        }

        return items;
    }

    private static object ReadEnum(Type type, JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number)
        {
            // A number is not checked against the defined names, so flags can be given combined, 3
            // for 1 and 2 together.
            return Enum.ToObject(type, e.GetInt64());
        }

        if (e.ValueKind == JsonValueKind.String)
        {
            var s = e.GetString()!;
            // Exact case is tried first, so when two names differ only in case the one written
            // exactly wins; otherwise case is ignored.
            if (Enum.TryParse(type, s, false, out var v) || Enum.TryParse(type, s, true, out v))
            {
                return v!;
            }

            throw new FormatException($"'{s}' is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }

        throw Fail($"a {type.Name} name", e);
    }

    /// <summary>A float that fits: 1e39 would read as Infinity and turn every position it touches into NaN.</summary>
    internal static float FiniteSingle(JsonElement e)
    {
        var v = e.GetSingle();
        return float.IsFinite(v) ? v : throw new FormatException($"{e.GetRawText()} is out of range for a number");
    }

    private static double FiniteDouble(JsonElement e)
    {
        // A number that cannot be read becomes NaN here, so it fails the same finite check as one
        // that reads as infinity.
        var v = e.TryGetDouble(out var d) ? d : double.NaN;
        return double.IsFinite(v) ? v : throw new FormatException($"{e.GetRawText()} is out of range for a number");
    }

    /// <summary>
    /// Reads a vector or colour from a list, an object or a single number. For a list the result is
    /// as long as the list, so callers test the length before using an optional last part.
    /// </summary>
    private static float[] Floats(JsonElement e, int min, int max)
    {
        if (e.ValueKind == JsonValueKind.Array)
        {
            var n = e.GetArrayLength();
            if (n < min || n > max)
            {
                throw new FormatException($"expected {min} to {max} numbers, got {n}");
            }

            var f = new float[n];
            var i = 0;
            foreach (var x in e.EnumerateArray())
            {
                f[i++] = x.ValueKind == JsonValueKind.Number ? FiniteSingle(x) : throw Fail("a number", x);
            }

            return f;
        }

        if (e.ValueKind == JsonValueKind.Object)
        {
            // Members not given stay 0: {"x": 3} read as a Vector3 is (3, 0, 0). Keys other than
            // the axis names are ignored.
            var f = new float[max];
            string[] names = ["x", "y", "z"];
            for (var i = 0; i < max; i++)
            {
                if (e.TryGetProperty(names[i], out var v))
                {
                    f[i] = FiniteSingle(v);
                }
            }

            return f;
        }

        if (e.ValueKind == JsonValueKind.Number)
        {
            var v = FiniteSingle(e);
            // One number stands for each component: 2 is (2, 2) or (2, 2, 2). A colour gets three
            // as well and ReadColor adds the alpha, so 0.5 is an opaque mid grey.
            return max == 2 ? [v, v] : [v, v, v];
        }

        throw Fail("a vector [x, y]", e);
    }

    private static Color ReadColor(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            return Color.TryParseHex(e.GetString(), out var c) ? c : throw new FormatException($"'{e.GetString()}' is not a colour");
        }

        var f = Floats(e, 3, 4);
        // Alpha is 1 unless a fourth number is given.
        return new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
    }

    private static GameObject? ReadObject(JsonElement e, IReferenceResolver refs)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            var s = e.GetString()!;
            if (s.StartsWith('@'))
            {
                return ResolveRef(s[1..], refs);
            }

            return refs.ResolveTemplate(s);
        }

        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("ref", out var r))
        {
            // In the long form the key tells the kind, so the text takes no '@'. When both keys
            // are present, "ref" is used and "template" is ignored.
            return ResolveRef(r.GetString() ?? string.Empty, refs);
        }

        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("template", out var t))
        {
            return refs.ResolveTemplate(t.GetString()!);
        }

        throw Fail("an object reference \"@id\" or a template name", e);
    }

    private static GameObject ResolveRef(string idOrPath, IReferenceResolver refs) =>
        refs.ResolveObject(idOrPath) ?? throw new FormatException($"no object '{idOrPath}' in this file");

    /// <summary>
    /// Finds the object as for a GameObject field, then takes the component from it. The object
    /// form may name a more exact type under "component", as in {"ref": "Tank", "component":
    /// "..."}; otherwise the field's own type is searched for.
    /// </summary>
    private static Component? ReadComponent(Type type, JsonElement e, IReferenceResolver refs)
    {
        var wanted = type;
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("component", out var ct))
        {
            wanted = TypeRegistry.Find(ct.GetString()!, typeof(Component)) ?? throw new FormatException($"no component type '{ct.GetString()}'");
            // Checked before the look-up, because a component of an unrelated type could not be
            // stored in the field.
            if (!type.IsAssignableFrom(wanted))
            {
                throw new FormatException($"{wanted.Name} is not a {type.Name}");
            }
        }

        var go = ReadObject(e, refs);
        if (go is null)
        {
            return null;
        }

        return go.GetComponent(wanted) ?? throw new FormatException($"'{go.Name}' has no {wanted.Name}");
    }

    private static FormatException Fail(string expected, JsonElement got) =>
        new($"expected {expected}, got {Describe(got)}");

    /// <summary>
    /// Shows strings and numbers as given, but only names the kind of a list or object, so that a
    /// large value does not flood the message.
    /// </summary>
    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Number => e.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => e.ValueKind.ToString().ToLowerInvariant(),
    };
}
