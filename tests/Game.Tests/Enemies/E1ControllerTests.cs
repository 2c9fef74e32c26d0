/*
 * Checks the patrolling enemy run by E1Controller: its walk, its death and reward, the gem
 * variant, its looping sound and the harm it does by touch. EnemyFixture builds each scene from a
 * JSON snippet, either Patroller or PatrollerWith, which overrides fields of the controller. The
 * tests then hit the enemy through TakeDameByPlayer or post pause and continue events. RecordKills
 * has to be called before the hit, since its list fills as kill events arrive.
 */
using System.Numerics;
using Game.Core;
using Game.Enemies;

namespace Game.Tests.Enemies;

[Collection("GameScenes")]
public class E1ControllerTests
{
    private const string Patroller = """{ "template": "E1", "name": "Patrol", "position": [2, 0] }""";

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single ones stay JSON. The
    /// fields text goes in after the type entry and must be valid JSON members without a trailing
    /// comma.
    /// </summary>
    private static string PatrollerWith(string fields) =>
        $$"""{ "template": "E1", "name": "Patrol", "position": [2, 0], "overrides": { "Enemy": { "components": [ { "type": "E1Controller", {{fields}} } ] } } }""";

    [Fact]
    public void It_walks_from_start_to_end_and_back_facing_its_way()
    {
        using var f = new EnemyFixture(Patroller);
        var e = f.Find<E1Controller>("Patrol/Enemy");
        Assert.Equal(0f, e.Transform.Position.X, 2);
        Assert.True(e.Transform.LocalScale.X > 0f);
        f.Run(1f);
        // About 1.2 units in the first second. Three seconds later the enemy has reached its end
        // point and turned, which clears checkMoveToEnd and flips the x scale.
        Assert.Equal(1.2f, e.Transform.Position.X, 1);
        f.Run(3f);
        Assert.False(e.checkMoveToEnd);
        Assert.True(e.Transform.LocalScale.X < 0f, "heading back toward smaller x it faces left");
        Assert.Equal("run", e.currentAnim);
    }

    [Fact]
    public void With_speed_zero_it_runs_in_place_at_the_start_and_still_dies()
    {
        using var f = new EnemyFixture(PatrollerWith("\"speed\": 0"));
        var e = f.Find<E1Controller>("Patrol/Enemy");
        var scale = e.Transform.LocalScale.X;
        f.Run(2f);
        // With no movement there is no arrival and no turn, so both the position and the facing
        // must stay as they were.
        Assert.Equal(0f, e.Transform.Position.X, 3);
        Assert.Equal(scale, e.Transform.LocalScale.X);
        Assert.Equal("run", e.currentAnim);
        var kills = f.RecordKills();
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        Assert.Equal([48], kills);
    }

    /// <summary>
    /// The side is the sign of the push along x: a hero on the left sends the corpse right and the
    /// other way round. With both at x = 0 it goes right. Speed 0 keeps the enemy at 0, so the side
    /// is known.
    /// </summary>
    [Theory]
    [InlineData(-6f, 1)]
    [InlineData(6f, -1)]
    [InlineData(0f, 1)]
    public void A_kill_flings_the_corpse_up_and_away_from_the_hero(float heroX, int side)
    {
        using var f = new EnemyFixture(PatrollerWith("\"speed\": 0"), heroX);
        var e = f.Find<E1Controller>("Patrol/Enemy");
        f.Hero.Transform.Position = f.Hero.Transform.Position with { X = heroX };
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        // The fling shows in the body's velocity once physics has stepped. The collider is off by
        // then, so the corpse no longer bumps into anything.
        f.Frames(2);
        var body = e.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        Assert.Equal(side, MathF.Sign(body.Velocity.X));
        Assert.True(body.Velocity.Y > 0f);
        Assert.False(e.GetComponent<CapsuleCollider2D>()!.Enabled);
    }

