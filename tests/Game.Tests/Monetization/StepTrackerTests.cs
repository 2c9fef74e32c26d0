using System.Numerics;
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
        f.Host.Scenes.Register("Level12", """
            { "objects": [ { "name": "Steps", "components": [ { "type": "ManagerOfStepTrackers" } ], "children": [
                { "name": "A", "position": [2, 0], "components": [ { "type": "StepTracker" }, { "type": "BoxCollider2D", "size": [1, 4], "isTrigger": true } ] },
                { "name": "Off", "active": false, "components": [ { "type": "StepTracker" } ] },
                { "name": "B", "position": [4, 0], "components": [ { "type": "StepTracker" }, { "type": "BoxCollider2D", "size": [1, 4], "isTrigger": true } ] } ] },
              { "name": "Hero", "components": [ { "type": "Rigidbody2D", "gravityScale": 0 }, { "type": "BoxCollider2D", "size": [0.5, 1] },
                { "type": "Game.Tests.Monetization.FireController" } ] },
              { "name": "Crate", "position": [4, 0], "components": [ { "type": "Rigidbody2D", "gravityScale": 0 }, { "type": "CircleCollider2D", "radius": 0.2 } ] } ] }
            """);
        f.Host.Scenes.LoadScene("Level12");
        f.Host.RunFrames(2);
        var steps = GameObject.Find("Steps")!.Transform;
        StepTracker Tracker(string name) => steps.Find(name)!.GetComponent<StepTracker>()!;
        var off = Tracker("Off");
        Assert.Equal((1, 2, 0), (Tracker("A")._indexStep, Tracker("B")._indexStep, off._indexStep));
        Assert.True(Tracker("B").GameObject.ActiveSelf, "the crate is no hero");

        var hero = GameObject.Find("Hero")!.GetComponent<Rigidbody2D>()!;
        hero.Velocity = new Vector2(5f, 0f);
        f.Host.RunFor(1.2f);
        Assert.False(Tracker("A").GameObject.ActiveSelf || Tracker("B").GameObject.ActiveSelf);

        EventDispatcher.PostEvent(EventID.RevivePlayer, null);
        Assert.False(off.GameObject.ActiveSelf);
        hero.Velocity = Vector2.Zero;
        hero.Position = new Vector2(0f, 0f);
        f.Host.RunFrames(2);
        hero.Velocity = new Vector2(5f, 0f);
        f.Host.RunFor(0.6f);

        Assert.Equal(["Lv_Level12_=1", "Lv_Level12_=2", "Lv_Level12_=1"],
            f.Sink.Find("Lv_track").Select(r => r.Params[0].Name + "=" + r.Params[0].Value));
    }
}
