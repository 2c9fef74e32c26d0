namespace Game.Tests.Bosses;

/// <summary>
/// Boss 10 as the fixture places it, at x = 4 on the ground with arena ends at -8 and 8, its laser's pivot 2
/// above the floor (the beam along its facing at rest), the darkness apart from the boss, and a test rig whose
/// laser fires 0.2 s into "attack1" and ends 0.9 s in.
/// </summary>
public static class Boss10Scene
{
    /// <summary>
    /// Repeats by hand the time of the "attack1" event in Rig's "attack1" animation; the rig is
    /// plain text, so a change to either must be made in both.
    /// </summary>
    public const float FireAt = 0.2f;
    public const float LaserEnd = 0.9f;

    /// <summary>
    /// A bare list of objects without brackets or a trailing comma, because the fixture writes the
    /// closing bracket straight after it. The tests rely on its numbers: health 150 and damage 10
    /// leave 140 after one hit.
    /// </summary>
    public const string Json = """
        { "id": "darkness", "name": "Darkness", "active": false, "components": [ { "type": "SpriteRenderer", "sprite": "boss/b10_dark" } ] },
        { "id": "boss", "name": "Boss10", "tag": "Enemy", "layer": "Boss", "position": [4, 0.05],
          "components": [
            { "type": "SkeletonAnimation" },
            { "type": "Rigidbody2D", "freezeRotation": true, "mass": 30, "gravityScale": 1 },
            { "type": "BoxCollider2D", "size": [1.4, 1.5], "offset": [0, 0.75], "friction": 0 },
            { "type": "Boss_10", "enemyName": "B10", "skeletonAnimation": "@boss", "bossHeath": 150, "playerDamage": 10, "heathValue": "@fill",
              "rb2": "@boss", "stunObj": "@stun", "objCoinKillBoss": "@coins", "posXMove_Min": -8, "posXMove_Max": 8,
              "lazerBoss": "@lazer", "audioSource": "@dashSound" } ],
          "children": [
            { "id": "dashSound", "name": "DashSound", "components": [ { "type": "AudioSource", "clip": "Boss_Lv100_Dash" } ] },
            { "id": "lazer", "name": "LaserPivot", "position": [-0.4, 2], "components": [
              { "type": "LazerBoss10", "lazer2": "@beam", "objDarkness": "@darkness", "transBoss": "@boss" } ],
              "children": [
                { "id": "beam", "name": "Beam", "rotation": 180, "components": [
                  { "type": "LineRenderer", "texture": "boss/b10_beam", "width": 0.3, "positions": [[0, 0, 0], [0, 0, 0]] },
                  { "type": "LaserBeam", "MaxLength": 30, "Laser": "@beam", "mask": 2304 } ] } ] } ] }
    """;

    /// <summary>
    /// Parsed once and shared by the tests that use it. Event names are not animation names:
    /// "attack2" raises "attack 2", with a space. The laser window of 0.7 s leaves room for the 0.4
    /// s swing measurement.
    /// </summary>
    public static SkeletonData Rig { get; } = SkeletonData.Parse("""
    {
      "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 0.5 } ],
      "slots": [ { "name": "body", "bone": "body", "attachment": "body" } ],
      "skins": { "default": { "body": { "body": { "shape": "rect", "width": 1, "height": 1 } } } },
      "events": { "attack1": {}, "attack end": {}, "attack 2": {} },
      "animations": {
        "idle": { "duration": 1 },
        "run": { "duration": 0.4 },
        "attack_normal": { "duration": 0.3 },
        "attack1": { "duration": 1, "events": [ { "time": 0.2, "name": "attack1" }, { "time": 0.9, "name": "attack end" } ] },
        "attack2": { "duration": 0.3, "events": [ { "time": 0.15, "name": "attack 2" } ] },
        "stun": { "duration": 0.2 },
        "stun1": { "duration": 0.3 },
        "stun2": { "duration": 0.2 },
        "stun_loop": { "duration": 0.5 },
        "stun_hit": { "duration": 0.2 }
      }
    }
    """, "boss10_test");
}
