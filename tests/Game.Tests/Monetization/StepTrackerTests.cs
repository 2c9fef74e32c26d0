using Game.Monetization;
using Vexlar;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class StepTrackerTests
{
    [Fact]
    public void Active_trackers_are_numbered_in_order_report_once_and_report_again_after_a_revive()
    {
        using var f = new AdsFixture();
        f.Host.Scenes.Register("Level12", """
            { "objects": [ { "name": "Steps", "components": [ { "type": "ManagerOfStepTrackers" } ], "children": [
                { "name": "A", "components": [ { "type": "StepTracker" } ] },
                { "name": "Off", "active": false, "components": [ { "type": "StepTracker" } ] },
                { "name": "B", "components": [ { "type": "StepTracker" } ] } ] },
              { "name": "Hero", "components": [ { "type": "Game.Tests.Monetization.FireController" } ] },
              { "name": "Crate" } ] }
            """);
        f.Host.Scenes.LoadScene("Level12");
        f.Host.RunFrames(2);
        var hero = GameObject.Find("Hero")!;
        var steps = GameObject.Find("Steps")!.Transform;
        StepTracker Tracker(string name) => steps.Find(name)!.GetComponent<StepTracker>()!;
        var b = Tracker("B");
        var off = Tracker("Off");
        Assert.Equal((1, 2, 0), (Tracker("A")._indexStep, b._indexStep, off._indexStep));

        b.OnBodyEntered(GameObject.Find("Crate")!);
        b.OnBodyEntered(hero);
        Assert.False(b.GameObject.ActiveSelf);
        EventDispatcher.PostEvent(EventID.RevivePlayer, null);
        Assert.True(b.GameObject.ActiveSelf);
        Assert.False(off.GameObject.ActiveSelf);
        b.OnBodyEntered(hero);

        var sent = f.Sink.Find("Lv_track");
        Assert.Equal(2, sent.Count);
        Assert.Equal(("Lv_Level12_", (object)"2"), (sent[0].Params[0].Name, sent[0].Params[0].Value));
    }
}
