namespace Game.Tests.Bosses;

/// <summary>The bosses as the fixture places them: boss 1 hanging over the arena, boss 2 walking on the ground.</summary>
public static class BossScenes
{
    /// <summary>
    /// The Kinematic body keeps gravity from pulling the boss down from y 6. Its two spikes hang
    /// under an inactive parent at x -5 and 5, tilted 20 degrees in opposite directions. The scale
    /// also shrinks the collider: 1.6 wide at 0.8 gives 1.28 units in the world.
    /// </summary>
    public const string Boss1 = """
        { "id": "arrows", "name": "Arrows", "active": false, "children": [
          { "name": "Spike1", "position": [-5, 10], "rotation": 20, "components": [ { "type": "Rigidbody2D", "gravityScale": 1 }, { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 3] }, { "type": "BossArrow", "shootForce": 300 } ] },
          { "name": "Spike2", "position": [5, 10], "rotation": -20, "components": [ { "type": "Rigidbody2D", "gravityScale": 1 }, { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 3] }, { "type": "BossArrow", "shootForce": 300 } ] } ] },
        { "id": "boss", "name": "Boss1", "tag": "Enemy", "layer": "Boss", "position": [0, 6], "scale": [0.8, 0.8, 1],
          "components": [
            { "type": "SkeletonAnimation" },
            { "type": "Rigidbody2D", "bodyType": "Kinematic", "freezeRotation": true, "mass": 20 },
            { "type": "BoxCollider2D", "size": [1.6, 1.6], "offset": [0, 0.8], "friction": 1 },
            { "type": "Boss_01", "enemyName": "B1", "skeletonAnimation": "@boss", "bossHeath": 100, "playerDamage": 10, "heathValue": "@fill",
              "rb2": "@boss", "stunObj": "@stun", "objCoinKillBoss": "@coins", "arrows": "@arrows", "minX": -8, "maxX": 8,
              "jumpForce": [3, 9], "shake": "@Main Camera" } ],
          "children": [ { "name": "Feet", "position": [0, 0.05], "components": [ { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 0.2] } ] } ] }
    """;

    /// <summary>
    /// The posts lie 8 units to either side of the boss, with the start on the right and the end on
    /// the left. The collider is 1.6 high and offset by 0.8, so its lower edge falls on the boss's
    /// own y of 0.05. ObjEnemy names BossTestMinion twice, and that template has to be known to the
    /// scene's host.
    /// </summary>
    public const string Boss2 = """
        { "id": "start", "name": "PostStart", "position": [8, 0] },
        { "id": "end", "name": "PostEnd", "position": [-8, 0] },
        { "id": "spawn1", "name": "Spawn1", "position": [-5, 0.5] },
        { "id": "spawn2", "name": "Spawn2", "position": [5, 0.5] },
        { "id": "noti1", "name": "Noti1", "active": false },
        { "id": "noti2", "name": "Noti2", "active": false },
        { "id": "target", "name": "Target" },
        { "id": "boss", "name": "Boss2", "tag": "Enemy", "layer": "Boss", "position": [0, 0.05],
          "components": [
            { "type": "SkeletonAnimation" },
            { "type": "Rigidbody2D", "freezeRotation": true, "mass": 20, "drag": 1 },
            { "type": "BoxCollider2D", "size": [1.6, 1.6], "offset": [0, 0.8], "friction": 0 },
            { "type": "Boss_02", "enemyName": "B2", "skeletonAnimation": "@boss", "bossHeath": 100, "playerDamage": 10, "heathValue": "@fill",
              "rb2": "@boss", "stunObj": "@stun", "objCoinKillBoss": "@coins", "transStart": "@start", "transEnd": "@end",
              "maxSpeed": 2, "forceToApply": 4, "targetAttackPlayer": "@target", "ObjEnemy": [ "BossTestMinion", "BossTestMinion" ],
              "transSpawEnemy1": "@spawn1", "transSpawEnemy2": "@spawn2", "noti1": "@noti1", "noti2": "@noti2", "shake": "@Main Camera" } ] }
    """;
}
