namespace Game.Tests.Bosses;

/// <summary>Bosses 5 and 6 as the fixture places them: both on the ground, facing the hero on their left at rest.</summary>
public static class RusherBossScenes
{
    /// <summary>Boss 5 at x = 4 with jump ends at -8 and 8; its beam's pivot 2 above the floor, the beam along its facing.</summary>
    public const string Boss5 = """
        { "id": "endLeft", "name": "JumpEndLeft", "position": [-8, 0] },
        { "id": "endRight", "name": "JumpEndRight", "position": [8, 0] },
        { "id": "boss", "name": "Boss5", "tag": "Enemy", "layer": "Boss", "position": [4, 0.05],
          "components": [
            { "type": "SkeletonAnimation" },
            { "type": "Rigidbody2D", "freezeRotation": true, "mass": 30, "gravityScale": 1 },
            { "type": "BoxCollider2D", "size": [1.4, 2], "offset": [0, 1], "friction": 0 },
            { "type": "Boss_05", "enemyName": "B5", "skeletonAnimation": "@boss", "bossHeath": 150, "playerDamage": 10, "heathValue": "@fill",
              "rb2": "@boss", "stunObj": "@stun", "objCoinKillBoss": "@coins", "lazer": "@lazer", "transLeft": "@endLeft", "transRight": "@endRight" } ],
          "children": [
            { "id": "lazer", "name": "LaserPivot", "position": [0, 2], "components": [
              { "type": "LazerBoss5", "lazer2": "@beam", "anglesStart1": -20, "anglesEnd1": 20, "anglesStart2": 20, "anglesEnd2": -20, "timeMove": 0.5 } ],
              "children": [
                { "id": "beam", "name": "Beam", "rotation": 180, "components": [
                  { "type": "LineRenderer", "texture": "boss/b5_beam", "width": 0.3, "positions": [[0, 0, 0], [0, 0, 0]] },
                  { "type": "LaserBeam", "HitEffect": "@beamHit", "MaxLength": 30, "Laser": "@beam", "MainTextureLength": 2, "NoiseTextureLength": 1, "mask": 2304 } ],
                  "children": [ { "id": "beamHit", "name": "HitEffect", "components": [ { "type": "ParticleSystem", "loop": true, "rate": 10 } ] } ] } ] } ] }
    """;

    /// <summary>Boss 6 at x = 4, flying and surfing between -8 and 8; it is given the stun marker, which it never shows.</summary>
    public const string Boss6 = """
        { "id": "boss", "name": "Boss6", "tag": "Enemy", "layer": "Boss", "position": [4, 0.05],
          "components": [
            { "type": "SkeletonAnimation" },
            { "type": "Rigidbody2D", "freezeRotation": true, "mass": 30, "gravityScale": 1 },
            { "type": "BoxCollider2D", "size": [1.4, 1.4], "offset": [0, 0.7], "friction": 0 },
            { "type": "Boss_06", "enemyName": "B6", "skeletonAnimation": "@boss", "bossHeath": 150, "playerDamage": 10, "heathValue": "@fill",
              "rb2": "@boss", "stunObj": "@stun", "objCoinKillBoss": "@coins", "posXMove_Min": -8, "posXMove_Max": 8 } ] }
    """;
}
