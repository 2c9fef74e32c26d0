namespace Game.Tests.Bosses;

/// <summary>Bosses 3 and 4 as the fixture places them: the flyer between posts high over the arena, the runner on the ground.</summary>
public static class LaterBossScenes
{
    /// <summary>
    /// The boss starts at y 4, the same height as posYFlyMax, with the two posts one unit higher at
    /// x -6 and 6. ShotFrom and ShotAt are children, so they move with it; from (0, 1) to (-0.5,
    /// 0.5) the line runs down and to the left at 45 degrees.
    /// </summary>
    public const string Boss3 = """
        { "id": "left", "name": "PostLeft", "position": [-6, 5] },
        { "id": "right", "name": "PostRight", "position": [6, 5] },
        { "id": "boss", "name": "Boss3", "tag": "Enemy", "layer": "Boss", "position": [0, 4],
          "components": [
            { "type": "SkeletonAnimation" },
            { "type": "Rigidbody2D", "bodyType": "Kinematic", "freezeRotation": true, "gravityScale": 0 },
            { "type": "BoxCollider2D", "size": [1.2, 1.2], "offset": [0, 0.6] },
            { "type": "Boss_03", "enemyName": "B3", "skeletonAnimation": "@boss", "bossHeath": 100, "playerDamage": 10, "heathValue": "@fill",
              "rb2": "@boss", "stunObj": "@stun", "objCoinKillBoss": "@coins", "transAttack2Right": "@right", "transAttack2Left": "@left",
              "posYStun": 1, "posYFlyMax": 4, "posAttack2_1": "@shot1", "posAttack2_2": "@shot2", "speed": 2, "shake": "@Main Camera" } ],
          "children": [ { "id": "shot1", "name": "ShotFrom", "position": [0, 1] }, { "id": "shot2", "name": "ShotAt", "position": [-0.5, 0.5] } ] }
    """;

    /// <summary>
    /// The hand and the charge sensor sit at negative x, on one side of the body. The body reaches
    /// 0.7 to that side and the sensor covers -1.1 to -0.7, so it begins where the body ends. It
    /// spans 0.1 to 0.5 in height at most, which keeps it above the boss's base.
    /// </summary>
    public const string Boss4 = """
        { "id": "axe1", "name": "AxeFrom", "position": [-8, 8] },
        { "id": "axe2", "name": "AxeTo", "position": [8, 8] },
        { "id": "noti1", "name": "Noti1", "active": false },
        { "id": "noti2", "name": "Noti2", "active": false },
        { "id": "noti3", "name": "Noti3", "active": false },
        { "id": "boss", "name": "Boss4", "tag": "Enemy", "layer": "Boss", "position": [4, 0.05],
          "components": [
            { "type": "SkeletonAnimation" },
            { "type": "Rigidbody2D", "freezeRotation": true, "mass": 30 },
            { "type": "BoxCollider2D", "size": [1.4, 2], "offset": [0, 1], "friction": 0 },
            { "type": "Boss_04", "enemyName": "B4", "skeletonAnimation": "@boss", "bossHeath": 100, "playerDamage": 10, "heathValue": "@fill",
              "rb2": "@boss", "stunObj": "@stun", "objCoinKillBoss": "@coins", "posAttack3": "@hand", "posAttackAxe1": "@axe1", "posAttackAxe2": "@axe2",
              "posXAttack2_Min": -8, "posXAttack2_Max": 8, "forceToApply": 400, "triggerAttackGround": "@sensor", "shake": "@Main Camera",
              "forceBoom": 5, "noti1": "@noti1", "noti2": "@noti2", "noti3": "@noti3", "speedMax": 5 } ],
          "children": [
            { "id": "hand", "name": "Hand", "position": [-0.5, 2] },
            { "id": "sensor", "name": "ChargeSensor", "position": [-0.9, 0.3], "components": [
              { "type": "BoxCollider2D", "isTrigger": true, "size": [0.4, 0.3] }, { "type": "CheckGroundBoss04", "boss": "@boss", "m_WhatIsGround": 2048 } ] } ] }
    """;
}
