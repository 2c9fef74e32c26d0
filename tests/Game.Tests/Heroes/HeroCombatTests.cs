/*
 * Drives the hero through simulated frames and checks damage, the short immunity after a hit,
 * knock-back, death, revival and the sword combo. Each test builds its own HeroFixture, which
 * loads the yard and runs half a second until the hero stands on the ground. The test then calls
 * TakeTheHit or holds the attack input, advances time with Run, Frames or RunUntil, and reads the
 * hero's state, posted events and sound counts. GameConfig and EventDispatcher are static, so
 * saved values are set in the fixture's callback, before the scene loads.
 */
using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Tests.Heroes;

[Collection("GameScenes")]
public class HeroCombatTests
{
    /// <summary>
    /// The row (2, 3, 0) is overkill: health must stop at 0 and not reach -1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, false)]
    [InlineData(3, 2, 1, false)]
    [InlineData(3, 3, 0, true)]
    [InlineData(1, 1, 0, true)]
    [InlineData(2, 3, 0, true)]
    public void A_hit_takes_its_damage_and_kills_at_zero(int health, int damage, int left, bool lethal)
    {
        using var f = new HeroFixture();
        f.Hero.numberHeath = health;
        var posted = new List<int>();
        // The listener reads health at the moment of the event, so comparing with [left] proves
        // that the event is posted once and only after health was lowered.
        Action<object?, object[]?> listener = (_, _) => posted.Add(f.Hero.numberHeath);
        EventDispatcher.RegisterListener(EventID.UpdateHeath, listener);
        f.Hero.TakeTheHit(damage, f.Hero.Transform);
        EventDispatcher.RemoveListener(EventID.UpdateHeath, listener);

        Assert.Equal(left, f.Hero.numberHeath);
        Assert.Equal([left], posted);
        Assert.Equal(lethal, f.Hero.isDead);
        Assert.Equal(!lethal, f.Hero.canMove);
        Assert.Equal(1, f.Shots("DamagePlayer"));
    }

    [Fact]
    public void The_window_after_a_hit_ignores_hits_for_a_fifth_of_a_second()
    {
        using var f = new HeroFixture();
        f.Hero.TakeTheHit(1, f.Hero.Transform);
        // 0.1 s is inside the 0.2 s window, so health stays at 3 - 1 = 2. The next run brings the
        // total to 0.25 s, and the third hit counts again.
        f.Run(0.1f);
        f.Hero.TakeTheHit(1, f.Hero.Transform);
        Assert.Equal(2, f.Hero.numberHeath);
        f.Run(0.15f);
        f.Hero.TakeTheHit(1, f.Hero.Transform);
        Assert.Equal(1, f.Hero.numberHeath);
    }

    /// <summary>
    /// The offset is where the source stands relative to the hero. Offset 0 has no direction of its
    /// own and must give the same push to the left as a source on the right.
    /// </summary>
    [Theory]
    [InlineData(0f, -1)]
    [InlineData(1f, -1)]
    [InlineData(-1f, 1)]
    public void Knock_back_pushes_away_from_the_source_and_left_from_one_at_the_same_x(float sourceOffset, int side)
    {
        using var f = new HeroFixture();
        var source = new GameObject("Source");
        source.Transform.Position = f.Hero.Transform.Position + new Vector3(sourceOffset, 0f, 0f);
        var x0 = f.Hero.Transform.Position.X;
        f.Hero.TakeTheHit(1, source.Transform);
        // Waiting for a shift of 0.02 keeps the sign check below from resting on a tiny settling
        // movement.
        Assert.True(f.RunUntil(() => MathF.Abs(f.Hero.Transform.Position.X - x0) > 0.02f, 0.3f));
        Assert.Equal(side, MathF.Sign(f.Hero.Transform.Position.X - x0));
    }

    [Fact]
    public void A_lethal_hit_gives_no_knock_back_and_hits_are_ignored_while_dead_or_winning()
    {
        using var f = new HeroFixture();
        var source = new GameObject("Source");
        source.Transform.Position = f.Hero.Transform.Position + Vector3.UnitX;
        var x0 = f.Hero.Transform.Position.X;
        f.Hero.TakeTheHit(3, source.Transform);
        f.Run(0.3f);
        Assert.Equal(x0, f.Hero.Transform.Position.X, 3);
        // By now 0.6 s have passed since the hit, well past the 0.2 s window, so only being dead
        // can explain why the next hit is ignored.
        f.Run(0.3f);
        f.Hero.TakeTheHit(1, source.Transform);
        Assert.Equal(1, f.Shots("DamagePlayer"));

        // A fresh hero has no recent hit, so its immunity window cannot hide the result: the
        // refusal must come from the state OpenDoorrr sets.
        using var g = new HeroFixture();
        g.Hero.OpenDoorrr();
        g.Hero.TakeTheHit(1, g.Hero.Transform);
        Assert.Equal(3, g.Hero.numberHeath);
        Assert.Equal(0, g.Shots("DamagePlayer"));
    }

