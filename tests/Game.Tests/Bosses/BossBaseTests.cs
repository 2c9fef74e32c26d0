/*
 * Checks what bosses have in common: damage and the health bar, defeat, facing and the animation
 * rule. The tests run on the boss one scene and overwrite the fields a case needs, such as the
 * kind or the stun countdown. Each builds its own BossFixture, acts through Hit or a direct call
 * on the boss, and then reads the fixture's records, pooled objects and sound counts.
 */
using System.Numerics;
using Game.Core;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

/// <summary>
/// Test classes in one collection don't run in parallel, which matters here because the tests go
/// through static state such as GameManager.Instance and EventDispatcher.
/// </summary>
[Collection("GameScenes")]
public class BossBaseTests
{
    [Fact]
    public void Ten_hits_of_ten_shrink_the_bar_in_steps_and_the_tenth_defeats_the_boss_once()
    {
        using var f = new BossFixture(BossScenes.Boss1);
        Assert.Equal(600f, f.Boss.maxHeathWidth);
        Assert.False(f.Find("Coins").ActiveSelf);
        Assert.False(f.Find("Stun").ActiveSelf);
        // No frame runs between the hits, so each must count immediately. The width follows the
        // health left: after the third hit 70 of 100 remain and the bar is 600 * 70 / 100 = 420
        // wide.
        for (var k = 1; k <= 9; k++)
        {
            f.Hit();
            Assert.Equal(100f - (10 * k), f.Boss.bossHeath);
            Assert.Equal(new Vector2(600f * (100 - (10 * k)) / 100f, 51f), f.Fill.sizeDelta);
            Assert.True(f.Boss.GameObject.ActiveSelf);
        }

        Assert.Empty(f.Kills);
        // Read before the last hit, since the key is expected exactly one unit above where the
        // boss stood.
        var last = f.Boss.Transform.Position;
        f.Hit();
        Assert.False(f.Boss.GameObject.ActiveSelf);
        Assert.False(f.Find("Bar").ActiveSelf);
        Assert.True(f.Find("Coins").ActiveSelf);
        var key = Assert.Single(f.Out(NamePrefabPool.KeyBoss));
        Assert.Equal(last.X, key.Transform.Position.X, 3);
        Assert.Equal(last.Y + 1f, key.Transform.Position.Y, 3);
        Assert.Single(f.Out(NamePrefabPool.BombVFX));
        Assert.Equal([f.Boss], f.Kills);
        Assert.Equal(1, Game.Levels.GameManager.Instance.b1KillOfLevel);

        // A beaten boss ignores what still reaches it: no second key, number or kill.
        f.Hit();
        f.Boss.DefeatBoss();
        Assert.Single(f.Out(NamePrefabPool.KeyBoss));
        Assert.Single(f.Kills);
        Assert.Equal(1, Game.Levels.GameManager.Instance.b1KillOfLevel);
        Assert.Equal(0f, f.Boss.bossHeath);
    }

    [Fact]
    public void A_stunned_hit_shows_double_but_takes_the_plain_damage_and_picks_its_sound_by_the_flag()
    {
        using var f = new BossFixture(BossScenes.Boss1);
        f.Hit(first: false);
        var plain = Assert.Single(f.Out(NamePrefabPool.HeathAttack));
        Assert.Equal("-10", plain.GetComponentInChildren<TextRenderer>()!.text);
        Assert.Equal(1, f.Shots("Attack2OnBoss"));

        f.Run(1f);
        // A countdown above zero is enough to make the boss count as stunned, so no stun has to be
        // played through.
        f.Boss._timeCountDown = 3f;
        f.Hit();
        Assert.Equal(20, f.Boss.damageTarger);
        // Two hits of 10 leave 80; the doubled 20 reaches damageTarger and the number shown, not
        // the health.
        Assert.Equal(80f, f.Boss.bossHeath);
        Assert.Contains(f.Out(NamePrefabPool.HeathAttack), o => o.GetComponentInChildren<TextRenderer>()!.text == "-20");
        Assert.Equal(1, f.Shots("Attack1OnBoss"));
        Assert.NotEmpty(f.Out(NamePrefabPool.SwordHit));
    }

    [Fact]
    public void The_hit_number_rises_and_hides_itself()
    {
        using var f = new BossFixture(BossScenes.Boss1);
        f.Hit();
        var number = Assert.Single(f.Out(NamePrefabPool.HeathAttack));
        f.Run(1f);
        Assert.False(number.ActiveSelf);
    }

    [Theory]
    [InlineData(EnemyName.B1, 56)]
    [InlineData(EnemyName.B2, 57)]
    [InlineData(EnemyName.B6, 61)]
    [InlineData(EnemyName.B7, -1)]
    [InlineData(EnemyName.B8, -1)]
    [InlineData(EnemyName.B9, -1)]
    [InlineData(EnemyName.B10, -1)]
    public void A_defeat_posts_the_kill_event_of_its_kind_for_bosses_one_to_six_only(EnemyName kind, int expected)
    {
        using var f = new BossFixture(BossScenes.Boss1);
        var posted = new List<int>();
        // Listens to ids 48 to 65, wider than the expected 56 to 61, so a wrong event nearby is
        // caught too. The delegates are kept in the list because removal needs the same instances
        // that were registered.
        var listeners = Enumerable.Range(48, 18).Select(id => (id, cb: (Action<object?, object[]?>)((_, _) => posted.Add(id)))).ToList();
        listeners.ForEach(l => Vexlar.EventDispatcher.RegisterListener((Vexlar.EventID)l.id, l.cb));
        f.Boss.enemyName = kind;
        f.Boss.DefeatBoss();
        listeners.ForEach(l => Vexlar.EventDispatcher.RemoveListener((Vexlar.EventID)l.id, l.cb));
        Assert.Equal(expected < 0 ? [] : [expected], posted);
    }

    [Theory]
    [InlineData(false, 3f, 1)]
    [InlineData(false, -3f, -1)]
    [InlineData(true, 3f, -1)]
    [InlineData(true, -3f, 1)]
    public void Facing_turns_toward_the_hero_and_flipRight_mirrors_it(bool flipRight, float heroSide, int sign)
    {
        using var f = new BossFixture(BossScenes.Boss1, heroX: heroSide);
        f.Boss.Transform.Position = new Vector3(0f, 6f, 0f);
        f.Boss.flipRight = flipRight;
        f.Boss.CheckFlipToPlayer();

        // A positive x scale faces smaller x: a hero on the left (-3) gets +1 unless mirrored.
        Assert.Equal(-sign, MathF.Sign(f.Boss.Transform.LocalScale.X));
        // The target lies on the side opposite the hero, so the sign must turn round. With
        // flipRight off and the hero at 3, the scale is first negative, then positive for the
        // target at -3.
        f.Boss.CheckFlipToPosTarget(-heroSide);
        Assert.Equal(sign, MathF.Sign(f.Boss.Transform.LocalScale.X));
    }

    [Fact]
    public void The_current_animation_is_not_restarted_and_its_new_callback_is_dropped()
    {
        using var f = new BossFixture(BossScenes.Boss1);
        var calls = 0;
        f.Boss.SetAnimation("scream", false, 1f, () => calls++);
        f.Boss.SetAnimation("scream", false, 1f, () => calls += 10);
        f.Run(0.5f);
        // Only the first callback adds 1; had the second been kept, the total would be 10 or 11.
        Assert.Equal(1, calls);
        Assert.Equal(1, f.Played.Count(p => p == "scream"));
    }
}
