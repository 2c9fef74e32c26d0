/*
 * Checks that the game ends up with exactly one services object whichever scene it starts from.
 * One test starts in a scene without services and changes scene, expecting the same reader to
 * survive; the other starts in the first scene, which brings the services itself, and expects no
 * second copy.
 */
using Game.Core;
using Vexlar.FirebaseService;

namespace Game.Tests.Remote;

[Collection("GameScenes")]
public class ServicesBootstrapTests
{
    [Fact]
    public void Any_start_scene_runs_with_one_kept_services_object()
    {
        using var t = new GameTestHost();
        t.Host.Scenes.Register("First", """{ "objects": [ { "name": "Thing" } ] }""");
        t.Host.Scenes.Register("Second", """{ "objects": [ { "name": "Other" } ] }""");
        Assert.True(GameBootstrap.Start(t.Host, "First"));
        var remote = FirebaseRemote.Instance;
        Assert.Equal("Services", remote.GameObject.Name);

        // Frames are run before and after the load so that both scenes really play and a late
        // duplicate has time to appear.
        t.Host.RunFrames(3);
        t.Host.Scenes.LoadScene("Second");
        t.Host.RunFrames(3);
        Assert.Same(remote, FirebaseRemote.Instance);
        Assert.Single(FirebaseRemote.FindObjectsOfType<FirebaseRemote>());

        // The reader's background pass goes on across the load.
        RemoteRun.RunUntilReady(t.Host);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_first_scene_places_the_services_itself_and_gets_no_second_copy()
    {
        using var t = new GameTestHost();
        Assert.True(GameBootstrap.Start(t.Host, GameBootstrap.FirstScene));
        t.Host.RunFrames(2);
        // The object is counted by name and the reader by component, so a copy would be noticed
        // even if it had lost one of the two.
        Assert.Single(t.Host.AllObjects, o => o.Name == GameBootstrap.ServicesTemplate);
        Assert.Single(FirebaseRemote.FindObjectsOfType<FirebaseRemote>());
        Assert.Equal(10, FirebaseRemote.Instance.Getlevel_remote().MergeLevelMax);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }
}
