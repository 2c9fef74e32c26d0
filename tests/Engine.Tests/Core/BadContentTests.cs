/*
 * Feeds the content readers wrong input and checks that the damage stays local. Scenes, templates
 * and data assets report through the host's log, which Errors() filters, while the skeleton parser
 * is called directly and throws. Most tests build a host, give it content from memory or from a
 * temporary folder, load it, and then look for one matching message and for the parts that should
 * have survived. Numbers such as 1e39 recur because they are valid JSON but exceed the float
 * maximum of about 3.4e38.
 */
using System.Numerics;

namespace Engine.Tests.Core;

/// <summary>Content that is wrong in one place: one error naming the file, the object and the field, and the rest loads.</summary>
public class BadContentTests
{
    /// <summary>
    /// Only error-level entries count, so warnings or information in the log do not upset the
    /// checks.
    /// </summary>
    private static List<string> Errors(EngineHost host) =>
        [.. host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text)];

    // Scene reader: each case is a list of objects beside a "Fine" one that must load; then the message.
    [Theory]
    [InlineData("""{ "id": "a", "name": "A", "parent": "b" }, { "id": "b", "name": "B", "parent": "a" }""", "field 'parent': parent cycle a -> b -> a; these objects are placed at the root")]
    [InlineData("""{ "id": "a", "name": "A", "parent": "a" }""", "field 'parent': parent cycle a -> a")]
    [InlineData("""{ "id": "a", "name": "A", "parent": "c" }, { "id": "b", "name": "B", "parent": "a" }, { "id": "c", "name": "C", "parent": "b" }""", "parent cycle a -> c -> b -> a")]
    [InlineData("""{ "name": "A", "parent": "Nowhere" }""", "object 'A', field 'parent': no object 'Nowhere'")]
    [InlineData("""{ "name": "A", "position": [1e39, 2] }""", "object 'A', field 'position': 1e39 is out of range for a number")]
    [InlineData("""{ "name": "A", "rotation": -1e39 }""", "object 'A', field 'rotation': -1e39 is out of range")]
    [InlineData("""{ "name": "A", "components": [ { "type": "SceneTests+Holder", "speed": 1e39 } ] }""", "object 'A', field 'Holder.speed': 1e39 is out of range")]
    [InlineData("""{ "name": "A", "components": [ { "type": "SceneTests+Holder", "offset": { "x": 1, "y": 1e40 } } ] }""", "field 'Holder.offset': 1e40 is out of range")]
    [InlineData("""{ "name": "A", "template": "../../../x" }""", "object 'A', field 'template': refused template name '../../../x': '..' would leave the content folder")]
    [InlineData("""{ "name": "A", "template": "/etc/passwd" }""", "field 'template': refused template name '/etc/passwd': an absolute path is not a content name")]
    [InlineData("""{ "name": "A", "components": [ { "type": "SceneTests+Holder", "prefab": "../x" } ] }""", "field 'Holder.prefab': refused template name '../x'")]
    public void A_scene_with_one_bad_entry_reports_it_and_loads_the_rest(string objects, string message)
    {
        // In a $$ string only doubled braces insert a value, so the single braces stay JSON. The
        // scene name "Broken" is what makes the messages start with scenes/Broken.json.
        using var host = TestHost.WithScene($$"""{ "objects": [ {{objects}}, { "name": "Fine" } ] }""", "Broken");
        // Single with a condition demands exactly one matching error, so a cycle reported once for
        // each of its members would fail.
        var error = Assert.Single(Errors(host), e => e.Contains(message, StringComparison.Ordinal));
        Assert.StartsWith("scenes/Broken.json: object '", error);
        Assert.NotNull(GameObject.Find("Fine"));
        // The bad value must be skipped, not stored as infinity: the position stays finite and the
        // rotation stays 0. The check is conditional because one case names its object only
        // through a parent cycle or other field, and the test does not insist that A exists.
        if (GameObject.Find("A") is { } a)
        {
            Assert.True(float.IsFinite(a.Transform.Position.X) && float.IsFinite(a.Transform.Position.Y));
            Assert.Equal(0f, a.Transform.LocalRotation);
        }
    }

    [Fact]
    public void Objects_of_a_parent_cycle_end_at_the_root_and_the_other_parents_hold()
    {
        using var host = TestHost.WithScene("""
            { "objects": [ { "id": "a", "name": "A", "parent": "b" }, { "id": "b", "name": "B", "parent": "a" },
                           { "id": "c", "name": "C" }, { "name": "D", "parent": "c" } ] }
            """);
        // A and B name each other as parent, so both links are dropped. D's link to C in the same
        // scene has to hold, which shows that the cleanup touches only members of the cycle.
        Assert.Null(GameObject.Find("A")!.Transform.Parent);
        Assert.Null(GameObject.Find("B")!.Transform.Parent);
        Assert.Same(GameObject.Find("C")!.Transform, GameObject.Find("D")!.Transform.Parent);
    }

    /// <summary>
    /// An override that cannot be read counts as absent, so the value from the template stays in
    /// place.
    /// </summary>
    [Fact]
    public void A_non_finite_number_keeps_the_templates_value()
    {
        using var host = TestHost.Create();
        host.Resources.AddTemplate("Tuned", """{ "objects": [ { "name": "Tuned", "position": [4, 5], "components": [ { "type": "SceneTests+Holder", "speed": 2.5 } ] } ] }""");
        host.Scenes.Register("Over", """
            { "objects": [ { "name": "T", "template": "Tuned", "position": [1e39, 0], "components": [ { "type": "SceneTests+Holder", "speed": 1e39 } ] } ] }
            """);
        // The scene places the template "Tuned" and overrides position and speed, both with 1e39.
        host.Scenes.LoadScene("Over");
        var t = GameObject.Find("T")!;
        Assert.Equal(2.5f, t.GetComponent<SceneTests.Holder>()!.speed);
        // Only x is out of range, yet the whole position is refused: the result is the template's
        // (4, 5), not a mix such as (4, 0).
        Assert.Equal(new Vector3(4, 5, 0), t.Transform.Position);
        // One error for the position and one for the speed; neither hides the other.
        Assert.Equal(2, Errors(host).Count);
    }

    // Template reader: templates by name, then the scene that places "Top"; the message names the cycle or the name.
    [Theory]
    [InlineData("Top", """{ "objects": [ { "name": "Top", "children": [ { "name": "Again", "template": "Top" } ] } ] }""", null, null, "field 'template': template cycle Top -> Top")]
    [InlineData("Top", """{ "objects": [ { "name": "Top", "children": [ { "name": "Via", "template": "Mid" } ] } ] }""", "Mid", """{ "objects": [ { "name": "Mid", "children": [ { "name": "Back", "template": "Top" } ] } ] }""", "templates/Mid.json: object 'Mid/Back', field 'template': template cycle Top -> Mid -> Top")]
    [InlineData("Top", """{ "objects": [ { "name": "Top", "components": [ { "type": "SceneTests+Holder", "prefab": "Top" } ] } ] }""", null, null, "field 'Holder.prefab': template cycle Top -> Top")]
    [InlineData("Top", """{ "objects": [ { "name": "Top", "children": [ { "name": "Gone", "template": "NoSuchTemplate" } ] } ] }""", null, null, "field 'template': no template 'NoSuchTemplate'")]
    public void A_template_that_uses_itself_is_reported_as_a_cycle_and_the_rest_of_it_loads(string name, string json, string? otherName, string? otherJson, string message)
    {
        using var host = TestHost.Create();
        host.Resources.AddTemplate(name, json);
        // Only the two-step case, Top -> Mid -> Top, needs a second template. Its message names
        // Mid.json, the template holding the reference that closes the loop.
        if (otherName is not null)
        {
            host.Resources.AddTemplate(otherName, otherJson!);
        }

        host.Scenes.Register("Uses", """{ "objects": [ { "name": "Placed", "template": "Top" } ] }""");
        // The load still returns true, since a cycle inside a template costs only the reference
        // that closes it.
        Assert.True(host.Scenes.LoadScene("Uses"));
        Assert.Single(Errors(host), e => e.Contains(message, StringComparison.Ordinal));
        // A template met again while it is still being read must be told apart from one that does
        // not exist, so the "no template" message may not appear for Top.
        Assert.DoesNotContain(Errors(host), e => e.Contains("no template 'Top'", StringComparison.Ordinal));
        Assert.NotNull(GameObject.Find("Placed"));
    }

    // Names that would be read from outside content/: refused before any file is looked at, for every asset kind.
    [Theory]
    [InlineData(typeof(GameObject), "../../../x", "'..' would leave the content folder")]
    [InlineData(typeof(GameObject), "/tmp/x", "an absolute path is not a content name")]
    [InlineData(typeof(ResourceTests.Tuning), "../secret", "refused Tuning name '../secret': '..' would leave the content folder")]
    [InlineData(typeof(ResourceTests.Tuning), "/etc/hostname", "refused Tuning name '/etc/hostname': an absolute path")]
    [InlineData(typeof(Sprite), "ui/../../../x", "refused Sprite name 'ui/../../../x'")]
    [InlineData(typeof(SkeletonData), "..\\x", "refused SkeletonData name '..\\x'")]
    [InlineData(typeof(AnimatorController), "/x", "refused AnimatorController name '/x'")]
    public void A_name_that_leaves_the_content_folder_is_refused(Type kind, string name, string message)
    {
        using var host = TestHost.Create();
        // Templates have their own load method; the other kinds go through the general one with
        // their type. Both must return null for a refused name instead of throwing.
        Assert.Null(kind == typeof(GameObject) ? host.Resources.LoadTemplate(name) : host.Resources.Load(kind, name));
        Assert.Single(Errors(host), e => e.Contains(message, StringComparison.Ordinal));
    }

    // Data-asset reader: the bad field is named, the others load.
    [Theory]
    [InlineData("""{ "lives": 3, "speeds": [1.5, 1e39] }""", "data/Tuning.json, field 'speeds': item 1: 1e39 is out of range for a number")]
    [InlineData("""{ "lives": 3, "speeds": "fast" }""", "data/Tuning.json, field 'speeds'")]
    [InlineData("""{ "lives": 3, "type": "NoSuchType" }""", "data/Tuning.json, field 'type': no data type 'NoSuchType'")]
    public void A_data_asset_with_a_bad_field_names_it(string json, string message)
    {
        // A data asset is read from a real content folder, so the test builds a minimal one: a
        // project file and data/Tuning.json. Each run gets its own temporary directory.
        var root = Directory.CreateTempSubdirectory("emberblade-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "data"));
            File.WriteAllText(Path.Combine(root, "project.json"), "{}");
            File.WriteAllText(Path.Combine(root, "data", "Tuning.json"), json);
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes its content folder.
            using var host = new EngineHost(new HostOptions { ContentRoot = root, LogToConsole = false, Seed = 1 });
            var tuning = host.Resources.Load<ResourceTests.Tuning>("Tuning");
            Assert.Single(Errors(host), e => e.Contains(message, StringComparison.Ordinal));
            // Accepts a load that gives nothing, but if an asset comes back, its good field must
            // have been read.
            Assert.True(tuning is null or { lives: 3 });
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    // Scene files are parsed from their bytes: a byte-order mark is allowed, bytes that are not UTF-8 are a bad file.
    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF }, true)]
    [InlineData(new byte[0], true)]
    [InlineData(new byte[] { 0xFF, 0xFE }, false)]
    public void A_scene_file_reads_as_utf8(byte[] lead, bool loads)
    {
        // The scene goes to disk as raw bytes, because the test is about decoding and a
        // text-writing helper would choose the encoding itself.
        var root = Directory.CreateTempSubdirectory("emberblade-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            File.WriteAllText(Path.Combine(root, "project.json"), """{ "scenes": ["Yard"] }""");
            // The u8 suffix encodes the text as UTF-8, where the è takes two bytes, so the name
            // comes back intact only if the file is decoded as UTF-8. The lead bytes go in front:
            // EF BB BF is the UTF-8 byte-order mark, while FF and FE cannot occur in UTF-8.
            File.WriteAllBytes(Path.Combine(root, "scenes", "Yard.json"), [.. lead, .. "{ \"objects\": [ { \"name\": \"Cr\u00e8me\" } ] }"u8]);
            using var host = new EngineHost(new HostOptions { ContentRoot = root, LogToConsole = false, Seed = 1 });
            // A file that cannot be decoded makes LoadScene return false instead of throwing.
            Assert.Equal(loads, host.Scenes.LoadScene("Yard"));
            if (loads)
            {
                Assert.NotNull(GameObject.Find("Crème"));
            }
            else
            {
                // Both conditions are tested on the same entry, so the file name and the cause
                // must stand in one message.
                Assert.Single(Errors(host), e => e.Contains("scenes/Yard.json", StringComparison.Ordinal) && e.Contains("not valid JSON", StringComparison.Ordinal));
            }
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_skeleton_with_a_number_out_of_range_names_the_file_and_the_bone()
    {
        // Calling the parser directly shows its own contract: it throws a ContentException, and
        // the message already carries the file path and the bone's name.
        var e = Assert.Throws<ContentException>(() => SkeletonData.Parse("""{ "bones": [ { "name": "root", "x": 1e39 } ] }""", "Rig"));
        Assert.Equal("skeletons/Rig.json: object 'bone 'root'': 1e39 is out of range for a number", e.Message);
    }

    [Fact]
    public void Names_in_subfolders_stay_usable()
    {
        // Null means that there is no objection to the name. A slash inside a name is fine, and
        // two dots count only as a whole path segment, so "a..b" passes.
        Assert.Null(ContentName.Problem("letters/A_green"));
        Assert.Null(ContentName.Problem("a..b"));
    }
}
