/*
 * Checks the E8 shooter: its firing rhythm, how being on screen gates the shots, what a bullet
 * does to the hero and what a kill stops. The fixture's camera looks at the origin, so x = 4 is in
 * view and x = 40 is not. Shots are counted by the attack sound, which the fixture records.
 */
using Game.Core;
using Game.Enemies;

namespace Game.Tests.Enemies;

[Collection("GameScenes")]
public class E8ControllerTests
{
    private static string Shooter(float x, bool notFollowCam) =>
        $$"""{ "template": "E8", "name": "Shooter", "position": [{{x}}, 0], "components": [ { "type": "E8Controller", "timeDelayAttackStart": 0, "timeDelayAttack": 2, "attackNotFollowCam": {{(notFollowCam ? "true" : "false")}} } ] }""";

    [Theory]
    [InlineData(4f, false, true)]
    [InlineData(40f, false, false)]
    [InlineData(40f, true, true)]
    public void It_fires_on_its_rhythm_only_while_seen_unless_told_otherwise(float x, bool notFollowCam, bool fires)
    {
        using var f = new EnemyFixture(Shooter(x, notFollowCam));
        // With a start delay of 0 and a wait of 2 s, 3 s leaves room for exactly one shot.
        f.Run(3f);
        Assert.Equal(fires ? 1 : 0, f.Shots("Enemy8Attack"));
        if (fires)
        {
            // Searches the pool list by name, so the bullet is found whether or not it is still
            // active.
            var bullet = f.Pool.listObjectPool.First(g => g.Name == "BulletE8");
            Assert.True(bullet.GetComponent<Rigidbody2D>()!.Velocity.X < 0f, "it fires toward smaller x");
        }
    }

    [Fact]
    public void Off_screen_it_keeps_its_rhythm_and_resumes_firing_when_seen_again()
    {
        using var f = new EnemyFixture(Shooter(40f, false));
        var e = f.Find<E8Controller>("Shooter");
        f.Run(4.5f);
        Assert.Equal(0, f.Shots("Enemy8Attack"));
        // Moving the camera brings the shooter into view. It has been silent for 4.5 s, yet fires
        // just once in the next 2 s, so shots missed off screen are not made up.
        Camera.Main!.Transform.Position = new System.Numerics.Vector3(40f, 2f, -10f);
        f.Run(2f);
        Assert.True(e.checkOnBecameVisible);
        Assert.Equal(1, f.Shots("Enemy8Attack"));
    }

    [Fact]
    public void A_bullet_into_the_hero_hurts_by_two_and_bursts()
    {
        using var f = new EnemyFixture(Shooter(-3f, false), heroX: -6f);
        f.Run(3f);
        // 3 health less 2. The bullet is back in the pool while its burst is still showing.
        Assert.Equal(1, f.Hero.numberHeath);
        Assert.Single(f.Active(NamePrefabPool.ExplosionBulletE8));
        Assert.Empty(f.Active(NamePrefabPool.BulletE8));
    }

    [Fact]
    public void A_kill_stops_the_shooting_and_drops_the_corpse_behind_the_ground()
    {
        using var f = new EnemyFixture(Shooter(4f, false));
        var e = f.Find<E8Controller>("Shooter");
        var kills = f.RecordKills();
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        f.Run(3f);
        Assert.Equal(0, f.Shots("Enemy8Attack"));
        Assert.Equal("Ground", e.GetComponent<SkeletonRenderer>()!.sortingLayerName);
        Assert.Equal([55], kills);
    }
}
