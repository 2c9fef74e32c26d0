/*
 * Tests scene changes through SceneMgr: it covers the screen with TransitionFX, waits a fixed real
 * time, loads the scene and uncovers. Start registers tiny scenes, boots the game into First and
 * runs two frames, so SceneMgr, TransitionFX and PoolingManager can be reached through their
 * Instance. The tests then request a load and step frames, checking the active scene, the
 * isLoading flag and the mask at chosen moments.
 */
using Game.Core;
using Game.Screens;

namespace Game.Tests.Startup;

[Collection("GameScenes")]
public class SceneMgrTests
{
    private const float Frame = 1f / 60f;

    private static GameTestHost Start()
    {
        var t = new GameTestHost();
        t.Host.Scenes.Register("Home", """{ "objects": [ { "name": "HomeThing" } ] }""");
        t.Host.Scenes.Register("First", """{ "objects": [ { "name": "FirstThing" } ] }""");
        t.Host.Scenes.Register("Next", """{ "objects": [ { "name": "NextThing" } ] }""");
        // The JSON is cut short and names an unknown component, so the scene is registered but
        // cannot be built. Nowhere, by contrast, is not registered at all.
        t.Host.Scenes.Register("Broken", """{ "objects": [ { "name": "X", "components": [ { "type": "NoSuchComponent" } ] } """);
        Assert.True(GameBootstrap.Start(t.Host, "First"));
        t.Host.RunFrames(2, Frame);
        return t;
    }

    [Fact]
    public void The_build_list_holds_the_splash_home_each_level_and_the_duel()
    {
        using var t = new GameTestHost();
        var scenes = t.Host.Scenes;
        // The splash is 0 and Home is 1, so level n has index n + 1: Level100 is 101 and the duel
        // follows at 102.
        Assert.Equal((0, 1, 2, 101, 102), (scenes.BuildIndexOf("spl"), scenes.BuildIndexOf("Home"), scenes.BuildIndexOf("Level1"), scenes.BuildIndexOf("Level100"), scenes.BuildIndexOf("FendraxModeScene")));
        Assert.True(scenes.Exists("spl") && scenes.Exists("Home") && scenes.Exists("Level1"));
    }

    /// <summary>
    /// The case with time scale 0 proves that the wait and the mask run on real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_load_covers_waits_the_fixed_real_time_then_loads_and_uncovers(float timeScale)
    {
        using var t = Start();
        t.Host.Time.TimeScale = timeScale;
        var loader = SceneMgr.Instance;
        var mask = TransitionFX.Instance;
        var asked = t.Host.Time.RealTime;
        loader.LoadSceneWithName("Next");
        Assert.True(loader.isLoading);
        Assert.Equal(TransitionFX.MaskIn, mask.CurrentState);

        double? loadedAt = null;
        // Keeps the time of the first load only, even if the event fires again.
        t.Host.Scenes.SceneLoaded += s => loadedAt ??= t.Host.Time.RealTime;
        // The limit of 120 frames is two seconds, so a load that never ends fails the test and
        // does not hang it.
        for (var i = 0; i < 120 && loader.isLoading; i++)
        {
            t.Host.RunFrame(Frame);
            if (loadedAt is null)
            {
                Assert.Equal("First", t.Host.Scenes.ActiveScene.Name);
            }
        }

        Assert.Equal("Next", t.Host.Scenes.ActiveScene.Name);
        // Loading can happen only on a frame, so up to three frames, 0.05 s, are allowed on top of
        // the wait; the tiny extra covers floating-point error.
        Assert.InRange(loadedAt!.Value - asked, SceneMgr.MaskWait, SceneMgr.MaskWait + (3 * Frame) + 1e-6);
        Assert.True(mask.IsCovered, "the new scene appears while the mask still covers the screen");
        Assert.False(loader.isLoading);
        Assert.Equal(TransitionFX.MaskOut, mask.CurrentState);
        t.Host.RunFor(1f);
        Assert.Equal(0f, mask.alpha);
        Assert.Contains("LoadScene: Next", t.Host.Log.Entries.Select(e => e.Text));
        Assert.False(MainMenuManager.isHome);
    }

    /// <summary>
    /// Both failures end the same way: Home is loaded instead, the flag is cleared and the mask
    /// opens, so the player is not left behind a covered screen.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("Broken")]
    public void A_scene_that_cannot_load_ends_at_home_with_isHome(string scene)
    {
        using var t = Start();
        var loader = SceneMgr.Instance;
        loader.LoadSceneWithName(scene);
        t.Host.RunFor(1.5f, Frame);

        Assert.Equal("Home", t.Host.Scenes.ActiveScene.Name);
        Assert.True(MainMenuManager.isHome);
        Assert.False(loader.isLoading);
        Assert.Equal(0f, TransitionFX.Instance.alpha);
    }

    [Fact]
    public void A_level_number_loads_its_level_scene_by_name()
    {
        using var t = Start();
        t.Host.Scenes.Register("Level12", """{ "objects": [ { "name": "Twelve" } ] }""");
        SceneMgr.Instance.LoadScene(12);
        Assert.Equal("Level12", SceneMgr.Instance.nameLevel);
        // The line is logged with the request, before any frame has run and while First is still
        // active.
        Assert.True(t.Host.Log.Contains("LoadScene: Level12"));
        t.Host.RunFor(1f, Frame);
        Assert.Equal("Level12", t.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_second_request_while_loading_runs_its_own_routine_and_the_first_to_finish_clears_isLoading()
    {
        using var t = Start();
        var loader = SceneMgr.Instance;
        loader.LoadSceneWithName("Next");
        // The second request comes 0.2 s after the first. At 0.65 s the first has landed and the
        // second, only 0.45 s old, is still waiting; by 1.15 s both are done. These times depend
        // on SceneMgr.MaskWait and must be adjusted if it changes.
        t.Host.RunFor(0.2f, Frame);
        loader.LoadSceneWithName("Home");

        // The first load lands and clears the flag while the second still waits behind the mask.
        t.Host.RunFor(0.45f, Frame);
        Assert.Equal("Next", t.Host.Scenes.ActiveScene.Name);
        Assert.False(loader.isLoading);
        Assert.Equal(TransitionFX.MaskOut, TransitionFX.Instance.CurrentState);

        t.Host.RunFor(0.5f, Frame);
        Assert.Equal("Home", t.Host.Scenes.ActiveScene.Name);
        Assert.False(loader.isLoading);
        Assert.Equal(2, t.Host.Log.Entries.Count(e => e.Text.StartsWith("LoadScene: ", StringComparison.Ordinal)));
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void Pooled_objects_taken_before_a_load_are_all_returned_after_it()
    {
        using var t = Start();
        var pools = PoolingManager.Instance;
        var copy = new GameObject("Spark");
        // Being an active child of the pool's transform is enough to count as taken, so the object
        // needs no call to the pool. The load returns it by switching it off.
        copy.Transform.SetParent(pools.Transform, false);
        Assert.True(copy.ActiveSelf);

        SceneMgr.Instance.LoadSceneWithName("Next");
        t.Host.RunFor(1f, Frame);
        Assert.False(copy.ActiveSelf);
        // The pool manager itself has to survive the scene change, or the returned objects would
        // be lost with it.
        Assert.Same(pools, PoolingManager.Instance);
    }
}