    [Fact]
    public void The_death_sequence_pays_a_hundred_above_the_enemy_and_hides_it_after_three_seconds()
    {
        using var f = new EnemyFixture(Patroller);
        var e = f.Find<E1Controller>("Patrol/Enemy");
        f.Run(0.5f);
        var kills = f.RecordKills();
        // The position is taken before the hit because the fling moves the enemy, while the coin
        // label must appear 0.5 above the place of the hit.
        var at = e.Transform.Position;
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform, first: false));

        // A sword hit made with first: false plays Attack2OnBoss; the default one plays
        // Attack1OnBoss.
        Assert.Equal(1, f.Shots("Attack2OnBoss"));
        Assert.Equal("die", e.currentAnim);
        var label = Assert.Single(f.Active(NamePrefabPool.EffValueCoin));
        Assert.Equal(at.X, label.Transform.Position.X, 3);
        Assert.Equal(at.Y + 0.5f, label.Transform.Position.Y, 3);
        Assert.Single(f.Active(NamePrefabPool.BombVFX));
        Assert.Equal([48], kills);

        // The patrol stopped where it was hit: only the fling moves it now.
        f.Run(2.9f);
        Assert.True(e.GameObject.ActiveSelf);
        // 2.9 + 0.15 = 3.05 s, just past the three seconds, so the two checks close in on the
        // moment of hiding from both sides.
        f.Run(0.15f);
        Assert.False(e.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_hit_on_the_corpse_does_nothing()
    {
        using var f = new EnemyFixture(Patroller);
        var e = f.Find<E1Controller>("Patrol/Enemy");
        var kills = f.RecordKills();
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        f.Frames(1);
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        // One kill and one hit sound after two hits: the second call has to stop before it reaches
        // either.
        Assert.Equal([48], kills);
        Assert.Equal(1, f.Shots("Attack1OnBoss"));
    }

    /// <summary>
    /// The kill value comes from the enemyName field, not from the controller's type: the same
    /// E1Controller posts 48 as E1, 55 as E8 and nothing as B1.
    /// </summary>
    [Theory]
    [InlineData("E1", new[] { 48 })]
    [InlineData("E8", new[] { 55 })]
    [InlineData("B1", new int[0])]
    public void The_kill_event_follows_the_kind_set_on_the_object(string kind, int[] expected)
    {
        using var f = new EnemyFixture(PatrollerWith($"\"enemyName\": \"{kind}\""));
        var kills = f.RecordKills();
        f.Find<E1Controller>("Patrol/Enemy").TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        Assert.Equal(expected, kills);
    }

    /// <summary>
    /// The stored list holds level numbers, each followed by a comma. Level 12 counts as collected
    /// wherever it stands in the list, as in "3,12,"; the list "5," or an empty one leaves the gem
    /// open.
    /// </summary>
    [Theory]
    [InlineData("12,", false)]
    [InlineData("3,12,", false)]
    [InlineData("5,", true)]
    [InlineData("", true)]
    public void A_gem_enemy_shows_only_while_the_levels_gem_is_open(string collected, bool shown)
    {
        using var f = new EnemyFixture(PatrollerWith("\"isEnemyGem\": true"), before: _ =>
        {
            GameConfig.CurrentLevel = 12;
            GameConfig.ListlevelCollectGems = collected;
        });
        // The pattern treats an enemy that cannot be found and one that is inactive alike, both as
        // not shown.
        Assert.Equal(shown, GameObject.Find("Patrol/Enemy") is { ActiveSelf: true });
    }

    [Fact]
    public void A_gem_enemy_drops_the_gem_instead_of_coins_and_posts_nothing()
    {
        using var f = new EnemyFixture(PatrollerWith("\"isEnemyGem\": true"), before: _ => GameConfig.CurrentLevel = 12);
        var e = f.Find<E1Controller>("Patrol/Enemy");
        var kills = f.RecordKills();
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        var gem = Assert.Single(f.Active(NamePrefabPool.GemCollectVFX));
        Assert.Equal(e.Transform.Position.Y + 0.5f, gem.Transform.Position.Y, 3);
        Assert.Empty(f.Active(NamePrefabPool.EffValueCoin));
        // Its kind would post 48 on a normal kill; the gem flag suppresses that event along with
        // the coin label.
        Assert.Empty(kills);
    }

    /// <summary>
    /// The loop needs all three conditions, and the volume has to be full: 0.5 keeps it as silent
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, true, false, true)]
    [InlineData(1f, false, false, false)]
    [InlineData(1f, true, true, false)]
    [InlineData(0f, true, false, false)]
    [InlineData(0.5f, true, false, false)]
    public void The_loop_sounds_only_with_full_effects_on_screen_and_unpaused(float sfx, bool visible, bool paused, bool plays)
    {
        using var f = new EnemyFixture(Patroller);
        var e = f.Find<E1Controller>("Patrol/Enemy");
        Quenlit.AudioManager.Instance.sfxVolume = sfx;
        // No frame runs between this line and the check, so the camera cannot overwrite the value.
        // The listener called next works out the audio state anew from it.
        e.isVisible = visible;
        if (paused)
        {
            e.PauseGameListener(null, null);
        }
        else
        {
            e.ContinueGameListener(null, null);
        }

        Assert.Equal(plays, e.audioSource!.Enabled);
    }

    [Fact]
    public void Pause_silences_the_loop_on_screen_and_continue_brings_it_back_only_if_still_seen()
    {
        using var f = new EnemyFixture(Patroller);
        var e = f.Find<E1Controller>("Patrol/Enemy");
        Assert.True(e.isVisible, "the patroller stands in the camera's view");
        Assert.True(e.audioSource!.Enabled);
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.PauseGame, null);
        Assert.False(e.audioSource.Enabled);
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.ContinueGame, null);
        Assert.True(e.audioSource.Enabled);

        // Out of view the continue leaves it silent.
        Camera.Main!.Transform.Position = new Vector3(60f, 2f, -10f);
        // Visibility follows the camera only when frames run, so the move needs these two before
        // isVisible can change.
        f.Frames(2);
        Assert.False(e.isVisible);
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.ContinueGame, null);
        Assert.False(e.audioSource.Enabled);
    }

    [Fact]
    public void A_dead_enemy_stays_silent_when_seen_again_or_continued()
    {
        using var f = new EnemyFixture(PatrollerWith("\"speed\": 0"));
        var e = f.Find<E1Controller>("Patrol/Enemy");
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        Assert.False(e.audioSource!.Enabled);
        // Three things that would bring back a living enemy's loop are tried on the corpse: being
        // seen, a continue event and a direct PlayAudio(true).
        e.isVisible = true;
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.ContinueGame, null);
        e.PlayAudio(true);
        Assert.False(e.audioSource.Enabled);
    }

    [Fact]
    public void Touching_the_hero_hurts_it_by_one()
    {
        using var f = new EnemyFixture(PatrollerWith("\"speed\": 0"), heroX: -1.5f);
        // The hero is put right onto the enemy at x = 0. One touch leaves 2 health, and staying in
        // contact for 0.3 s must not take a second point.
        f.Hero.Transform.Position = new Vector3(-0.2f, 0.1f, 0f);
        f.Run(0.3f);
        Assert.Equal(2, f.Hero.numberHeath);
    }
}
