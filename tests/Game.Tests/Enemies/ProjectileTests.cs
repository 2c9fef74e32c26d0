/*
 * Checks what enemies throw or fire, along with a moving object and an ambient sound. Most
 * projectile tests take a copy from the fixture's pool, let physics carry it into a wall, the
 * ground or the hero, and then look at whether it went back and which burst it left. The last
 * three place their object in the scene directly.
 */
using System.Numerics;
using Game.Core;
using Game.Enemies;

namespace Game.Tests.Enemies;

[Collection("GameScenes")]
public class ProjectileTests
{
    /// <summary>
    /// Spans x from 5.5 to 6.5 and y from 0 to 3, so a bullet fired at height 1 meets its left
    /// face.
    /// </summary>
    private const string Wall = """
    { "name": "Wall", "tag": "Ground", "layer": "Ground", "position": [6, 1.5], "components": [ { "type": "BoxCollider2D", "size": [1, 3] } ] }
    """;

    /// <summary>
    /// Takes a pooled copy and launches it. The impulse is divided by the body's mass, so it equals
    /// the speed only for a mass of 1.
    /// </summary>
    private static GameObject Fire(EnemyFixture f, NamePrefabPool name, Vector3 at, Vector2 impulse)
    {
        var go = f.Pool.GetObject(name, at, null)!;
        var body = go.GetComponent<Rigidbody2D>()!;
        body.AddForce(impulse, ForceMode2D.Impulse);
        return go;
    }

    [Theory]
    [InlineData(NamePrefabPool.BulletE8, NamePrefabPool.ExplosionBulletE8)]
    [InlineData(NamePrefabPool.BulletB3, NamePrefabPool.ExplosionBulletB3)]
    [InlineData(NamePrefabPool.Bullet, null)]
    public void A_bullet_into_a_wall_bursts_by_its_kind_for_a_second(NamePrefabPool bullet, NamePrefabPool? burst)
    {
        using var f = new EnemyFixture(Wall);
        var go = Fire(f, bullet, new Vector3(3f, 1f, 0f), new Vector2(3f, 0f));
        f.Run(1f);
        Assert.False(go.ActiveSelf);
        // Counts both kinds of burst, so one of the wrong kind fails the test too. The plain
        // Bullet must leave neither.
        var bursts = new[] { NamePrefabPool.ExplosionBulletE8, NamePrefabPool.ExplosionBulletB3 }.Sum(n => f.Active(n).Count);
        Assert.Equal(burst is null ? 0 : 1, bursts);
        if (burst is { } b)
        {
            Assert.Single(f.Active(b));
            f.Run(1.05f);
            Assert.Empty(f.Active(b));
        }
    }

    [Fact]
    public void A_bomb_that_lands_off_screen_bursts_silently()
    {
        using var f = new EnemyFixture("");
        var seen = Fire(f, NamePrefabPool.BombEnemyE3, new Vector3(2f, 1f, 0f), Vector2.Zero);
        f.Run(1f);
        Assert.False(seen.ActiveSelf);
        Assert.Equal(1, f.Shots("BoomFire"));
        // x = 25 is outside the camera's view but still above the ground, which ends at x = 30.
        // The bomb lands as the first did, and the sound count stays at 1.
        var hidden = Fire(f, NamePrefabPool.BombEnemyE3, new Vector3(25f, 1f, 0f), Vector2.Zero);
        f.Run(1f);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(1, f.Shots("BoomFire"));
        // The second copy of the effect shows that the hidden bomb burst too and only its sound
        // was left out.
        Assert.Equal(2, f.Pool.listVFXPool.Count(g => g.Name == "BoomPoisonExplosionVFX"));
    }

    [Fact]
    public void An_axe_with_its_attack_cleared_hurts_nobody_and_never_stops()
    {
        using var f = new EnemyFixture("", heroX: 3f);
        var go = f.Pool.GetObject(NamePrefabPool.Axe_Boss, new Vector3(3f, 2.5f, 0f), null)!;
        // The axe hangs right above the hero, so with the flag set it could not miss. The ground
        // is 1 unit thick, and a height below -1 means it passed clean through.
        go.GetComponent<AxeController>()!.checkAttack = false;
        f.Run(1f);
        Assert.True(go.ActiveSelf);
        Assert.True(go.Transform.Position.Y < -1f, "it falls through hero and ground alike");
        Assert.Equal(3, f.Hero.numberHeath);
    }

