/*
 * Supplies what Boss09Tests hands to BossFixture: scene objects as JSON text and a parsed skeleton
 * whose clip lengths and event times set the pace of the attacks. The text is a compile-time
 * constant, while the skeleton is parsed once when the type is initialised, so the fixtures share
 * one SkeletonData object.
 */
namespace Game.Tests.Bosses;

/// <summary>
/// Boss 9 as the fixture places it: flying over the fixture's floor (y = 0, where its bolts strike) in the
/// area x -5 to 4, y 2 to 4.5, summoning the real chasers at x -5 and 4, with the bolt pools of its arena;
/// and its scripted rig: "attack1" halfway through "attack1", "attack2" a third into "attack2".
/// </summary>
public static class Boss09Scene
{
    public const string Boss9 = """
        { "name": "BoltPools", "components": [ { "type": "PoolingManager", "vfxPoolingInfo": [
            { "name": "VFXLightningBoss9", "prefabType": "VFX", "namePrefab": "VFXLightningBoss9", "prefab": "VFXLightningBoss9" },
            { "name": "VFXBoomBoss9", "prefabType": "VFX", "namePrefab": "VFXBoomBoss9", "prefab": "VFXBoomBoss9" } ] } ] },
        { "id": "spawn1", "name": "SpawnEnemy1", "position": [-5, 0.05] },
        { "id": "spawn2", "name": "SpawnEnemy2", "position": [4, 0.05] },
        { "id": "noti1", "name": "Noti1", "active": false },
        { "id": "noti2", "name": "Noti2", "active": false },
        { "id": "bolt", "template": "VFXLightningBoss9", "name": "BossBolt" },
        { "id": "boss", "name": "Boss9", "tag": "Enemy", "layer": "Boss", "position": [-0.5, 3.25],
          "components": [
            { "type": "SkeletonAnimation" },
            { "type": "Rigidbody2D", "bodyType": "Kinematic", "freezeRotation": true, "gravityScale": 0 },
            { "type": "BoxCollider2D", "size": [1.2, 1.4] },
            { "type": "Boss_09", "enemyName": "B9", "skeletonAnimation": "@boss", "bossHeath": 150, "playerDamage": 10, "heathValue": "@fill",
              "rb2": "@boss", "objCoinKillBoss": "@coins", "posXFlyMin": -5, "posXFlyMax": 4, "posYFlyMin": 2, "posYFlyMax": 4.5,
              "transSpawFire": "@hand", "lightningFire": "@bolt", "posYGround": 0, "ObjEnemy": ["E6", "E5"],
              "transSpawEnemy1": "@spawn1", "transSpawEnemy2": "@spawn2", "noti1": "@noti1", "noti2": "@noti2" } ],
          "children": [ { "id": "hand", "name": "Hand", "position": [-0.7, 0.5] } ] }
    """;

    /// <summary>
    /// Clip names must match the strings the tests compare with Current and Played. Moving an event
    /// within its clip moves the strike or the summons with it.
    /// </summary>
    public static SkeletonData Rig { get; } = SkeletonData.Parse("""
    {
      "bones": [ { "name": "root" } ],
      "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
      "skins": { "default": { "body": { "body": { "shape": "rect", "width": 1, "height": 1 } } } },
      "events": { "attack1": {}, "attack2": {} },
      "animations": {
        "idle": { "duration": 1 },
        "run": { "duration": 0.4 },
        "attack_normal": { "duration": 0.3 },
        "attack1": { "duration": 0.4, "events": [ { "time": 0.2, "name": "attack1" } ] },
        "attack2": { "duration": 0.3, "events": [ { "time": 0.1, "name": "attack2" } ] },
        "stun": { "duration": 0.2 },
        "stun1": { "duration": 0.3 },
        "stun2": { "duration": 0.2 },
        "stun_loop": { "duration": 0.5 },
        "stun_hit": { "duration": 0.2 }
      }
    }
    """, "boss9_test");
}
