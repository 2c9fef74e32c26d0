/*
 * Checks small helpers around the pickups: the floating coin label, two effects that remove
 * themselves, a spawner, the double jump pickup and the hint. Effects are either pooled, and then
 * only switch off, or destroyed, which the tests detect by comparing the component with null. The
 * last two tests let the hero walk to the object and watch what the contact changes.
 */
using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Tests.Pickups;

[Collection("GameScenes")]
public class SmallEffectTests
{
    [Theory]
    [InlineData(100, "+100")]
    [InlineData(0, "+0")]
    public void The_coin_label_reads_plus_its_value(int value, string text)
    {
        using var f = new PickupFixture();
        var label = PoolingManager.Instance.GetObject(NamePrefabPool.EffValueCoin, Vector3.Zero, null)!.GetComponent<EffValueCoin>()!;
        label.SetValue(value);
        Assert.Equal(text, label.text!.text);

        // Its clip hides it at the end, which hands it back to the pool.
        f.Run(1f);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_heart_effect_goes_at_its_third_loop_end_and_a_timed_one_after_its_time()
    {
        using var f = new PickupFixture();
        var heart = new GameObject("HeartFx").AddComponent<EffectHeart>();
        var timed = new GameObject("Timed").AddComponent<DestroyMe>();
        timed.aliveTime = 0.5f;
        f.Frames(1);
        // pEnd is called by hand in place of the animation's loop end. Two calls leave the effect
        // alive and the third destroys it.
        heart.pEnd();
        heart.pEnd();
        f.Frames(1);
        Assert.False(heart == null);
        heart.pEnd();
        f.Frames(1);
        // The variable still holds a reference; the comparison becomes true because the engine
        // treats a destroyed component as equal to null.
        Assert.True(heart == null);
        // The three single frames above already used 0.05 s, so this ends at about 0.45 s, just
        // before the 0.5 s limit, and the next run goes to 0.65 s.
        f.Run(0.4f);
        Assert.False(timed == null);
        f.Run(0.2f);
        Assert.True(timed == null);
    }

    [Fact]
    public void A_spawner_with_no_time_leaves_its_effect_in_its_place_at_once()
    {
        using var f = new PickupFixture();
        var effect = new GameObject("Spark");
        effect.SetActive(false);
        var spawner = new GameObject("Spawner").AddComponent<DestroyLv>();
        // Neither a time nor a start call is given: two frames must be enough for the spawner to
        // leave a copy at its own position and destroy itself.
        spawner.Transform.Position = new Vector3(3f, 2f, 0f);
        spawner.Effect = effect;
        f.Frames(2);
        Assert.True(spawner == null);
        Assert.Contains(EngineObject.FindObjectsOfType<Transform>(true), t => t.Name == "Spark(Clone)" && t.Position == new Vector3(3f, 2f, 0f));
    }

    [Fact]
    public void The_double_jump_pickup_pops_up_and_right_and_gives_the_double_jump_on_touch()
    {
        using var f = new PickupFixture();
        var pickup = f.Place<EffDouJumpBoss>("DoubleJumpPickup", -1f, 0.4f);
        f.Run(0.12f);
        Assert.Equal(2f, pickup.rb2!.VelocityX, 1);
        Assert.True(pickup.rb2.VelocityY > 6f);
        f.Run(1.5f);
        // The pickup starts left of the hero and flies right, so it may come down on either side;
        // the direction is taken from where it lies.
        f.Axis(pickup.Transform.Position.X > f.Hero.Transform.Position.X ? 1f : -1f);
        Assert.True(f.RunUntil(() => !pickup.GameObject.ActiveSelf, 3f));
        Assert.True(f.Hero.checkActiveDoubleJump);
    }

    [Fact]
    public void A_hint_shows_on_the_first_visit_only_and_hides_when_the_hero_walks_off()
    {
        using var f = new PickupFixture();
        var hint = f.Place<HintOfItem>("Hint", 4f, 0f);
        f.Frames(1);
        Assert.False(hint.hint!.ActiveSelf);
        f.Axis(1f);
        Assert.True(f.RunUntil(() => hint.hint.ActiveSelf, 2f));
        Assert.True(f.RunUntil(() => !hint.hint.ActiveSelf, 3f));
        f.Axis(-1f);
        f.Run(2.5f);
        f.Axis(0f);
        // active stays true after the hint is hidden, so it records that the hint has been shown,
        // not that it is visible now.
        Assert.True(hint.active);
        Assert.False(hint.hint.ActiveSelf);
    }
}
