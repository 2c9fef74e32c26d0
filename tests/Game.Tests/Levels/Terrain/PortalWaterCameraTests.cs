/*
 * Covers three separate mechanics in small fixture scenes. The portal tests share Pair, two
 * portals that name each other as partner, and steer the hero through the input axis;
 * justRecivePlayer on the receiving portal is what stops an arrival from bouncing straight back.
 * The water test moves the camera and reads the count of visible surfaces, which switches the
 * sound. The camera test places two targets and checks the size the rig works out.
 */
using System.Numerics;
using Game.Levels;
using Game.Levels.Terrain;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Terrain;

/// <summary>Portal pairs, the scrolling water and its sound, and the multi-target camera.</summary>
[Collection("GameScenes")]
public class PortalWaterCameraTests
{
    // A is entered walking right, B walking left; each is the other's partner.
    private const string Pair = """
        { "id": "a", "template": "Portal", "name": "A", "position": [2, 0], "components": [ { "type": "TeleportItem", "teleportItem2": "@b" } ] },
        { "id": "b", "template": "Portal", "name": "B", "position": [8, 0], "components": [ { "type": "TeleportItem", "teleportItem2": "@a", "moveToLeft": true } ] }
        """;

    [Fact]
    public void A_hero_walking_the_portal_s_way_comes_out_at_the_partner_and_is_not_sent_back_until_it_leaves()
    {
        using var f = new EnemyFixture(Pair, heroX: 0.5f);
        var a = f.Find<TeleportItem>("A");
        var b = f.Find<TeleportItem>("B");
        f.Test.Axis(1f);
        Assert.True(f.RunUntil(() => f.Hero.Transform.Position.X > 7f, 1.5f), "walking right into A puts the hero at B");
        // The flag goes up on the receiver, not on the sender, and it blocks B only until the hero
        // has walked out of it.
        Assert.True(b.justRecivePlayer);
        Assert.False(a.justRecivePlayer);

        // Still walking right inside B: B sends nothing back while it has just received.
        f.Run(0.2f);
        Assert.True(f.Hero.Transform.Position.X > 7f);
        Assert.True(f.RunUntil(() => !b.justRecivePlayer, 1f));
        Assert.True(f.Hero.Transform.Position.X > 7.5f);
    }

    /// <summary>
    /// In the first row the hero stands inside A with no input; in the second it comes into A from
    /// the right, against A's direction.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(3.5f, -1f)]
    public void A_hero_standing_still_or_walking_against_the_portal_is_not_teleported(float x, float axis)
    {
        using var f = new EnemyFixture(Pair, heroX: x);
        f.Test.Axis(axis);
        f.Run(0.8f);
        Assert.InRange(f.Hero.Transform.Position.X, -1f, 4f);
        Assert.False(f.Find<TeleportItem>("B").justRecivePlayer);
    }

    [Fact]
    public void A_box_comes_out_pushed_along_the_receiver_s_direction_and_the_receiver_s_collider_rests_half_a_second()
    {
        using var f = new EnemyFixture(Pair + """, { "template": "Crate", "name": "Crate", "position": [2, 0.05] }""", heroX: -20f);
        var b = f.Find<TeleportItem>("B");
        var crate = GameObject.Find("Crate")!;
        // The crate lies inside A all this time, but without any movement input it is not sent.
        f.Run(0.5f);
        Assert.InRange(crate.Transform.Position.X, 1.5f, 2.5f);

        // The hero is far away and A is entered rightward, yet left input releases the crate: for
        // a box it is enough that the hero moves, whichever way.
        f.Test.Axis(-1f);
        Assert.True(f.RunUntil(() => b.justRecivePlayer, 0.3f), "it goes as soon as the hero moves");
        var rest = b.GetComponent<BoxCollider2D>()!;
        Assert.False(rest.Enabled);
        Assert.InRange(crate.Transform.Position.X, 7.5f, 8.5f);
        f.Frames(3);
        Assert.True(crate.GetComponent<Rigidbody2D>()!.Velocity.X > 0f, "B is entered leftward, so a box leaves it along +x");
        // Together with the three frames above, 0.38 s stays short of the half second and the next
        // 0.1 s passes it.
        f.Run(0.38f);
        Assert.False(rest.Enabled);
        f.Run(0.1f);
        Assert.True(rest.Enabled);
    }

