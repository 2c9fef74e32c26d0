/*
 * Runs the E3 bomber in a small physics scene and checks when its bombs fall, what a kill
 * interrupts and what the gem variant leaves out. Each test builds an EnemyFixture, which loads
 * the scene and steps one frame, then advances fixed frames and reads the enemy, the pools and the
 * played sounds. The two waits set in the JSON, 1 s and 5 s, are the numbers the timings are built
 * from.
 */
using Game.Core;
using Game.Enemies;

namespace Game.Tests.Enemies;

[Collection("GameScenes")]
public class E3ControllorTests
{
    // Flying high over the ground with the bomb's fall out of the hero's way.
    private const string Bomber = """
    { "template": "E3", "name": "Bomber", "position": [4, 0], "overrides": { "Enemy": { "components": [
      { "type": "E3Controllor", "timeDelayAttackStart": 1, "timeDelayAttack": 5 } ] } } }
    """;

    [Fact]
    public void The_first_bomb_comes_after_both_waits_and_the_next_one_a_wait_after_the_attack_ends()
    {
        using var f = new EnemyFixture(Bomber);
        var e = f.Find<E3Controllor>("Bomber/Enemy");
        var attack = e.skeleton!.Skeleton.Data.FindAnimation("attack")!.Duration;
        // Seconds from the start of the attack to the bomb. The first drop is due at 1 + 5 + 0.45
        // = 6.45 s, and the second one attack length plus 5 s later.
        const float release = 0.45f;
        var drops = new List<float>();
        var active = 0;
        var t = 0f;
        while (t < 13f)
        {
            f.Frames(1);
            t += EnemyFixture.Frame;
            var now = f.Active(NamePrefabPool.BombEnemyE3).Count;
            // Only a rise in the active count is a drop. The count is stored every frame, so a
            // bomb that went back to the pool can be counted when it is taken again.
            if (now > active)
            {
                drops.Add(t);
            }

            active = now;
        }

        Assert.Equal(2, drops.Count);
        Assert.Equal(1f + 5f + release, drops[0], 1);
        Assert.Equal(drops[0] + (attack - release) + 5f + release, drops[1], 1);
        Assert.True(e.vfx_BubbleStream!.ActiveSelf, "bubbles come back while it patrols between attacks");
    }

    [Fact]
    public void Killed_mid_attack_it_drops_nothing_more_and_never_patrols_again()
    {
        using var f = new EnemyFixture(Bomber);
        var e = f.Find<E3Controllor>("Bomber/Enemy");
        // The attack starts at 1 + 5 = 6 s and releases at 6.45 s, so at 6.1 s the kill lands
        // between the two.
        f.Run(6.1f);
        Assert.Equal("attack", e.currentAnim);
        var kills = f.RecordKills();
        var x = e.Transform.Position.X;
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        Assert.Equal([50], kills);
        Assert.Equal(1, f.Shots("AttackBoomE3"));
        f.Run(2.5f);
        Assert.Equal("die", e.currentAnim);
        Assert.Empty(f.Active(NamePrefabPool.BombEnemyE3));
        Assert.True(e.Transform.Position.X >= x, "the corpse flies away from the hero on the left, it does not walk back");
        f.Run(0.6f);
        Assert.False(e.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gem_bomber_only_patrols()
    {
        // The level is set through the before hook because it must be in place when the scene
        // loads.
        using var f = new EnemyFixture(Bomber.Replace("\"timeDelayAttack\": 5", "\"timeDelayAttack\": 5, \"isEnemyGem\": true"), before: _ => GameConfig.CurrentLevel = 14);
        var e = f.Find<E3Controllor>("Bomber/Enemy");
        Assert.False(e.vfx_BubbleStream!.ActiveSelf);
        f.Run(8f);
        Assert.Equal("run", e.currentAnim);
        // Searches the whole pool list, not just active copies, so a bomb that had already burst
        // would still be found.
        Assert.DoesNotContain(f.Pool.listObjectPool, g => g != null && g.Name == "BombEnemyE3");
    }
}
