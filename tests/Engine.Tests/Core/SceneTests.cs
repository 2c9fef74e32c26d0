/*
 * Checks how scene and template JSON becomes live objects, how scenes replace each other, and how
 * bad input is reported. Holder and Stats provide the fields to fill, and Good is the scene text
 * that uses nearly all of them. Tests register JSON under a scene name, load it through the host
 * and then look objects up by name. The last test makes a copy of a template and checks that it
 * shares nothing changeable with its source.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Has a field for each kind of value under test: numbers, text, vector, colour, object and
    /// component references, list, nested object, enum and character. The JSON keys are these field
    /// names, so renaming one breaks the scene texts.
    /// </summary>
    public sealed class Holder : Component
    {
        public float speed;
        public int count;
        public string label = string.Empty;
        public Vector2 offset;
        public Color tint = Color.White;
        public GameObject? target;
        public Holder? peer;
        public List<int> numbers = [];
        public GameObject? prefab;
        public Stats stats = new();
        public Mode mode;
        public char letter;
    }

    [Serializable]
    public sealed class Stats
    {
        public int hp;
        public List<string> names = [];
    }

    public enum Mode
    {
        Idle,
        Run,
    }

    private const string Good = """
        {
          "objects": [
            { "id": "a", "name": "A", "tag": "Player", "layer": "Player", "position": [1, 2],
              "components": [ { "type": "SceneTests+Holder", "speed": 2.5, "count": 3, "label": "hi", "offset": [1, -1],
                                "tint": "#ff000080", "target": "@B", "peer": "@b", "numbers": [1, 2], "mode": "Run", "letter": "W",
                                "stats": { "hp": 7, "names": ["x"] } } ],
              "children": [ { "name": "Child", "position": [0.5, 0] } ] },
            { "id": "b", "name": "B", "components": [ { "type": "Engine.Tests.Core.SceneTests+Holder", "peer": "@a" } ] },
            { "name": "Off", "active": false, "parent": "a" }
          ]
        }
        """;

    [Fact]
    public void A_scene_file_builds_objects_fields_and_forward_references()
    {
        using var host = TestHost.WithScene(Good);
        // Comes first so that a loading problem shows its own message, and not just a wrong value
        // further down.
        Assert.Empty(host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text));
        var a = GameObject.Find("A")!;
        var h = a.GetComponent<Holder>()!;
        // The layer is written as a name in the JSON and stored as its number.
        Assert.Equal(("Player", 8), (a.Tag, a.Layer));
        Assert.Equal((2.5f, 3, "hi", Mode.Run, 'W'), (h.speed, h.count, h.label, h.mode, h.letter));
        Assert.Equal(new Vector2(1, -1), h.offset);
        // The last two hex digits are the alpha: 80 is 128, and 128 / 255 = 0.502.
        Assert.Equal(0.5f, h.tint.A, 2);
        // The type of the field decides what a reference gives: the object itself for target, and
        // the Holder found on it for peer.
        Assert.Same(GameObject.Find("B"), h.target);
        Assert.Same(GameObject.Find("B")!.GetComponent<Holder>(), h.peer);
        Assert.Same(h, h.peer!.peer);
        Assert.Equal([1, 2], h.numbers);
        Assert.Equal((7, "x"), (h.stats.hp, h.stats.names[0]));
        // Position includes the parent: (1, 2) plus the local (0.5, 0) gives (1.5, 2).
        Assert.Equal(new Vector3(1.5f, 2, 0), a.Transform.Find("Child")!.Position);
        Assert.False(a.Transform.Find("Off")!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Each row is a component text, the field the error must name and part of the problem text.
    /// The last row closes the array and opens a second "components" key, to produce a duplicate.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "SceneTests+Holder", "speed": "fast" }""", "field 'Holder.speed'", "expected a number")]
    [InlineData("""{ "type": "SceneTests+Holder", "sped": 1 }""", "field 'Holder.sped'", "no field")]
    [InlineData("""{ "type": "SceneTests+Holder", "target": "@Nowhere" }""", "field 'Holder.target'", "no object 'Nowhere'")]
    [InlineData("""{ "type": "SceneTests+Holder", "mode": "Fly" }""", "field 'Holder.mode'", "not a Mode")]
    [InlineData("""{ "type": "SceneTests+Holder", "letter": "SW" }""", "field 'Holder.letter'", "expected one character")]
    [InlineData("""{ "type": "NoSuchComponent" }""", "field 'NoSuchComponent'", "no component")]
    [InlineData("""{ "type": "SceneTests+Holder" } ], "components": [ { "type": "SceneTests+Holder" }""", "field 'components'", "given twice")]
    public void A_bad_field_is_an_error_naming_file_object_and_field_and_the_rest_loads(string component, string field, string problem)
    {
        // With two dollar signs only the doubled braces are filled in; single ones stay as JSON.
        var json = $$"""{ "objects": [ { "name": "Bad", "components": [ {{component}} ] }, { "name": "Fine" } ] }""";
        using var host = TestHost.WithScene(json, "Broken");
        var errors = host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();
        // Exactly one error: a bad field must not set off further ones, and the object after it
        // still loads.
        var error = Assert.Single(errors);
        Assert.Contains("scenes/Broken.json", error);
        Assert.Contains("object 'Bad'", error);
        Assert.Contains(field, error);
        Assert.Contains(problem, error);
        Assert.NotNull(GameObject.Find("Fine"));
    }

    [Fact]
    public void Broken_json_fails_the_load_with_its_line_and_keeps_the_current_scene()
    {
        using var host = TestHost.WithScene("""{ "objects": [ { "name": "Keep" } ] }""", "First");
        host.Scenes.Register("Broken", "{ \"objects\": [\n  { \"name\": }\n] }");
        Assert.False(host.Scenes.LoadScene("Broken"));
        Assert.Contains(host.Log.Entries, e => e.Text.Contains("line 2", StringComparison.Ordinal));
        Assert.NotNull(GameObject.Find("Keep"));
    }

    [Fact]
    public void A_load_replaces_the_scene_but_keeps_objects_marked_to_stay()
    {
        using var host = TestHost.WithScene("""{ "objects": [ { "name": "Old" }, { "name": "Kept" } ] }""", "One");
        EngineObject.DontDestroyOnLoad(GameObject.Find("Kept")!);
        host.Scenes.Register("Two", """{ "objects": [ { "name": "New" } ] }""");
        Scene? loaded = null;
        host.Scenes.SceneLoaded += s => loaded = s;
        // Called between frames with no hold, the load is complete on return, so the checks need
        // no frame.
        host.Scenes.LoadScene("Two");
        Assert.Null(GameObject.Find("Old"));
        Assert.NotNull(GameObject.Find("Kept"));
        Assert.NotNull(GameObject.Find("New"));
        Assert.Equal("Two", loaded?.Name);
    }

    [Fact]
    public void An_async_load_completes_on_a_later_frame_and_an_unknown_scene_fails_visibly()
    {
        using var host = TestHost.WithScene("""{ "objects": [] }""", "One");
        host.Scenes.Register("Two", """{ "objects": [ { "name": "New" } ] }""");
        // Only starts the load: the old scene stays active until the next frame.
        var op = host.Scenes.LoadSceneAsync("Two");
        Assert.False(op.IsDone);
        Assert.Equal("One", host.Scenes.ActiveScene.Name);
        host.RunFrame(0.016f);
        Assert.True(op.IsDone);
        Assert.False(op.Failed);
        Assert.Equal("Two", host.Scenes.ActiveScene.Name);

        // An unknown name is finished at once, with its error set, and needs no frame.
        var bad = host.Scenes.LoadSceneAsync("Nowhere");
        Assert.True(bad.IsDone);
        Assert.Contains("Nowhere", bad.Error);
    }

    [Fact]
    public void The_build_list_gives_levels_their_index()
    {
        using var host = TestHost.Create();
        // "spl" and "Home" take the first two places, so level n has index n + 1: Level7 is 8, and
        // index 101 is Level100.
        Assert.Equal(0, host.Scenes.BuildIndexOf("spl"));
        Assert.Equal(1, host.Scenes.BuildIndexOf("Home"));
        Assert.Equal(8, host.Scenes.BuildIndexOf("Level7"));
        Assert.Equal("Level100", host.Scenes.NameOfBuildIndex(101));
    }

    [Fact]
    public void Instantiating_a_template_copies_fields_and_points_inner_references_at_the_copy()
    {
        using var host = TestHost.Create();
        host.Resources.AddTemplate("Pair", """
            { "objects": [ { "id": "root", "name": "Pair", "components": [ { "type": "SceneTests+Holder", "count": 4, "target": "@root/Inner", "numbers": [9] } ],
              "children": [ { "name": "Inner" } ] } ] }
            """);
        var template = host.Resources.LoadTemplate("Pair")!;
        // The template is itself a real object and is kept inactive; a copy made from it comes out
        // active.
        Assert.False(template.ActiveInHierarchy);
        var copy = EngineObject.Instantiate(template, new Vector3(3, 0, 0), 0f);
        var h = copy.GetComponent<Holder>()!;
        var original = template.GetComponent<Holder>()!;
        Assert.Equal(4, h.count);
        // The reference, written as an id and a child path, must lead to the copy's own child.
        // Otherwise a copy would act on the template's object.
        Assert.Same(copy.Transform.Find("Inner")!.GameObject, h.target);
        // Lists and nested objects need their own instances too, or a change in one copy would
        // show up in the template and in later copies.
        Assert.NotSame(original.numbers, h.numbers);
        Assert.NotSame(original.stats, h.stats);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(3f, copy.Transform.Position.X);
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
