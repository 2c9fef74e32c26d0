/*
 * Checks traps and throwers that wait, drop, fire or patrol, using the game's own templates placed
 * in a small scene. Each test makes an EnemyFixture, sets the hero's place, steps simulated time
 * and reads the component's state, the active pooled objects or the sounds played. Waits with
 * RunUntil carry a limit a little above the expected time, so a late event fails the test. Fixed
 * times are bracketed by a run that ends just before the moment and a short one that passes it.
 */
using System.Numerics;
using Game.Core;
using Game.Levels.Hazards;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Hazards;

[Collection("GameScenes")]
public class TrapTests
{
    private const float Frame = EnemyFixture.Frame;

    /// <summary>The times each spike of a row enters its "Down" state over the seconds given.</summary>
    private static List<float>[] DownTimes(EnemyFixture f, SprikesUpDown row, float seconds)
    {
        // One list per spike, in the order of row.animators, so the index of a list is the index
        // of its spike.
        var times = row.animators.Select(_ => new List<float>()).ToArray();
        // Remembers each spike's state from the frame before, so a spike that stays in "Down" for
        // many frames is recorded once.
        var was = new bool[times.Length];
        for (var t = 0f; t < seconds; t += Frame)
        {
            f.Frames(1);
            for (var i = 0; i < times.Length; i++)
            {
                var down = row.animators[i]!.GetCurrentAnimatorStateInfo(0).IsName("Down");
                if (down && !was[i])
                {
                    // t is the time before the frame just run, so an entry reads up to one frame
                    // early; callers allow 0.05 s for it.
                    times[i].Add(t);
                }

                was[i] = down;
            }
        }

        return times;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spike_row_waits_2_s_drops_one_spike_each_fifth_of_a_second_then_waits_3_s(bool rightToLeft)
    {
        using var f = new EnemyFixture($$"""{ "template": "SpikeRow", "name": "Row", "position": [10, 6], "components": [ { "type": "SprikesUpDown", "rightToLeft": {{(rightToLeft ? "true" : "false")}} } ] }""");
        var row = f.Find<SprikesUpDown>("Row");
        var times = DownTimes(f, row, 7.5f);
        for (var i = 0; i < times.Length; i++)
        {
            // Turns the spike's index into its place in the dropping order: from right to left,
            // spike 4 of five has place 0 and drops first.
            var place = rightToLeft ? times.Length - 1 - i : i;
            Assert.Equal(2, times[i].Count);
            Assert.Equal(2f + (0.2f * place), times[i][0], 0.05f);
            // The second round starts at 2 + 1 + 3 = 6 s and its last spike drops at 6.8. The 7.5
            // s watched hold two rounds and end well before a third at 10 s.
            Assert.Equal(2f + (0.2f * 5) + 3f + (0.2f * place), times[i][1], 0.05f);
        }
    }

    [Fact]
    public void A_spike_row_without_spikes_waits_once_and_stops()
    {
        using var f = new EnemyFixture("""{ "name": "Row", "components": [ { "type": "SprikesUpDown" } ] }""");
        // Long enough to go past the first 2 s wait and the 3 s one after it, so an endless or
        // failing loop over no spikes would show.
        f.Run(8f);
        Assert.Equal(0, f.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_ceiling_spike_drops_on_a_passing_hero_and_breaks_on_its_first_contact()
    {
        using var f = new EnemyFixture("""{ "template": "CeilingSpike", "name": "Spike", "position": [3, 5] }""", heroX: 0f);
        var spike = f.Find<SpikesFalling>("Spike");
        f.Run(0.5f);
        // The hero stands three units to the side, which must not wake the spike.
        Assert.False(spike.falling);
        f.Test.Axis(1f);
        Assert.True(f.RunUntil(() => spike.falling, 1.5f), "the hero passing under wakes it");
        f.Test.Axis(0f);
        // Either a null or a destroyed component counts as broken, since the spike goes away
        // together with its object.
        Assert.True(f.RunUntil(() => spike == null || spike.IsDestroyed, 2f), "it breaks on what it meets");
        Assert.Equal(1, f.Shots("WoodBreak"));
        var burst = Assert.Single(f.Active(NamePrefabPool.RockFallBreak));
        Assert.Equal(3f, burst.Transform.Position.X, 1);
        // The burst lasts about 5 s: still there after 4.8 and gone after 5.1.
        f.Run(4.8f);
        Assert.Single(f.Active(NamePrefabPool.RockFallBreak));
        f.Run(0.3f);
        Assert.Empty(f.Active(NamePrefabPool.RockFallBreak));
    }

    [Fact]
    public void A_dropping_enemy_falls_two_units_a_second_once_the_hero_passes_and_is_gone_a_fifth_of_a_second_after_landing()
    {
        using var f = new EnemyFixture("""{ "template": "DroppingEnemy", "name": "Drop", "position": [4, 4] }""", heroX: -2f);
        var trigger = f.Find<TriggerEF>("Drop");
        var enemy = GameObject.Find("Drop/E1")!;
        f.Run(0.5f);
        Assert.Equal(4f, enemy.Transform.Position.Y, 3);
        // Places the hero near the enemy's x of 4 instead of walking it there, so the fall starts
        // at a known moment.
        f.Hero.Transform.Position = new Vector3(1.6f, 0.05f, 0f);
        Assert.True(f.RunUntil(() => trigger.fall, 0.5f));
        var y = enemy.Transform.Position.Y;
        f.Run(0.5f);
        // Half a second at 2 units a second is 1 unit. The start height is read after the trigger,
        // so the delay before it does not matter.
        Assert.Equal(y - 1f, enemy.Transform.Position.Y, 1);
        Assert.Same(trigger, TriggerEF.TEF);

        // About 3 units remain, 1.5 s of falling, and a fifth of a second follows the landing, so
        // 2.5 s is enough.
        Assert.True(f.RunUntil(() => trigger == null || trigger.IsDestroyed, 2.5f), "it lands and goes");
        // The enemy's last position can still be read after the trigger has gone, and shows that
        // landing, not a timer, ended it.
        Assert.True(enemy.Transform.Position.Y < 0.6f, "it reached the floor first");
    }

    [Theory]
    [InlineData(true, true, 3)]
    [InlineData(false, true, 3)]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 3)]
    public void A_turret_fires_every_shot_unless_told_to_hold_out_of_sight(bool inSight, bool fireUnseen, int bullets)
    {
        var x = inSight ? 4 : 40;
        using var f = new EnemyFixture($$"""{ "template": "Turret", "name": "Turret", "position": [{{x}}, 0], "components": [ { "type": "GunController", "checkFireUnOnBecame": {{(fireUnseen ? "true" : "false")}} } ] }""", heroX: 0f);
        var gun = f.Find<GunController>("Turret");
        var shots = 0;
        var last = string.Empty;
        for (var t = 0f; t < 6f; t += Frame)
        {
            f.Frames(1);
            // Counts entries into "shoot", not the frames spent in it.
            if (gun.currentAnimationState == "shoot" && last != "shoot")
            {
                shots++;
            }

            last = gun.currentAnimationState;
        }

        // The shooting animation plays three times in 6 s in every case. Only the bullets depend
        // on sight: out of view with checkFireUnOnBecame false, none leave the gun.
        Assert.Equal(3, shots);
        Assert.Equal(inSight, gun.checkFireOnBeCame);
        var flying = f.Active(NamePrefabPool.Bullet);
        Assert.Equal(bullets, flying.Count);
        Assert.All(flying, b => Assert.True(b.GetComponent<Rigidbody2D>()!.Velocity.Y > 3f && b.Transform.LocalScale == new Vector3(0.5f)));
    }

    [Fact]
    public void A_thrower_keeps_its_first_ball_freezes_five_seconds_per_throw_then_throws_the_next()
    {
        using var f = new EnemyFixture("""{ "template": "SnowThrower", "name": "Thrower", "position": [6, 0] }""", heroX: -10f);
        var thrower = f.Find<nemTuyet>("Thrower");
        f.Run(0.5f);
        var first = Assert.Single(thrower.Transform.Children, c => c.Name.StartsWith("SnowBall", StringComparison.Ordinal));
        // The starting ball hangs on the thrower as a child but is not recorded in snowObj, so the
        // first throw has nothing to send.
        Assert.Null(thrower.snowObj);

        Assert.True(f.RunUntil(() => !thrower.anim!.Enabled, 1f), "the throw event freezes it though it held no ball to throw");
        // 4.9 s and then 0.2 s bracket the five-second freeze.
        f.Run(4.9f);
        Assert.False(thrower.anim!.Enabled);
        Assert.Null(thrower.snowObj);
        f.Run(0.2f);
        Assert.True(thrower.anim.Enabled);
        var ball = thrower.snowObj!;
        Assert.Same(thrower.Transform, ball.Transform.Parent);

        Assert.True(f.RunUntil(() => ball.Transform.Parent == null, 1.2f), "the next throw sends the recorded ball");
        var x = ball.Transform.Position.X;
        f.Run(0.5f);
        // A thrown ball flies left at 4 units a second, so 2 units in half a second.
        Assert.Equal(x - 2f, ball.Transform.Position.X, 1);
        // The unrecorded first ball is still in the hand after the second throw.
        Assert.Same(thrower.Transform, first.Parent);
    }

    [Fact]
    public void A_thrown_ball_that_struck_the_hero_hurts_it_and_comes_back_held_in_the_hand_for_the_next_throw()
    {
        using var f = new EnemyFixture("""{ "template": "SnowThrower", "name": "Thrower", "position": [6, 0] }""", heroX: 3f);
        var thrower = f.Find<nemTuyet>("Thrower");
        f.Hero.numberHeath = 100;
        Assert.True(f.RunUntil(() => thrower.snowObj != null, 6f), "the first reload makes a ball to throw");
        var ball = thrower.snowObj!;
        // The pose in the hand is kept now, because the flight changes it and the next reload has
        // to restore it.
        var (heldAt, heldTurn) = (ball.Transform.LocalPosition, ball.Transform.LocalRotation);
        Assert.True(f.RunUntil(() => ball.Transform.Parent == null, 1.2f), "the next throw sends it");
        // A ball that strikes the hero is switched off rather than destroyed, which lets the next
        // reload take it back.
        Assert.True(f.RunUntil(() => !ball.ActiveSelf, 2f), "the ball stops on the hero");
        Assert.True(f.Hero.numberHeath < 100, "the ball that stops on the hero still strikes it");

        // The next reload takes the same ball back: where the last one was held, still, not colliding, the template's size.
        Assert.True(f.RunUntil(() => ball.ActiveSelf, 6f));
        Assert.Same(ball, thrower.snowObj);
        Assert.Same(thrower.Transform, ball.Transform.Parent);
        Assert.True(Vector3.Distance(heldAt, ball.Transform.LocalPosition) < 1e-3f);
        Assert.Equal(heldTurn, ball.Transform.LocalRotation, 2);
        Assert.Equal(f.Host.Resources.LoadTemplate("SnowBall")!.Transform.LocalScale, ball.Transform.LocalScale);
        Assert.False(ball.GetComponent<snowBall>()!.Enabled);
        Assert.False(ball.GetComponent<CircleCollider2D>()!.Enabled);
        // With its component and collider off the ball must not drift while held.
        var x = ball.Transform.Position.X;
        f.Run(0.3f);
        Assert.Equal(x, ball.Transform.Position.X, 3);
        // The first ball and the reused one; a reload that made a new ball would give three.
        Assert.Equal(2, thrower.Transform.Children.Count(c => c.Name.StartsWith("SnowBall", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Ground", true, true)]
    [InlineData("Untagged", true, false)]
    [InlineData("Ground", false, false)]
    public void A_flying_snowball_goes_through_Ground_triggers_and_is_lost_on_any_other_or_on_solid_ground(string tag, bool trigger, bool flies)
    {
        using var f = new EnemyFixture($$"""
            { "name": "Gate", "tag": "{{tag}}", "position": [2, 2], "components": [ { "type": "BoxCollider2D", "isTrigger": {{(trigger ? "true" : "false")}}, "size": [0.4, 2] } ] }
            """, heroX: -10f);
        var ball = EngineObject.Instantiate(f.Host.Resources.LoadTemplate("SnowBall")!, new Vector3(4f, 2f, 0f), 0f);
        f.Frames(2);
        // No thrower sends this ball, so the test switches on its flight and its collider by hand.
        ball.GetComponent<snowBall>()!.Enabled = true;
        ball.GetComponent<CircleCollider2D>()!.Enabled = true;
        // From x = 4 the ball meets the gate's near side, 2.2, in under half a second and would be
        // at x = 0 after one, clear of the gate.
        f.Run(1f);
        Assert.Equal(flies, ball != null && !ball.IsDestroyed);
    }

    [Fact]
    public void A_snowball_that_strikes_nothing_is_gone_once_well_past_the_view()
    {
        using var f = new EnemyFixture("", heroX: 0f);
        var seen = Camera.Main!.VisibleRect;
        var ball = EngineObject.Instantiate(f.Host.Resources.LoadTemplate("SnowBall")!, new Vector3(seen.X + 1f, 8f, 0f), 0f);
        f.Frames(2);
        ball.GetComponent<snowBall>()!.Enabled = true;
        ball.GetComponent<CircleCollider2D>()!.Enabled = true;

        // 4 units a second to the left: past the view's end it flies on, LostPastView beyond it it is gone.
        f.Run((snowBall.LostPastView - 1f) / 4f);
        Assert.False(ball.IsDestroyed);
        f.Run(1f);
        Assert.True(ball.IsDestroyed);
    }

    [Fact]
    public void A_spider_turns_upside_down_and_stills_on_the_way_down_and_back_on_the_way_up()
    {
        using var f = new EnemyFixture("""{ "template": "Spider", "name": "Spider", "position": [5, 5] }""", heroX: -10f);
        var spider = f.Find<SpiderMove>("Spider/Body");
        Assert.True(spider.Transform.LocalScale.Y > 0f);
        // pos holds the point the spider is heading for, so it changes to pos2 at the top, and the
        // flip and the stopped animation come with it.
        Assert.True(f.RunUntil(() => spider.pos == spider.pos2, 1.2f), "it climbs a unit in a second");
        Assert.True(spider.Transform.LocalScale.Y < 0f);
        Assert.False(spider.anim!.Enabled);
        Assert.True(f.RunUntil(() => spider.pos == spider.pos1, 3.2f), "then drops three units in three seconds");
        Assert.True(spider.Transform.LocalScale.Y > 0f);
        Assert.True(spider.anim.Enabled);
    }
}
