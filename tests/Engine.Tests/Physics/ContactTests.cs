/*
 * Checks which contact callbacks arrive, in what order and on which steps, using ContactLog
 * components on the objects involved. Tests place a static box and a body with Make, run a number
 * of 0.02 s steps, then read the logs. The cases cover landing and sleeping, passing through a
 * trigger, removing a trigger during an overlap, and filtering by layer or by ignored pair.
 * Callbacks arrive only while steps run, so the step counts are chosen to reach or outlast an
 * event.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_falling_box_lands_on_a_static_floor_and_enters_once()
    {
        using var host = TestHost.Create();
        var floor = Make.StaticBox("Floor", new Vector2(0, 0), new Vector2(10, 1));
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var box = Make.Body("Box", new Vector2(0, 3), Vector2.One);
        var log = box.GameObject.AddComponent<ContactLog>();

        // The box has 2 units to fall, which takes about 0.64 s or 32 steps, so 40 steps include
        // the landing.
        host.Steps(40);
        Assert.Equal(1, log.Count("CollisionEnter:Floor"));

        // The enter reports the impact: normal pointing from the floor at the box, the floor rising towards it.
        Assert.Equal(new Vector2(0, 1), log.LastNormal);
        Assert.True(log.LastContactCount is 1 or 2);
        Assert.True(floorLog.LastNormal.Y < -0.99f);
        // Relative velocity is that of the other object seen from this one: the box falls at about
        // 6 units/s, so the floor appears to rise. The floor's own log holds the same value
        // negated.
        Assert.True(log.EnterRelativeVelocity.Y > 4f, $"impact {log.EnterRelativeVelocity}");
        Assert.Equal(-log.EnterRelativeVelocity, floorLog.EnterRelativeVelocity);
        host.Steps(60);

        Assert.Equal(1, log.Count("CollisionEnter:Floor"));
        Assert.Equal(1, floorLog.Count("CollisionEnter:Box"));
        Assert.Equal(0, log.Count("CollisionExit:Floor"));
        Assert.Equal(1f, box.Transform.Position.Y, 1);
        Assert.Equal(0f, box.Velocity.Y, 2);
        var enter = log.Entries.IndexOf("CollisionEnter:Floor");
        // The step after the enter reports a stay, without a gap or a second enter.
        Assert.Equal("CollisionStay:Floor", log.Entries[enter + 1]);

        // At rest the body sleeps and its stays pause; woken, they come every step again.
        Assert.True(box.IsSleeping);
        var stays = log.Count("CollisionStay:Floor");
        host.Steps(5);
        Assert.Equal(stays, log.Count("CollisionStay:Floor"));
        box.WakeUp();
        host.Steps(5);
        // Woken, the box gets one stay per step, so five steps add exactly five.
        Assert.Equal(stays + 5, log.Count("CollisionStay:Floor"));
    }

    [Fact]
    public void A_trigger_reports_enter_then_a_stay_every_step_then_exit()
    {
        using var host = TestHost.Create();
        var trigger = Make.StaticBox("Zone", Vector2.Zero, Vector2.One, trigger: true);
        var zoneLog = trigger.GameObject.AddComponent<ContactLog>();
        var mover = Make.Body("Mover", new Vector2(-3, 0), new Vector2(0.5f, 0.5f), gravityScale: 0f);
        var log = mover.GameObject.AddComponent<ContactLog>();
        mover.Velocity = new Vector2(2, 0);

        // The mover touches the zone when its centre reaches -0.75 and leaves at 0.75, about 1.1 s
        // and 1.9 s into these 3 s, so the whole pass is covered.
        host.Steps(150);

        Assert.Equal(["TriggerEnter:Zone", "TriggerExit:Zone"], log.Entries.Where(e => !e.StartsWith("TriggerStay", StringComparison.Ordinal)));
        var enter = log.Timeline.Single(t => t.Entry == "TriggerEnter:Zone").Step;
        var exit = log.Timeline.Single(t => t.Entry == "TriggerExit:Zone").Step;
        var stays = log.Timeline.Where(t => t.Entry == "TriggerStay:Zone").Select(t => t.Step).ToList();
        // Stays fill the steps strictly between enter and exit: with an enter at step 57 and an
        // exit at 95 they would be 58 to 94, none missing and none doubled.
        Assert.Equal(Enumerable.Range(enter + 1, exit - enter - 1), stays);

        // 1.5 units of overlap at 2 units/s is 37 or 38 steps of 0.02 s.
        Assert.InRange(exit - enter, 37, 39);
        // Both sides get the same sequence, differing only in the name of the other object.
        Assert.Equal(log.Entries.Select(e => e.Replace("Zone", "Mover", StringComparison.Ordinal)), zoneLog.Entries);
        Assert.DoesNotContain(log.Entries, e => e.StartsWith("Collision", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    [InlineData("destroy collider")]
    public void Switching_a_trigger_off_ends_its_overlap_with_an_exit(string how)
    {
        using var host = TestHost.Create();
        var trigger = Make.StaticBox("Zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        var mover = Make.Body("Mover", Vector2.Zero, new Vector2(0.5f, 0.5f), gravityScale: 0f);
        var log = mover.GameObject.AddComponent<ContactLog>();
        host.Steps(3);
        // The first step reports the enter and the next two a stay each, which is the baseline of
        // 2 stays used below.
        Assert.Equal(["TriggerEnter:Zone", "TriggerStay:Zone", "TriggerStay:Zone"], log.Entries);

        switch (how)
        {
            case "disable collider":
                trigger.Enabled = false;
                break;
            case "deactivate object":
                trigger.GameObject.SetActive(false);
                break;
            case "destroy object":
                EngineObject.Destroy(trigger.GameObject);
                break;
            default:
                EngineObject.Destroy(trigger);
                break;
        }

        // Destruction waits for the end of the frame, so the step of that frame may still see a stay.
        host.Steps(4);
        Assert.Equal(1, log.Count("TriggerExit:Zone"));
        Assert.Equal("TriggerExit:Zone", log.Entries[^1]);
        // Disabling and deactivating act at once and leave the 2 stays, whereas destruction lets
        // one more step see the overlap.
        Assert.Equal(how.StartsWith("destroy", StringComparison.Ordinal) ? 3 : 2, log.Count("TriggerStay:Zone"));
        // The mover still covers this point and may be returned, so the check is only that the
        // trigger is not the hit.
        Assert.False(Physics2D.OverlapPoint(Vector2.Zero, ~0) is { } hit && hit == trigger);
    }

    /// <summary>
    /// The ignore column adds a filter on top of the layers: "pair" for these two colliders,
    /// "layers" for the two layers, empty for the layer matrix alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "", true)]
    [InlineData(0, 0, "pair", false)]
    [InlineData(14, 9, "", false)] // Pet and Enemy: kept apart by the project's matrix
    [InlineData(12, 11, "", false)] // sword and Ground
    [InlineData(31, 0, "", true)] // the 32nd layer works like any other
    [InlineData(31, 31, "", true)]
    [InlineData(31, 0, "layers", false)]
    public void Layers_and_ignored_pairs_decide_who_collides(int boxLayer, int floorLayer, string ignore, bool collides)
    {
        using var host = TestHost.Create();
        var floor = Make.StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        floor.GameObject.Layer = floorLayer;
        var box = Make.Body("Box", new Vector2(0, 2), Vector2.One);
        box.GameObject.Layer = boxLayer;
        var log = box.GameObject.AddComponent<ContactLog>();
        if (ignore == "pair")
        {
            Physics2D.IgnoreCollision(box.GetComponent<Collider2D>()!, floor);
            // Asked with the arguments swapped, because ignoring a pair has to hold in both
            // directions.
            Assert.True(Physics2D.GetIgnoreCollision(floor, box.GetComponent<Collider2D>()!));
        }
        else if (ignore == "layers")
        {
            Physics2D.IgnoreLayerCollision(boxLayer, floorLayer);
        }

        host.Steps(60);

        Assert.Equal(collides ? 1 : 0, log.Count("CollisionEnter:Floor"));
        // A box that collides rests at 1, and one that does not has fallen far below the floor
        // after 1.2 s.
        Assert.Equal(collides, box.Position.Y > 0.9f);
    }

    [Fact]
    public void Ignoring_a_touching_pair_ends_it_and_the_box_falls_through()
    {
        using var host = TestHost.Create();
        var floor = Make.StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var box = Make.Body("Box", new Vector2(0, 1.5f), Vector2.One);
        var log = box.GameObject.AddComponent<ContactLog>();
        // The drop of 0.5 units takes about 16 steps, so the box is touching the floor when the
        // pair is ignored.
        host.Steps(30);
        Assert.Equal(1, log.Count("CollisionEnter:Floor"));

        Physics2D.IgnoreCollision(box.GetComponent<BoxCollider2D>()!, floor);
        host.Steps(30);

        Assert.Equal(1, log.Count("CollisionExit:Floor"));
        // The exit must be the last entry, with no stay or new enter while the box passes through
        // the floor.
        Assert.Equal("CollisionExit:Floor", log.Entries[^1]);
        // 0.6 s of free fall is about 1.77 units, which takes the box from 1 to roughly -0.77.
        Assert.True(box.Position.Y < 0f);
    }
}
