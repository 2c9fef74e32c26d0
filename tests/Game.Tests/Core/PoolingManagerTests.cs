/*
 * Checks PoolingManager against a small JSON scene: which copies it makes ahead, how it lends them
 * out and takes them back, and what a scene load does to them. Apart from the lightning test,
 * which builds its own manager, the tests begin with Start, which loads the scene, runs one frame
 * and returns the host and the manager; the test must dispose the host. Copies are tracked in two
 * lists, listVFXPool and listObjectPool, and a copy counts as free while it is switched off.
 */
using System.Numerics;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// Classes with this collection name do not run in parallel under xUnit, which matters because
/// Instance and Time.TimeScale are static and another test could change them midway.
/// </summary>
[Collection("GameScenes")]
public class PoolingManagerTests
{
    /// <summary>
    /// One entry in each array has the prefabType of the other pool, so prewarming passes over it:
    /// ChestOpen asks for 3 and Bullet for 4, yet neither is made. Coin has the right type but asks
    /// for 0. That leaves the 2 SwordHit copies. Holder sits at x = 10 so that world and local
    /// positions under it differ.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "name": "Pools", "components": [
            { "type": "KeepAcrossScenes" },
            { "type": "PoolingManager",
              "vfxPoolingInfo": [
                { "name": "SwordHit", "prefabType": "VFX", "namePrefab": "SwordHit", "prefab": "Spark", "countStartSpawn": 2 },
                { "name": "ChestOpen", "prefabType": "GAMEOBJECT", "namePrefab": "ChestOpen", "prefab": "Spark", "countStartSpawn": 3 } ],
              "gameObjectPoolingInfo": [
                { "name": "Coin", "prefabType": "GAMEOBJECT", "namePrefab": "Coin", "prefab": "CoinT", "countStartSpawn": 0 },
                { "name": "Bullet", "prefabType": "VFX", "namePrefab": "Bullet", "prefab": "CoinT", "countStartSpawn": 4 } ] } ] },
          { "name": "Holder", "position": [10, 0] }
        ] }
        """;

    private static (GameTestHost Test, PoolingManager Pool) Start()
    {
        var t = new GameTestHost();
        t.Host.Resources.AddTemplate("Spark", """{ "objects": [ { "name": "Spark" } ] }""");
        t.Host.Resources.AddTemplate("CoinT", """{ "objects": [ { "name": "CoinT", "position": [1, 2] } ] }""");
        t.Host.Scenes.Register("Play", Scene);
        t.Host.Scenes.Register("Next", """{ "objects": [ { "name": "Other" } ] }""");
        t.Host.Scenes.LoadScene("Play");
        t.Host.RunFrame(1f / 60f);
        return (t, PoolingManager.Instance);
    }

    [Fact]
    public void Prewarm_makes_the_entries_of_the_pools_own_type_only_switched_off_and_named()
    {
        var (t, pool) = Start();
        using var _ = t;
        Assert.Equal(2, pool.listVFXPool.Count);
        Assert.Empty(pool.listObjectPool);
        Assert.All(pool.listVFXPool, c => Assert.False(c.ActiveSelf));
        Assert.All(pool.listVFXPool, c => Assert.Equal("SwordHit", c.Name));
        Assert.All(pool.listVFXPool, c => Assert.Same(pool.Transform, c.Transform.Parent));

        // The skipped entry still serves as the template of its name.
        var chest = pool.GetVFX(NamePrefabPool.ChestOpen);
        Assert.NotNull(chest);
        Assert.Equal("ChestOpen", chest.Name);
        // KeyBoss has no entry at all and Coin is an entry of the object array alone, so both
        // calls give null, and the check below shows that this logs neither a warning nor an
        // error.
        Assert.Null(pool.GetObject(NamePrefabPool.KeyBoss));
        Assert.Null(pool.GetVFX(NamePrefabPool.Coin));
        Assert.Equal(0, t.Host.Log.ErrorCount + t.Host.Log.WarningCount);
    }

    [Fact]
    public void Taking_returns_the_oldest_free_copy_else_a_new_one()
    {
        var (t, pool) = Start();
        using var _ = t;
        var first = pool.GetVFX(NamePrefabPool.SwordHit)!;
        var second = pool.GetVFX(NamePrefabPool.SwordHit)!;
        Assert.Same(pool.listVFXPool[0], first);
        Assert.Same(pool.listVFXPool[1], second);
        Assert.True(first.ActiveSelf && second.ActiveSelf);

        var third = pool.GetVFX(NamePrefabPool.SwordHit)!;
        Assert.Equal(3, pool.listVFXPool.Count);
        Assert.Same(pool.listVFXPool[2], third);

        // The release order is third, then second, but second comes back first: the search follows
        // list order, not the time a copy was freed.
        third.SetActive(false);
        second.SetActive(false);
        Assert.Same(second, pool.GetVFX(NamePrefabPool.SwordHit));
        Assert.Same(third, pool.GetVFX(NamePrefabPool.SwordHit));
        Assert.Equal(3, pool.listVFXPool.Count);
    }

    [Fact]
    public void The_placed_forms_reparent_and_move_and_the_short_forms_only_switch_on()
    {
        var (t, pool) = Start();
        using var _ = t;
        var holder = GameObject.Find("Holder")!.Transform;

        var fresh = pool.GetObject(NamePrefabPool.Coin)!;
        Assert.Equal(new Vector3(1, 2, 0), fresh.Transform.LocalPosition);
        Assert.Same(pool.Transform, fresh.Transform.Parent);

        fresh.SetActive(false);
        // The position is a world position: with Holder at x = 10 the copy ends at x = 3, where a
        // local reading would give 13.
        var placed = pool.GetObject(NamePrefabPool.Coin, new Vector3(3, 4, 0), holder)!;
        Assert.Same(fresh, placed);
        Assert.Same(holder, placed.Transform.Parent);
        Assert.Equal(new Vector3(3, 4, 0), placed.Transform.Position);

        placed.SetActive(false);
        // The short form leaves the parent and position of the last use, so a caller that needs a
        // known place must use the placed form.
        var again = pool.GetObject(NamePrefabPool.Coin)!;
        Assert.Same(holder, again.Transform.Parent);
        Assert.Equal(new Vector3(3, 4, 0), again.Transform.Position);

        again.SetActive(false);
        // A null parent means the manager itself, not the scene root.
        var home = pool.GetObject(NamePrefabPool.Coin, new Vector3(-1, 0, 0), null)!;
        Assert.Same(pool.Transform, home.Transform.Parent);
        Assert.Equal(new Vector3(-1, 0, 0), home.Transform.Position);

        // home is still switched on, so a new copy has to be made, and the placement applies to it
        // just as to a reused one.
        var made = pool.GetObject(NamePrefabPool.Coin, new Vector3(5, 5, 0), holder)!;
        Assert.NotSame(home, made);
        Assert.Same(holder, made.Transform.Parent);
        Assert.Equal(new Vector3(5, 5, 0), made.Transform.Position);
    }

    [Fact]
    public void A_delayed_return_waits_for_game_time_and_returning_everything_cancels_it()
    {
        var (t, pool) = Start();
        using var _ = t;
        var spark = pool.GetVFX(NamePrefabPool.SwordHit)!;
        pool.DisableObjectWithTime(spark, 0.5f);
        // At scale 0 a second of running adds no game time, so the 0.5 s wait does not advance;
        // afterwards 0.55 s at scale 1 is enough to finish it.
        Time.TimeScale = 0f;
        t.Host.RunFor(1f);
        Assert.True(spark.ActiveSelf);
        Time.TimeScale = 1f;
        t.Host.RunFor(0.55f);
        Assert.False(spark.ActiveSelf);

        var other = pool.GetVFX(NamePrefabPool.SwordHit)!;
        pool.DisableObjectWithTime(other, 0.5f);
        pool.DisableAllObject();
        Assert.False(other.ActiveSelf);
        // Switching the copy on by hand would expose a wait that is still pending: had
        // DisableAllObject left it running, the copy would go off within the next second.
        other.SetActive(true);
        t.Host.RunFor(1f);
        Assert.True(other.ActiveSelf);
    }

    [Fact]
    public void A_scene_load_returns_every_copy_and_lost_copies_leave_the_lists()
    {
        var (t, pool) = Start();
        using var _ = t;
        var a = pool.GetVFX(NamePrefabPool.SwordHit)!;
        var b = pool.GetObject(NamePrefabPool.Coin)!;
        // b is still in use, so this makes a second Coin, and its parent Holder belongs to the
        // scene and is destroyed with it.
        var elsewhere = pool.GetObject(NamePrefabPool.Coin, Vector3.Zero, GameObject.Find("Holder")!.Transform)!;
        t.Host.Scenes.LoadScene("Next");
        Assert.Same(pool, PoolingManager.Instance);
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        // The variable still holds a reference, but == reports a destroyed object as null;
        // Assert.Null would look at the reference itself.
        Assert.True(elsewhere == null);
        Assert.DoesNotContain(pool.listObjectPool, c => c == null);
        Assert.Single(pool.listObjectPool);

        // The first scene again: its manager finds the kept one and leaves without making copies.
        t.Host.Scenes.LoadScene("Play");
        t.Host.RunFrames(2);
        Assert.Same(pool, PoolingManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<PoolingManager>());
        Assert.Equal(2, pool.listVFXPool.Count);
        // A second prewarm would bring this count to 4.
        Assert.Equal(2, t.Host.AllObjects.Count(o => o.Name == "SwordHit"));
    }

    [Fact]
    public void Reservations_add_up_over_a_scene_make_switched_off_copies_and_start_over_with_the_next_scene()
    {
        var (t, pool) = Start();
        using var _ = t;

        // Two users of a name the prewarm made two of: nothing new; a third user, one more.
        pool.ReserveVFX(NamePrefabPool.SwordHit);
        pool.ReserveVFX(NamePrefabPool.SwordHit);
        Assert.Equal(2, pool.listVFXPool.Count);
        pool.ReserveVFX(NamePrefabPool.SwordHit);
        Assert.Equal(3, pool.listVFXPool.Count);
        Assert.All(pool.listVFXPool, c => Assert.False(c.ActiveSelf));

        // Each list answers for its own entries; a name the list lacks makes nothing.
        pool.ReserveObject(NamePrefabPool.Coin, 2);
        pool.ReserveObject(NamePrefabPool.SwordHit);
        pool.ReserveVFX(NamePrefabPool.Coin);
        Assert.Equal(2, pool.listObjectPool.Count);
        Assert.All(pool.listObjectPool, c => Assert.Equal("Coin", c.Name));
        Assert.Equal(3, pool.listVFXPool.Count);

        // The same users in the next scene find their copies there: the pools do not grow from scene to scene.
        t.Host.Scenes.LoadScene("Next");
        // Coin has 2 copies and SwordHit 3 from the scene before; if the earlier reservations
        // still counted, these calls would raise the totals to 4 and 6.
        pool.ReserveObject(NamePrefabPool.Coin, 2);
        pool.ReserveVFX(NamePrefabPool.SwordHit, 3);
        Assert.Equal(2, pool.listObjectPool.Count);
        Assert.Equal(3, pool.listVFXPool.Count);
        Assert.Equal(0, t.Host.Log.ErrorCount + t.Host.Log.WarningCount);
    }

    [Fact]
    public void A_scene_with_its_own_pool_list_hands_the_names_the_kept_manager_lacks_over_to_it()
    {
        var (t, pool) = Start();
        using var _ = t;
        // SwordHit is in both managers with different templates, Spark in the kept one and CoinT
        // here, while KeyBoss and keyFireFakePrefab are missing from the kept one.
        t.Host.Scenes.Register("Level", """
            { "objects": [ { "name": "LevelPools", "components": [ { "type": "PoolingManager",
                "keyFireFakePrefab": "Spark",
                "vfxPoolingInfo": [ { "name": "SwordHit", "prefabType": "VFX", "namePrefab": "SwordHit", "prefab": "CoinT" } ],
                "gameObjectPoolingInfo": [ { "name": "KeyBoss", "prefabType": "GAMEOBJECT", "namePrefab": "KeyBoss", "prefab": "CoinT" } ] } ] } ] }
            """);
        t.Host.Scenes.LoadScene("Level");
        t.Host.RunFrames(2);
        Assert.Same(pool, PoolingManager.Instance);
        Assert.NotNull(pool.GetObject(NamePrefabPool.KeyBoss));
        Assert.NotNull(pool.keyFireFakePrefab);

        // A name the kept manager already serves keeps its first template.
        Assert.Single(pool.vfxPoolingInfo, i => i.namePrefab == NamePrefabPool.SwordHit);
        Assert.Equal("SwordHit", pool.GetVFX(NamePrefabPool.SwordHit)!.Name);
        Assert.Equal(2, pool.vfxPoolingInfo.Length);
    }

    [Fact]
    public void The_lightning_bolt_is_placed_under_the_manager_and_draws_itself_from_the_start()
    {
        using var t = new GameTestHost();
        t.Host.Resources.AddTemplate("Bolt", """{ "objects": [ { "name": "Bolt", "active": false, "components": [ { "type": "LightningFire", "posStart": "@s" } ], "children": [ { "id": "s", "name": "S" } ] } ] }""");
        var pool = new GameObject("Pools").AddComponent<PoolingManager>();
        pool.vfxPoolingInfo = [new PoolingInfo { namePrefab = NamePrefabPool.VFXLightningBoss9, prefab = t.Host.Resources.LoadTemplate("Bolt"), countStartSpawn = 1 }];
        t.Host.RunFrame(1f / 60f);
        var holder = new GameObject("Holder");
        // Moving the copy away first shows that GetVFXBoss9 itself brings it back under the
        // manager.
        pool.listVFXPool[0].Transform.SetParent(holder.Transform, true);

        // The first argument places the bolt and the second its posStart child, also in world
        // space, so the child ends at (0, 6, 0) although its parent stands at (4, 1, 0).
        var bolt = pool.GetVFXBoss9(new Vector3(4, 1, 0), new Vector3(0, 6, 0))!;
        Assert.Same(pool.listVFXPool[0], bolt);
        Assert.Same(pool.Transform, bolt.Transform.Parent);
        Assert.Equal(new Vector3(4, 1, 0), bolt.Transform.Position);
        var fire = bolt.GetComponent<Game.Enemies.Bosses.LightningFire>()!;
        Assert.Equal(new Vector3(0, 6, 0), fire.posStart!.Position);
        Assert.True(bolt.ActiveSelf);
        var second = pool.GetVFXBoss9(Vector3.Zero, Vector3.One);
        Assert.NotSame(bolt, second);
        Assert.Equal(2, pool.listVFXPool.Count);
    }
}
