/*
 * Holds the data for testing the eighth boss as two JSON texts: the objects of its scene and the
 * skeleton its animations play on. Within the scene text, objects point to one another by "@" and
 * an id, which is how the boss gets its wave, its warning, its landing sensor and its effects. Rig
 * is parsed once, when it is first needed, and the same instance is handed to every user, so no
 * test should change it. Boss is a constant, and reading it does not trigger that parse. The
 * animation and event names in the rig have to match those the boss plays and listens for.
 */
namespace Game.Tests.Bosses;

/// <summary>
/// Boss 8 as the fixture places it: on the ground at x = 4, running between -8 and 8, leaping to y = 12
/// (above the fixture camera's view, which ends at 7.4), its wave of eleven bananas from x = 8 (index 0) to
/// -8 (index 10), its warning parked at x = -3; and the scripted rig it runs on.
/// </summary>
public static class Boss08Scene
{
    public const string Boss = """
        { "id": "wave", "name": "BananaWave", "components": [ { "type": "BananaAttack1Manager", "timeDelayShowNext": 0.5,
            "bananas": [ "@b0", "@b1", "@b2", "@b3", "@b4", "@b5", "@b6", "@b7", "@b8", "@b9", "@b10" ] } ], "children": [
          { "template": "BananaBoss8Wave", "id": "b0", "name": "Banana0", "active": false, "position": [8, 0] },
          { "template": "BananaBoss8Wave", "id": "b1", "name": "Banana1", "active": false, "position": [6.4, 0] },
          { "template": "BananaBoss8Wave", "id": "b2", "name": "Banana2", "active": false, "position": [4.8, 0] },
          { "template": "BananaBoss8Wave", "id": "b3", "name": "Banana3", "active": false, "position": [3.2, 0] },
          { "template": "BananaBoss8Wave", "id": "b4", "name": "Banana4", "active": false, "position": [1.6, 0] },
          { "template": "BananaBoss8Wave", "id": "b5", "name": "Banana5", "active": false, "position": [0, 0] },
          { "template": "BananaBoss8Wave", "id": "b6", "name": "Banana6", "active": false, "position": [-1.6, 0] },
          { "template": "BananaBoss8Wave", "id": "b7", "name": "Banana7", "active": false, "position": [-3.2, 0] },
          { "template": "BananaBoss8Wave", "id": "b8", "name": "Banana8", "active": false, "position": [-4.8, 0] },
          { "template": "BananaBoss8Wave", "id": "b9", "name": "Banana9", "active": false, "position": [-6.4, 0] },
          { "template": "BananaBoss8Wave", "id": "b10", "name": "Banana10", "active": false, "position": [-8, 0] } ] },
        { "id": "warning", "name": "WarningJump", "position": [-3, 0] },
        { "id": "boss", "name": "Boss8", "tag": "Enemy", "layer": "Boss", "position": [4, 0.05],
          "components": [
            { "type": "SkeletonAnimation" },
            { "type": "SkeletonRenderer" },
            { "type": "Rigidbody2D", "freezeRotation": true, "mass": 30, "gravityScale": 1 },
            { "type": "CapsuleCollider2D", "size": [1, 1.6], "offset": [0.1, 0.8], "friction": 0 },
            { "type": "Boss_08", "enemyName": "B8", "skeletonAnimation": "@boss", "bossHeath": 150, "playerDamage": 10, "heathValue": "@fill",
              "rb2": "@boss", "stunObj": "@stun", "objCoinKillBoss": "@coins", "posXMove_Min": -8, "posXMove_Max": 8,
              "attack1Manager": "@wave", "triggerAttack1": "@slam", "shake": "@Main Camera", "posSpawBananaAttack2": "@hand",
              "posYJumpMax": 12, "notifiJump": "@warning", "triggerGround": "@sensor", "coll2D": "@boss", "triggerAttack3": "@crash",
              "landingOffsetX": -0.8 } ],
          "children": [
            { "id": "hand", "name": "Hand", "position": [-0.6, 1.5] },
            { "id": "slam", "name": "Slam", "active": false, "components": [ { "type": "DelayDespawVFX", "timeDelay": 0.3 } ] },
            { "id": "crash", "name": "Crash", "active": false, "components": [ { "type": "DelayDespawVFX", "timeDelay": 0.3 } ] },
            { "id": "sensor", "name": "LandingSensor", "active": false, "position": [0, 0.1], "components": [
              { "type": "BoxCollider2D", "isTrigger": true, "size": [0.6, 0.3] }, { "type": "TriggerGroundJump_Boss8", "boss": "@boss" } ] } ] }
    """;

    /// <summary>
    /// The rig: every animation the fight names, at short known lengths, with "attack1" 0.1 s into attack1, "attack2"
    /// 0.1 s into attack2, "jump" 0.1 s into stun and "attack stun" 0.05 s into stun2.
    /// </summary>
    public static SkeletonData Rig { get; } = SkeletonData.Parse("""
    {
      "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 0.5 } ],
      "slots": [ { "name": "body", "bone": "body", "attachment": "body" } ],
      "skins": { "default": { "body": { "body": { "shape": "rect", "width": 1, "height": 1 } } } },
      "events": { "attack1": {}, "attack2": {}, "jump": {}, "attack stun": {} },
      "animations": {
        "idle": { "duration": 1 },
        "run": { "duration": 0.4 },
        "attack_normal": { "duration": 0.3 },
        "attack1": { "duration": 0.3, "events": [ { "time": 0.1, "name": "attack1" } ] },
        "attack2": { "duration": 0.3, "events": [ { "time": 0.1, "name": "attack2" } ] },
        "stun": { "duration": 0.3, "events": [ { "time": 0.1, "name": "jump" } ] },
        "stun1": { "duration": 0.2 },
        "stun2": { "duration": 0.3, "events": [ { "time": 0.05, "name": "attack stun" } ] },
        "stun_loop": { "duration": 0.5 },
        "stun_hit": { "duration": 0.2 }
      }
    }
    """, "boss_08_test");
}
