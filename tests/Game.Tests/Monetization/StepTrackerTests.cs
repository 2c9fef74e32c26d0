/*
 * Loads a small scene with step trackers and walks the hero through them in both directions. The
 * trackers report to the analytics sink and switch themselves off, and a revive event brings them
 * back. The order of the records therefore shows the numbering, the single report and the reset
 * together.
 */
using Game.Monetization;
using Vexlar;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class StepTrackerTests
{
    [Fact]
    public void Active_trackers_are_numbered_in_order_report_the_hero_once_and_again_after_a_revive()
    {
        using var f = new AdsFixture();
        // Off sits between A and B so that a numbering that counted inactive children would give B
        // 3 instead of 2. B's trigger reaches up to y = 3 and the crate's circle down to 2.8, so
        // they overlap from the start; without gravity the crate stays there.
        f.Host.Scenes.Register("Level12", """
            { "objects": [
              { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [0, -0.5], "components": [ { "type": "BoxCollider2D", "size": [40, 1] } ] },
              { "name": "DoorStart", "tag": "DoorStart", "position": [0, 0] },
              { "template": "Hero", "name": "Hero", "position": [0, 0.5] },
              { "template": "AudioManager", "name": "AudioManager" },
              { "name": "Steps", "components": [ { "type": "ManagerOfStepTrackers" } ], "children": [
                { "name": "A", "position": [2, 1], "components": [ { "type": "StepTracker" }, { "type": "BoxCollider2D", "size": [0.5, 4], "isTrigger": true } ] },
                { "name": "Off", "active": false, "components": [ { "type": "StepTracker" } ] },
                { "name": "B", "position": [4, 1], "components": [ { "type": "StepTracker" }, { "type": "BoxCollider2D", "size": [0.5, 4], "isTrigger": true } ] } ] },
              { "name": "Crate", "position": [4, 3], "components": [ { "type": "Rigidbody2D", "gravityScale": 0 }, { "type": "CircleCollider2D", "radius": 0.2 } ] } ] }
            """);
        f.Host.Scenes.LoadScene("Level12");
        f.Host.RunFor(0.5f);
        var steps = GameObject.Find("Steps")!.Transform;
        StepTracker Tracker(string name) => steps.Find(name)!.GetComponent<StepTracker>()!;
        var off = Tracker("Off");
        Assert.Equal((1, 2, 0), (Tracker("A")._indexStep, Tracker("B")._indexStep, off._indexStep));
        Assert.True(Tracker("B").GameObject.ActiveSelf, "the crate is no hero");

        // The axis keeps its value after the run, so the hero goes on walking until the next call
        // changes it.
        void Run(float axis, float seconds)
        {
            f.Host.Input.Virtual[(int)VirtualControl.Horizontal] = axis;
            f.Host.RunFor(seconds);
        }

        Run(1f, 1.5f);
        Assert.False(Tracker("A").GameObject.ActiveSelf || Tracker("B").GameObject.ActiveSelf);
        // The revive switches on the trackers that had reported, while the one that was inactive
        // from the start stays off.
        EventDispatcher.PostEvent(EventID.RevivePlayer, null);
        Assert.True(Tracker("A").GameObject.ActiveSelf && Tracker("B").GameObject.ActiveSelf);
        Assert.False(off.GameObject.ActiveSelf);
        // Walking back from beyond x = 4 meets B before A, which is why the second pair of reports
        // reads 2, 1.
        Run(-1f, 1.5f);

        Assert.Equal(["Lv_Level12_=1", "Lv_Level12_=2", "Lv_Level12_=2", "Lv_Level12_=1"],
            f.Sink.Find("Lv_track").Select(r => r.Params[0].Name + "=" + r.Params[0].Value));
    }
}
