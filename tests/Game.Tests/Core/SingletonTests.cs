/*
 * Tests three kinds of singleton and the component that carries an object over a scene load.
 * SingletonBehaviour makes a missing manager and logs it, SingletonResource builds its instance
 * from a template, and the older SingletonMono finds a placed one or makes its own. The nested
 * classes are minimal subclasses to exercise them, and the JSON refers to them as Outer+Inner.
 */
using Vexlar;

namespace Game.Tests.Core;

[Collection("GameScenes")]
public class SingletonTests
{
    public sealed class TestManager : SingletonBehaviour<TestManager>
    {
        /// <summary>
        /// Filled from the scene JSON, so a 3 tells the placed manager from one made on demand,
        /// which would have 0.
        /// </summary>
        public int value;
    }

    [Fact]
    public void A_missing_manager_is_logged_once_and_made_once()
    {
        using var t = new GameTestHost();
        var first = TestManager.Instance;
        var second = TestManager.Instance;
        Assert.Same(first, second);
        Assert.Single(t.Host.Log.Entries, e => e.Text == "Game.Tests.Core.SingletonTests+TestManager is nothing");
        Assert.Equal("Game.Tests.Core.SingletonTests+TestManager", first.GameObject.Name);
    }

    [Fact]
    public void A_second_manager_removes_its_own_component_and_a_scene_load_forgets_the_old_one()
    {
        using var t = new GameTestHost();
        var a = new GameObject("a").AddComponent<TestManager>();
        var bObject = new GameObject("b");
        bObject.AddComponent<TestManager>();
        t.Host.RunFrame(0.016f);
        Assert.Same(a, TestManager.Instance);
        // The duplicate loses its component but its object stays, so whatever else sits on that
        // object is kept.
        Assert.Null(bObject.GetComponent<TestManager>());
        Assert.False(bObject.IsDestroyed);

        t.Host.Scenes.Register("Next", """{ "objects": [ { "name": "m", "components": [ { "type": "SingletonTests+TestManager", "value": 3 } ] } ] }""");
        t.Host.Scenes.LoadScene("Next");
        Assert.Equal(3, TestManager.Instance.value);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    public sealed class TestDialog : SingletonResource<TestDialog>
    {
        public int made;
    }

    public sealed class OldManager : Zembrane.SingletonMono<OldManager>
    {
    }

    [Fact]
    public void A_resource_singleton_is_made_from_its_template_once_and_survives_scene_loads()
    {
        using var t = new GameTestHost();
        // The template must be registered under path plus the full type name before Instance is
        // first read, as that is the key it is loaded by.
        t.Host.Resources.AddTemplate(TestDialog.path + typeof(TestDialog).FullName,
            """{ "objects": [ { "name": "Dialog", "components": [ { "type": "SingletonTests+TestDialog", "made": 4 } ] } ] }""");
        var dialog = TestDialog.Instance;
        Assert.NotNull(dialog);
        Assert.Equal(4, dialog.made);
        Assert.Same(dialog, TestDialog.Instance);

        t.Host.Scenes.Register("Next", """{ "objects": [ { "name": "x" } ] }""");
        t.Host.Scenes.LoadScene("Next");
        Assert.Same(dialog, TestDialog.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<TestDialog>());
        Assert.Equal(0, t.Host.Log.ErrorCount + t.Host.Log.WarningCount);
    }

    [Fact]
    public void The_older_singleton_is_found_or_made_under_its_bracketed_name()
    {
        using var t = new GameTestHost();
        var made = OldManager.I;
        // The bracketed name uses the short type name, unlike SingletonBehaviour, which names its
        // object after the full one.
        Assert.Equal("[@OldManager]", made.GameObject.Name);
        Assert.Same(made, OldManager.I);
        EngineObject.DestroyImmediate(made.GameObject);
        var placed = new GameObject("placed").AddComponent<OldManager>();
        Assert.Same(placed, OldManager.I);
    }

    [Fact]
    public void The_keep_alive_component_keeps_its_object_and_removes_itself()
    {
        using var t = new GameTestHost();
        t.Host.Scenes.Register("First", """{ "objects": [ { "name": "Keeper", "components": [ { "type": "KeepAcrossScenes" } ], "children": [ { "name": "Child" } ] }, { "name": "Gone" } ] }""");
        t.Host.Scenes.Register("Second", """{ "objects": [ { "name": "Other" } ] }""");
        t.Host.Scenes.LoadScene("First");
        // This frame gives the component its turn before the second load: its object is kept,
        // children included, and the component takes itself off.
        t.Host.RunFrame(0.016f);
        t.Host.Scenes.LoadScene("Second");
        var keeper = GameObject.Find("Keeper");
        Assert.NotNull(keeper);
        Assert.Null(keeper.GetComponent<Zembrane.KeepAcrossScenes>());
        Assert.NotNull(GameObject.Find("Keeper/Child"));
        Assert.Null(GameObject.Find("Gone"));
    }
}
