using System.Numerics;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Switches;

/// <summary>Scene pieces the switch tests share: pressers of each tag and the moves that put them on or off a button.</summary>
internal static class SwitchScene
{
    /// <summary>A small dynamic body with that tag, far off to the side until a test moves it.</summary>
    public static string Presser(string name, string tag, float x = -20f) => $$"""
        { "name": "{{name}}", "tag": "{{tag}}", "layer": 10, "position": [{{x}}, 0.3],
          "components": [ { "type": "Rigidbody2D", "bodyType": "Dynamic", "freezeRotation": true },
                          { "type": "BoxCollider2D", "size": [0.5, 0.5], "offset": [0, 0.25] } ] }
        """;

    public static void Put(EnemyFixture f, string name, float x)
    {
        var go = GameObject.Find(name)!;
        go.Transform.Position = new Vector3(x, 0.05f, 0f);
        go.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        f.Frames(3);
    }

    public static void Hero(EnemyFixture f, float x)
    {
        f.Hero.Transform.Position = new Vector3(x, 0.1f, 0f);
        f.Hero.SetVelocityZero();
        f.Frames(3);
    }

    public static string Num(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
