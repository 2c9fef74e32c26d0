using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Tests.Enemies;

/// <summary>
/// Flat ground with its top at y = 0 from x = -30 to 30, a camera over the origin, the hero standing at
/// <c>heroX</c>, the pools the enemies take from, and whatever enemy objects the test adds.
/// </summary>
public sealed class EnemyFixture : SceneFixture
{
    /// <summary>
    /// The step for every frame the fixture runs, so a time in seconds turns into a repeatable
    /// number of frames.
    /// </summary>
    public const float Frame = 1f / 60f;

    public EnemyFixture(string enemies, float heroX = -6f, Action<EngineHost>? before = null)
        : base(new GameTestHost())
    {
        // Runs once the statics are reset but before anything loads. Static settings changed
        // earlier would be wiped by the new host, and later ones could miss the objects' start-up.
        before?.Invoke(Host);
        // The pool entries below name these templates as prefabs, so they have to exist before the
        // scene loads.
        StandIn("EffValueCoin", """{ "objects": [ { "name": "EffValueCoin" } ] }""");
        StandIn("GemCollectVFX", """{ "objects": [ { "name": "GemCollectVFX" } ] }""");
        // JSON needs a point as the decimal mark. Under a culture with decimal commas, -1.6 would
        // become -1,6 and be read as two numbers.
        var x = heroX.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The comma before the enemies is written only when there are some, so an empty string
        // still gives a valid list. A test may pass several objects, separated by commas but
        // without one at either end.
        Test.LoadScene("EnemyTestYard", $$"""
        {
          "objects": [
            { "name": "Camera", "position": [0, 2, -10], "components": [ { "type": "Camera" } ] },
            { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [0, -0.5],
              "components": [ { "type": "BoxCollider2D", "size": [60, 1] } ] },
            { "name": "DoorStart", "tag": "DoorStart", "position": [{{x}}, 0] },
            { "template": "Hero", "name": "Hero", "position": [{{x}}, 0.1] },
            { "template": "AudioManager", "name": "AudioManager" },
            { "name": "Pools", "components": [ { "type": "PoolingManager",
              "vfxPoolingInfo": [
                { "name": "BombVFX", "prefabType": "VFX", "namePrefab": "BombVFX", "prefab": "BombVFX" },
                { "name": "BoomPoisonExplosionVFX", "prefabType": "VFX", "namePrefab": "BoomPoisonExplosionVFX", "prefab": "BoomPoisonExplosionVFX" },
                { "name": "ExplosionBulletE8", "prefabType": "VFX", "namePrefab": "ExplosionBulletE8", "prefab": "ExplosionBulletE8" },
                { "name": "ExplosionBulletB3", "prefabType": "VFX", "namePrefab": "ExplosionBulletB3", "prefab": "ExplosionBulletB3" },
                { "name": "RockFallBreak", "prefabType": "VFX", "namePrefab": "RockFallBreak", "prefab": "RockFallBreak" }
              ],
              "gameObjectPoolingInfo": [
                { "name": "EffValueCoin", "prefabType": "GAMEOBJECT", "namePrefab": "EffValueCoin", "prefab": "EffValueCoin" },
                { "name": "GemCollectVFX", "prefabType": "GAMEOBJECT", "namePrefab": "GemCollectVFX", "prefab": "GemCollectVFX" },
                { "name": "BombEnemyE3", "prefabType": "GAMEOBJECT", "namePrefab": "BombEnemyE3", "prefab": "BombEnemyE3" },
                { "name": "BulletE8", "prefabType": "GAMEOBJECT", "namePrefab": "BulletE8", "prefab": "BulletE8" },
                { "name": "Bullet", "prefabType": "GAMEOBJECT", "namePrefab": "Bullet", "prefab": "Bullet" },
                { "name": "BulletB3", "prefabType": "GAMEOBJECT", "namePrefab": "BulletB3", "prefab": "BulletB3" },
                { "name": "Axe_Boss", "prefabType": "GAMEOBJECT", "namePrefab": "Axe_Boss", "prefab": "Axe_Boss" }
              ] } ] }{{(enemies.Length > 0 ? "," : "")}}
            {{enemies}}
          ]
        }
        """);
        // Read after the load, since the hero exists only once the scene does.
        Hero = FireController.Instance;
        Host.RunFrame(Frame);
    }

    public FireController Hero { get; }

    public PoolingManager Pool => PoolingManager.Instance;

    public void Frames(int n) => Host.RunFrames(n, Frame);

    /// <summary>Runs frames until the condition holds; false after the time limit.</summary>
    public bool RunUntil(Func<bool> condition, float limit) => Test.RunUntil(condition, limit, Frame);

    /// <summary>
    /// Takes a plain name or a path such as "Bomber/Enemy" for a child. It throws when the object
    /// or the component is missing, so a misspelt name fails here with a clear message.
    /// </summary>
    public T Find<T>(string objectName)
        where T : Component =>
        GameObject.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{objectName}'");

    /// <summary>Live pooled copies of one name that are switched on.</summary>
    public List<GameObject> Active(NamePrefabPool name) => GameTestHost.ActivePooled(name);

    /// <summary>Records every kill event posted while it lives.</summary>
    public List<int> RecordKills()
    {
        // The returned list goes on filling as events arrive, so call this before the kill.
        var kills = new List<int>();
        for (var id = EventID.KillE1; id <= EventID.KillB6; id++)
        {
            // A for loop has one variable for all its rounds. Without this copy every listener
            // would record the value left after the loop ended.
            var captured = (int)id;
            EventDispatcher.RegisterListener(id, (_, _) => kills.Add(captured));
        }

        return kills;
    }

    /// <summary>
    /// Packs the arguments in the shape TakeDameByPlayer is given: the striking transform, then a
    /// flag. Tests pass the hero's transform, so the blow comes from where the hero stands.
    /// </summary>
    public static object[] Sword(Transform sword, bool first = true) => [sword, first];

    private void StandIn(string template, string json)
    {
        // Adds the template only when the game's resources have none, so a real one is never
        // replaced.
        if (Host.Resources.LoadTemplate(template) is null)
        {
            Host.Resources.AddTemplate(template, json);
        }
    }

    public static Vector3 At(float x, float y) => new(x, y, 0f);
}