    [Fact]
    public void Death_with_a_life_left_revives_at_the_start_door_and_spends_the_life()
    {
        using var f = new HeroFixture(h => GameConfig.Heart = 1);
        var revived = 0;
        Action<object?, object[]?> listener = (_, _) => revived++;
        EventDispatcher.RegisterListener(EventID.RevivePlayer, listener);
        // Dying at x = 12 makes a respawn at the door, x = 0, distinct from a revival on the spot.
        f.Hero.Transform.Position = new Vector3(12f, 0.05f, 0f);
        f.Run(0.1f);
        f.Hero.TakeTheHit(3, f.Hero.Transform);
        f.Run(0.15f);
        Assert.False(f.Hero.col!.Enabled);
        Assert.Equal(RigidbodyType2D.Static, f.Hero.m_Rigidbody2D.BodyType);
        Assert.Equal(1, f.Shots("Die"));

        // 0.1 s to die, 0.3 s to decide, 1.5 s of revive.
        f.Run(1.8f);
        EventDispatcher.RemoveListener(EventID.RevivePlayer, listener);
        // 0.15 + 1.8 = 1.95 s have passed since the hit, just beyond the 1.9 s the three stages
        // add up to. The hero is alive here but does not have control yet.
        Assert.False(f.Hero.isDead);
        Assert.Equal(1, revived);
        Assert.Equal(0f, GameConfig.Heart);
        Assert.True(f.Hero.reviveByPet);
        Assert.Equal(3, f.Hero.numberHeath);
        Assert.True(f.Hero.col!.Enabled);
        Assert.Equal(RigidbodyType2D.Dynamic, f.Hero.m_Rigidbody2D.BodyType);
        Assert.True(MathF.Abs(f.Hero.Transform.Position.X) < 0.05f, $"respawned at x {f.Hero.Transform.Position.X}, not at the door");
        Assert.False(f.Hero.canMove);
        f.Run(0.55f);
        Assert.True(f.Hero.canMove);
        Assert.True(f.Hero.forceJump);
        Assert.False(f.Hero.canAttack);
    }

    [Fact]
    public void Death_without_lives_leaves_the_hero_dead_for_the_level_to_decide()
    {
        using var f = new HeroFixture(h => GameConfig.Heart = 0);
        f.Hero.TakeTheHit(3, f.Hero.Transform);
        // 3 s is longer than the 1.9 s a revival takes, so one that came late would still be
        // caught.
        f.Run(3f);
        Assert.True(f.Hero.isDead);
        Assert.False(f.Hero.reviveByPet);
        Assert.Equal(0f, GameConfig.Heart);
        // The yard has no GameManager, so this log entry is the visible sign that the hero tried
        // to hand its death over to the level.
        Assert.Contains(f.Host.Log.Entries, e => e.Text.Contains("no GameManager", StringComparison.Ordinal));
    }

    [Fact]
    public void Control_given_back_after_a_respawn_is_not_given_to_a_hero_that_died_meanwhile()
    {
        using var f = new HeroFixture(h => GameConfig.Heart = 0);
        f.Hero.TakeTheHit(3, f.Hero.Transform);
        f.Run(0.5f);
        f.Hero.Revive();
        f.Run(0.25f);
        // The second death falls between Revive and the return of control. The checks come 0.25 +
        // 0.4 = 0.65 s after Revive, when a pending return would otherwise have taken effect.
        f.Hero.TakeTheHit(3, f.Hero.Transform);
        f.Run(0.4f);
        Assert.True(f.Hero.isDead);
        Assert.False(f.Hero.canMove);
        Assert.False(f.Hero.forceJump);
    }

    [Fact]
    public void A_held_attack_cycles_the_combo_and_a_pause_past_the_window_restarts_it_with_the_end_animation()
    {
        using var f = new HeroFixture();
        f.Hero.canAttack = true;
        var seen = new List<string>();
        f.AttackHeld(true);
        // The cap of 150 frames is 2.5 s. A name is added only when it differs from the last one,
        // so a swing that lasts many frames counts once.
        for (var i = 0; i < 150 && seen.Count < 5; i++)
        {
            f.Host.RunFrame(HeroFixture.Frame);
            var name = f.Anim.currentAnimationState;
            if (f.Hero.checkAttack && name.StartsWith("attack", StringComparison.Ordinal) && (seen.Count == 0 || seen[^1] != name))
            {
                seen.Add(name);
            }
        }

        // attack1 comes between the other two swings, so the cycle has four steps. The fifth entry
        // shows it wrapping round.
        Assert.Equal(["attack1", "attack2", "attack1", "attack3", "attack1"], seen);

        // Let the swing end and wait past the 0.15 s window: the combo starts over after the end animation.
        f.AttackHeld(false);
        Assert.True(f.RunUntil(() => !f.Hero.checkAttack));
        // The window starts when the swing ends. Five swings of a four-step cycle leave the index
        // at 1; after 0.1 s it still holds, and after 0.2 s it is back at 0.
        Assert.Equal(0.15f, f.Hero.timeCountDownCombo, 2);
        f.Run(0.1f);
        Assert.Equal(1, f.Hero.indexAnimAttack);
        f.Run(0.1f);
        Assert.Equal(0, f.Hero.indexAnimAttack);
        Assert.Equal("attack_end", f.Current);
        Assert.True(f.RunUntil(() => !f.Hero.checkAnimEndAttack));

        f.AttackHeld(true);
        f.Frames(2);
        Assert.Equal("attack1", f.Current);
    }

    [Fact]
    public void An_attack_within_the_window_continues_the_combo()
    {
        using var f = new HeroFixture();
        f.Hero.canAttack = true;
        f.AttackHeld(true);
        f.Frames(1);
        f.AttackHeld(false);
        Assert.True(f.RunUntil(() => !f.Hero.checkAttack));
        // 0.1 s is less than the 0.15 s window, so the index stays at 1 and the next swing is
        // attack2.
        f.Run(0.1f);
        f.AttackHeld(true);
        f.Frames(1);
        Assert.Equal("attack2", f.Current);
    }

    [Fact]
    public void Without_the_sword_unlock_no_attack_starts()
    {
        using var f = new HeroFixture();
        Assert.False(f.Hero.canAttack);
        f.AttackHeld(true);
        f.Run(0.3f);
        Assert.False(f.Hero.checkAttack);
    }
}
