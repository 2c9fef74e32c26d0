/*
 * Builds a SkeletonData from JSON text in one pass whose order matters, since names are resolved
 * as they are met. Bones come before slots, slots before skins, all of these and the events before
 * animations, and animations before mixes. ReadBone, ReadSlot and ReadSkin look up earlier entries
 * in the data being filled and narrow the shared where text as they go. Their exceptions end up in
 * Read, which rethrows them with the file and that place, so a caller gets complete data or an
 * exception.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>Reads the skeleton file format; every problem names the file and where in it.</summary>
internal static partial class SkeletonDataReader
{
    public static SkeletonData Read(string json, string name, string file)
    {
        // The document is disposed when this method returns, so nothing kept in the data may hold
        // on to a JsonElement. Parsing and the root check stand outside the try below, so their
        // exceptions are not wrapped again.
        using var doc = SceneBuilder.Parse(file, json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, null, null, "expected an object with \"bones\", \"slots\", \"skins\" and \"animations\"");
        }

        var data = new SkeletonData { Name = name };
        // Stays empty while the root's own fields are read; the catch then passes null as the
        // place.
        var where = "";
        try
        {
            JsonFields.OnlyKnown(root, "defaultMix", "mixes", "bones", "slots", "skins", "events", "animations");
            // A negative mix time becomes 0, here and for each entry of the mixes.
            data.DefaultMix = MathF.Max(0f, JsonFields.Float(root, "defaultMix"));
            // Until ReadBone knows the name, the place is the count of bones read so far, starting
            // from 0: a nameless third bone is reported as bone 2.
            foreach (var b in JsonFields.Array(root, "bones"))
            {
                where = $"bone {data.Bones.Count}";
                ReadBone(data, b, ref where);
            }

            foreach (var s in JsonFields.Array(root, "slots"))
            {
                where = $"slot {data.Slots.Count}";
                ReadSlot(data, s, ref where);
            }

            foreach (var e in JsonFields.Object(root, "events"))
            {
                where = $"event '{e.Name}'";
                JsonFields.OnlyKnown(e.Value, "int", "float", "string");
                // These values are the defaults for the event's keys: with int 5 here, a key
                // without an int gives 5 and a key with int 2 gives 2.
                data.Events.Add(new EventData(e.Name)
                {
                    Int = JsonFields.Int(e.Value, "int"),
                    Float = JsonFields.Float(e.Value, "float"),
                    String = JsonFields.String(e.Value, "string") ?? string.Empty,
                });
            }

            foreach (var s in JsonFields.Object(root, "skins"))
            {
                where = $"skin '{s.Name}'";
                if (data.FindSkin(s.Name) is not null)
                {
                    throw new FormatException("a skin of this name is already defined");
                }

                var skin = ReadSkin(data, s.Name, s.Value, ref where);
                data.Skins.Add(skin);
                // The match is exact, case included; without such a skin DefaultSkin stays null.
                if (s.Name == "default")
                {
                    data.DefaultSkin = skin;
                }
            }

            foreach (var a in JsonFields.Object(root, "animations"))
            {
                where = $"animation '{a.Name}'";
                data.Animations.Add(ReadAnimation(data, a.Name, a.Value, ref where));
            }

            where = "mixes";
            foreach (var m in JsonFields.Array(root, "mixes"))
            {
                JsonFields.OnlyKnown(m, "from", "to", "duration");
                var from = JsonFields.String(m, "from") ?? throw new FormatException("a mix needs \"from\"");
                var to = JsonFields.String(m, "to") ?? throw new FormatException("a mix needs \"to\"");
                // Both ends must already be in Animations, which is why the mixes are read after
                // them.
                if (data.FindAnimation(from) is null || data.FindAnimation(to) is null)
                {
                    throw new FormatException($"mix between unknown animations '{from}' and '{to}'");
                }

                data.Mixes.Add((from, to, MathF.Max(0f, JsonFields.Float(m, "duration"))));
            }
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            // FormatException comes from checks such as those below, InvalidOperationException
            // from JsonElement when a value is not of the kind asked for. Exceptions of other
            // types pass through unchanged, without the place.
            throw new ContentException(file, where.Length == 0 ? null : where, null, e.Message);
        }

        return data;
    }

    /// <summary>
    /// Adds one bone after checking that its name is new; FindBone returns the first match, so a
    /// second bone of the same name could not be reached by name.
    /// </summary>
    private static void ReadBone(SkeletonData data, JsonElement b, ref string where)
    {
        JsonFields.OnlyKnown(b, "name", "parent", "x", "y", "rotation", "scaleX", "scaleY", "length");
        var name = JsonFields.String(b, "name") ?? throw new FormatException("a bone needs a \"name\"");
        where = $"bone '{name}'";
        if (data.FindBone(name) is not null)
        {
            throw new FormatException("a bone of this name is already defined");
        }

        var parentName = JsonFields.String(b, "parent");
        BoneData? parent = null;
        if (parentName is not null)
        {
            // Looking only among the bones already read gives each parent a lower index than its
            // children. It also rules out loops, and a bone naming itself fails because it is not
            // in the list yet.
            parent = data.FindBone(parentName) ?? throw new FormatException($"parent '{parentName}' must be listed before the bone");
        }

        // The count before adding becomes the index, so a bone's index equals its position in
        // Bones; timelines refer to bones by it.
        data.Bones.Add(new BoneData(data.Bones.Count, name, parent)
        {
            X = JsonFields.Float(b, "x"),
            Y = JsonFields.Float(b, "y"),
            Rotation = JsonFields.Float(b, "rotation"),
            ScaleX = JsonFields.Float(b, "scaleX", 1f),
            ScaleY = JsonFields.Float(b, "scaleY", 1f),
            Length = JsonFields.Float(b, "length"),
        });
    }

    private static void ReadSlot(SkeletonData data, JsonElement s, ref string where)
    {
        JsonFields.OnlyKnown(s, "name", "bone", "attachment", "color");
        var name = JsonFields.String(s, "name") ?? throw new FormatException("a slot needs a \"name\"");
        where = $"slot '{name}'";
        if (data.FindSlot(name) is not null)
        {
            throw new FormatException("a slot of this name is already defined");
        }

        var boneName = JsonFields.String(s, "bone") ?? throw new FormatException("a slot needs a \"bone\"");
        var bone = data.FindBone(boneName) ?? throw new FormatException($"no bone '{boneName}'");
        // The index is the slot's position in the list, and both skins and timelines refer to
        // slots by it, so reordering Slots later would break them.
        data.Slots.Add(new SlotData(data.Slots.Count, name, bone)
        {
            AttachmentName = JsonFields.String(s, "attachment"),
            Color = JsonFields.Color(s, "color", Color.White),
        });
    }

    /// <summary>
    /// Fills a skin with attachments stored under slot index and placeholder name. An empty object
    /// gives a skin without attachments, which is accepted.
    /// </summary>
    private static Skin ReadSkin(SkeletonData data, string skinName, JsonElement e, ref string where)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("a skin maps slot names to their attachments");
        }

        var skin = new Skin(skinName);
        foreach (var slotEntry in e.EnumerateObject())
        {
            where = $"skin '{skinName}', slot '{slotEntry.Name}'";
            var slot = data.FindSlot(slotEntry.Name) ?? throw new FormatException("no such slot");
            if (slotEntry.Value.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("a skin slot maps placeholder names to attachments");
            }

            foreach (var a in slotEntry.Value.EnumerateObject())
            {
                where = $"skin '{skinName}', slot '{slotEntry.Name}', attachment '{a.Name}'";
                skin.SetAttachment(slot.Index, a.Name, ReadAttachment(a.Name, a.Value));
            }
        }

        return skin;
    }

    private static Attachment ReadAttachment(string placeholder, JsonElement a)
    {
        JsonFields.OnlyKnown(a, "name", "art", "shape", "width", "height", "radius", "points", "color", "x", "y", "rotation", "scaleX", "scaleY");
        var art = JsonFields.String(a, "art");
        var shape = JsonFields.String(a, "shape");
        // True when both are missing and also when both are given, so exactly one of them gets
        // through.
        if ((art is null) == (shape is null))
        {
            throw new FormatException("an attachment has either \"art\" or \"shape\"");
        }

        var kind = shape switch
        {
            null => AttachmentKind.Image,
            "rect" => AttachmentKind.Rect,
            "circle" => AttachmentKind.Circle,
            "polygon" => AttachmentKind.Polygon,
            _ => throw new FormatException($"shape '{shape}' is not rect, circle or polygon"),
        };
        var points = new List<Vector2>();
        // Points are read for every kind, and each must have two numbers, but only a polygon needs
        // them.
        foreach (var p in JsonFields.Array(a, "points"))
        {
            var v = JsonFields.Floats(p, 2, 2);
            points.Add(new Vector2(v.X, v.Y));
        }

        // Three points are the least that enclose an area; the drawing code also passes over
        // polygons with fewer.
        if (kind == AttachmentKind.Polygon && points.Count < 3)
        {
            throw new FormatException("a polygon needs at least 3 points");
        }

        // The defaults give a 1 by 1 box or a circle 1 across. Width, height and radius are filled
        // in whatever the kind, and SkeletonRenderer takes the largest of width, height and twice
        // the radius for its bounds: a circle of radius 0.2 without a width or height still counts
        // as 1.
        return new Attachment(JsonFields.String(a, "name") ?? placeholder, kind)
        {
            Art = art,
            Width = JsonFields.Float(a, "width", 1f),
            Height = JsonFields.Float(a, "height", 1f),
            Radius = JsonFields.Float(a, "radius", 0.5f),
            Points = points,
            Color = JsonFields.Color(a, "color", Color.White),
            X = JsonFields.Float(a, "x"),
            Y = JsonFields.Float(a, "y"),
            Rotation = JsonFields.Float(a, "rotation"),
            ScaleX = JsonFields.Float(a, "scaleX", 1f),
            ScaleY = JsonFields.Float(a, "scaleY", 1f),
        };
    }
}
