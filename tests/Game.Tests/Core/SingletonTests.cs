using Vexlar;

namespace Game.Tests.Core;

[Collection("GameScenes")]
public class SingletonTests
{
    public sealed class TestManager : SingletonBehaviour<TestManager>
    {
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
        Assert.Null(bObject.GetComponent<TestManager>());
        Assert.False(bObject.IsDestroyed);

        t.Host.Scenes.Register("Next", """{ "objects": [ { "name": "m", "components": [ { "type": "SingletonTests+TestManager", "value": 3 } ] } ] }""");
        t.Host.Scenes.LoadScene("Next");
        Assert.Equal(3, TestManager.Instance.value);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }
}