    [Fact]
    public void An_axe_stuck_in_the_ground_fades_out_and_a_reused_one_falls_again()
    {
        using var f = new EnemyFixture("");
        var go = f.Pool.GetObject(NamePrefabPool.Axe_Boss, new Vector3(3f, 1.5f, 0f), null)!;
        var body = go.GetComponent<Rigidbody2D>()!;
        // Saved before the landing, which sets the gravity to 0.
        var gravity = body.GravityScale;
        f.Run(1f);
        Assert.True(go.ActiveSelf, "it stays while it fades");
        Assert.Equal(0f, body.GravityScale);
        var y = go.Transform.Position.Y;
        f.Run(0.3f);
        Assert.Equal(y, go.Transform.Position.Y, 3);
        f.Run(1.5f);
        Assert.False(go.ActiveSelf);

        var again = f.Pool.GetObject(NamePrefabPool.Axe_Boss, new Vector3(3f, 3f, 0f), null)!;
        // The pool hands back the same object, so the changes from its last use, zero gravity and
        // faded colour, must have been undone. Otherwise the reused axe would hang in the air
        // unseen.
        Assert.Same(go, again);
        Assert.Equal(gravity, body.GravityScale);
        Assert.Equal(1f, again.GetComponent<SpriteRenderer>()!.color.A);
        f.Run(0.3f);
        Assert.True(again.Transform.Position.Y < 2.9f);
    }

    [Fact]
    public void An_arrow_set_up_keeps_its_sideways_speed()
    {
        using var f = new EnemyFixture("""
        { "name": "Arrow", "position": [2, 1], "components": [ { "type": "Rigidbody2D", "gravityScale": 0 },
          { "type": "Arrow", "speed": 3, "rotationSpeed": 90, "direction": "Up" } ] }
        """);
        var body = f.Find<Rigidbody2D>("Arrow");
        // Only the vertical speed comes from the arrow's direction and speed, so a sideways speed
        // set from outside has to survive its updates.
        body.VelocityX = 1.5f;
        f.Frames(5);
        Assert.Equal(1.5f, body.Velocity.X, 3);
        Assert.Equal(3f, body.Velocity.Y, 3);
        Assert.Equal(90f, body.AngularVelocity, 3);
    }

    [Fact]
    public void A_mover_starting_on_its_first_point_turns_at_once_and_heads_for_the_second()
    {
        using var f = new EnemyFixture("""
        { "name": "Mover", "position": [2, 3], "components": [ { "type": "enemeMove", "pos1": "@p1", "pos2": "@p2", "speed": 2 } ],
          "children": [ { "id": "p1", "name": "P1", "position": [0, 0] }, { "id": "p2", "name": "P2", "position": [3, 0] } ] }
        """);
        // The points lie at x = 2 and x = 5. At speed 2 the mover is at x = 4 after 1 s and
        // reaches the second point after 1.5 s, so it has turned by 2 s.
        var m = f.Find<enemeMove>("Mover");
        Assert.False(m.faceRight);
        Assert.True(m.Transform.LocalScale.X < 0f);
        f.Run(1f);
        Assert.Equal(4f, m.Transform.Position.X, 1);
        f.Run(1f);
        Assert.True(m.faceRight, "it turned at the second point");
    }

    [Fact]
    public void An_ambient_loop_restarts_each_time_it_comes_into_view()
    {
        using var f = new EnemyFixture("""
        { "id": "amb", "name": "Ambient", "position": [2, 1], "components": [
          { "type": "SpriteRenderer", "sprite": "enemies/burst" },
          { "type": "AudioSource", "clip": "E4_Line", "loop": true },
          { "type": "AudioObject", "audioSource": "@amb" } ] }
        """);
        // A function, not a number, so each call counts the recorded sounds afresh.
        var plays = () => f.Audio.Calls.Count(c => c.Kind == AudioCallKind.StartLoop && c.Name == "E4_Line");
        Assert.Equal(1, plays());
        Camera.Main!.Transform.Position = new Vector3(60f, 2f, -10f);
        // Frames must run between the two camera moves, or the object would never be seen to leave
        // the view.
        f.Frames(2);
        Camera.Main!.Transform.Position = new Vector3(0f, 2f, -10f);
        f.Frames(2);
        Assert.Equal(2, plays());
    }
}
