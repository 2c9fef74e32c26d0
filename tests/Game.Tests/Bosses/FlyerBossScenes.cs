using System.Globalization;

namespace Game.Tests.Bosses;

/// <summary>Boss 7 as the fixture places it: over its flight area (y 2.5 to 5), with three warnings and three fire balls;
/// it is given the stun marker, which it never shows.</summary>
public static class FlyerBossScenes
{
    /// <summary>The x of the fire balls of the two test patterns (they fall from y 6.2).</summary>
    public static readonly float[][] Patterns = [[-4f, 0f, 4f], [-2f, 1f, 5f]];

    /// <summary>Boss 7 between <paramref name="minX"/> and <paramref name="maxX"/>, starting over the middle at y 4.</summary>
    public static string Boss7(float minX, float maxX)
    {
        string N(float v) => v.ToString(CultureInfo.InvariantCulture);
        var patterns = string.Join(", ", Patterns.Select(p => "{ \"listVector2\": [" + string.Join(", ", p.Select(x => $"[{N(x)}, 6.2]")) + "] }"));
        return $$"""
            { "id": "notis", "name": "Warnings", "active": false, "children": [
              { "template": "NotifiBoss7", "name": "Warning1" }, { "template": "NotifiBoss7", "name": "Warning2" }, { "template": "NotifiBoss7", "name": "Warning3" } ] },
            { "id": "fires", "name": "Fires", "children": [
              { "template": "FireBoss7", "name": "Fire1", "active": false }, { "template": "FireBoss7", "name": "Fire2", "active": false },
              { "template": "FireBoss7", "name": "Fire3", "active": false } ] },
            { "id": "boss", "name": "Boss7", "tag": "Enemy", "layer": "Boss", "position": [{{N((minX + maxX) / 2f)}}, 4],
              "components": [
                { "type": "SkeletonAnimation" },
                { "type": "Rigidbody2D", "bodyType": "Kinematic", "freezeRotation": true, "gravityScale": 0 },
                { "type": "BoxCollider2D", "size": [1.6, 1] },
                { "type": "Boss_07", "enemyName": "B7", "skeletonAnimation": "@boss", "bossHeath": 150, "playerDamage": 10, "heathValue": "@fill",
                  "rb2": "@boss", "stunObj": "@stun", "objCoinKillBoss": "@coins", "posXFlyMin": {{N(minX)}}, "posXFlyMax": {{N(maxX)}}, "posYFlyMin": 2.5, "posYFlyMax": 5,
                  "posSpawFires": [ {{patterns}} ], "perentSetPos": "@fires", "perentNotifis": "@notis" } ] }
        """;
    }
}