    [Fact]
    public void The_water_sound_plays_from_the_first_surface_seen_to_the_last_and_the_surface_scrolls()
    {
        using var f = new EnemyFixture("""
            { "name": "Level", "components": [ { "type": "GameManager", "waterAudioSource": "@sound" } ] },
            { "id": "sound", "name": "WaterSound", "components": [ { "type": "AudioSource", "enabled": false, "clip": "WaterLoop", "loop": true, "playOnAwake": true } ] },
            { "template": "WaterPool", "name": "Near", "position": [0, 0] },
            { "template": "WaterPool", "name": "Far", "position": [16, 0] }
            """, heroX: -20f);
        var sound = GameObject.Find("WaterSound")!.GetComponent<AudioSource>()!;
        var camera = Camera.Main!.Transform;
        // Visibility is only updated as frames run, so the camera move needs two of them before
        // the sound is read.
        bool At(float x)
        {
            camera.Position = new Vector3(x, 2f, -10f);
            f.Frames(2);
            return sound.Enabled;
        }

        // The stops see Near alone, both pools, Far alone and neither. The sound has to stay on at
        // x 16, where the first pool has left the view but the second has not.
        Assert.True(At(0f));
        Assert.Equal(1, GameManager.waterCount);
        Assert.True(At(8f));
        Assert.Equal(2, GameManager.waterCount);
        Assert.True(At(16f));
        Assert.False(At(60f));
        Assert.Equal(0, GameManager.waterCount);

        var scroller = GameObject.Find("Near/Surface")!.GetComponent<OffsetScroller>()!;
        f.Run(1f);
        var u = scroller._renderer!.TextureOffset.X;
        // The offset wraps at 1, so a product of 1.25 leaves 0.25.
        var expected = Time.GameTime * scroller.scrollSpeed % 1f;
        Assert.InRange(u, 0f, 1f);
        Assert.Equal(expected, u, 2);
    }

    /// <summary>
    /// Row one is 10 high: half is 5, plus a buffer of 4 gives 9. Row two is 32 wide: half is 16,
    /// divided by the 16:9 aspect gives 9, plus 4 is 13. In row three the targets coincide and the
    /// size stops at its minimum of 6.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 9f)]
    [InlineData(-16f, 0f, 16f, 0f, 13f)]
    [InlineData(1f, 1f, 1f, 1f, 6.5f)]
    public void The_target_camera_sizes_to_the_larger_of_height_and_width_over_aspect_plus_the_buffer(float x1, float y1, float x2, float y2, float size)
    {
        // The inactive target at (100, 100) must be ignored; counting it would shift both the
        // centre and the size.
        using var f = new EnemyFixture($$"""
            { "id": "t1", "name": "T1", "position": [{{x1}}, {{y1}}] },
            { "id": "t2", "name": "T2", "position": [{{x2}}, {{y2}}] },
            { "id": "off", "name": "Off", "active": false, "position": [100, 100] },
            { "name": "Rig", "components": [ { "type": "cameraControll", "m_Targets": ["@t1", "@t2", "@off"] } ],
              "children": [ { "name": "View", "position": [0, 0, -10], "components": [ { "type": "Camera", "halfHeight": 5.4 } ] } ] }
            """, heroX: -20f);
        var rig = f.Find<cameraControll>("Rig");
        rig.SetStartPositionAndSize();
        Assert.Equal((y1 + y2) / 2f, rig.Transform.Position.Y, 3);
        Assert.Equal(size, rig.m_Camera!.halfHeight, 2);
    }
}
