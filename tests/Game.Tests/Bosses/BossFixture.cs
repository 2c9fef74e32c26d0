/*
 * Builds the arena that boss tests fight in and records what happens there. The constructor joins
 * the common objects with the caller's boss, loads the scene, gives the boss its skeleton,
 * subscribes to animation and kill events, and runs one frame. Tests then act through Hit and the
 * run methods, and read the recorded lists, the named objects and the pooled copies. Kill
 * listeners sit in a static dispatcher, so disposing the fixture must take them off again.
 */
using Game.Core;
using Game.Enemies.Bosses;
using Vexlar;

namespace Game.Tests.Bosses;

/// <summary>
/// A flat arena (ground top at y = 0 from x = -20 to 20, walls at both ends), the hero from the real
/// template, the pools a fight takes from, a bar on a canvas, a camera with the boss shake presets, and
/// one boss given as a scene object (id "boss") running on the scripted test skeleton (or a rig of its own).
/// </summary>
public sealed class BossFixture : SceneFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// An unclosed piece of a JSON array: it ends in a comma so that the boss's objects can follow.
    /// Its ids, such as "fill", "stun" and "coins", are what a boss refers to with "@", so renaming
    /// one breaks the boss scenes. HEROX is a placeholder the constructor fills in before parsing.
    /// </summary>
    private const string Common = """
        { "name": "Main Camera", "tag": "MainCamera", "position": [0, 2, -10], "components": [ { "type": "Camera",
            "shakePresets": [ { "name": "SmallExplosion", "amplitude": 0.2, "duration": 0.3 }, { "name": "AttackBoss", "amplitude": 0.15, "duration": 0.2 } ] } ] },
        { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [0, -0.5], "components": [ { "type": "BoxCollider2D", "size": [40, 1] } ] },
        { "name": "WallL", "tag": "Ground", "layer": "Ground", "position": [-20.5, 5], "components": [ { "type": "BoxCollider2D", "size": [1, 12] } ] },
        { "name": "WallR", "tag": "Ground", "layer": "Ground", "position": [20.5, 5], "components": [ { "type": "BoxCollider2D", "size": [1, 12] } ] },
        { "template": "AudioManager", "name": "AudioManager" },
        { "name": "PoolingManager", "components": [ { "type": "PoolingManager",
            "vfxPoolingInfo": [
              { "name": "SwordHit", "prefabType": "VFX", "namePrefab": "SwordHit", "prefab": "SwordHit" },
              { "name": "BombVFX", "prefabType": "VFX", "namePrefab": "BombVFX", "prefab": "BossTestBurst" },
              { "name": "EnchanctB3", "prefabType": "VFX", "namePrefab": "EnchanctB3", "prefab": "EnchanctB3" },
              { "name": "ExplosionBulletB3", "prefabType": "VFX", "namePrefab": "ExplosionBulletB3", "prefab": "BossTestBurst" },
              { "name": "VFXBoomBoss7", "prefabType": "VFX", "namePrefab": "VFXBoomBoss7", "prefab": "VFXBoomBoss7" } ],
            "gameObjectPoolingInfo": [
              { "name": "HeathAttack", "prefabType": "GAMEOBJECT", "namePrefab": "HeathAttack", "prefab": "HeathAttack" },
              { "name": "KeyBoss", "prefabType": "GAMEOBJECT", "namePrefab": "KeyBoss", "prefab": "KeyBoss" },
              { "name": "Crack", "prefabType": "GAMEOBJECT", "namePrefab": "Crack", "prefab": "Crack" },
              { "name": "BulletB3", "prefabType": "GAMEOBJECT", "namePrefab": "BulletB3", "prefab": "BulletB3" },
              { "name": "Axe_Boss", "prefabType": "GAMEOBJECT", "namePrefab": "Axe_Boss", "prefab": "Axe_Boss" },
              { "name": "WindSlash", "prefabType": "GAMEOBJECT", "namePrefab": "WindSlash", "prefab": "WindSlash" },
              { "name": "BananaBoss8", "prefabType": "GAMEOBJECT", "namePrefab": "BananaBoss8", "prefab": "BananaBoss8" },
              { "name": "EffBanana", "prefabType": "GAMEOBJECT", "namePrefab": "EffBanana", "prefab": "EffBanana" } ] } ] },
        { "name": "BarCanvas", "transform": "RectTransform", "components": [ { "type": "Canvas" } ], "children": [
          { "id": "barGroup", "name": "Bar", "transform": "RectTransform", "components": [ { "type": "RectTransform", "sizeDelta": [600, 60] } ], "children": [
            { "name": "Back", "transform": "RectTransform", "components": [ { "type": "RectTransform", "sizeDelta": [600, 51] } ], "children": [
              { "id": "fill", "name": "Fill", "transform": "RectTransform", "components": [ { "type": "RectTransform", "pivot": [0, 0.5], "sizeDelta": [600, 51] } ] } ] } ] } ] },
        { "id": "coins", "name": "Coins", "position": [0, 2], "children": [
          { "name": "Coin1", "position": [-1, 0], "components": [ { "type": "CircleCollider2D", "isTrigger": true, "radius": 0.3 }, { "type": "ItemCoinLevelBoss" } ] },
          { "name": "Coin2", "position": [1, 0], "components": [ { "type": "CircleCollider2D", "isTrigger": true, "radius": 0.3 }, { "type": "ItemCoinLevelBoss" } ] } ] },
        { "id": "stun", "name": "Stun" },
        { "name": "Level", "components": [ { "type": "GameManager" }, { "type": "LevelManager" } ] },
        { "template": "Hero", "name": "Hero", "position": [HEROX, 0.1] },
    """;

    /// <summary>
    /// The boss text may hold several objects separated by commas, but needs at least one BossBase.
    /// Without a rig the boss gets TestSkeleton.Data.
    /// </summary>
    public BossFixture(string boss, float heroX = -15f, int seed = 1, IReadOnlyDictionary<string, string>? settings = null, SkeletonData? rig = null)
        : base(new GameTestHost(seed, settings))
    {
        // Stands in as a bare object for the BombVFX and ExplosionBulletB3 effects. It is
        // registered before the scene loads because the pool entries there name it as their
        // prefab.
        Host.Resources.AddTemplate("BossTestBurst", """{ "objects": [ { "name": "Burst" } ] }""");
        Host.Resources.AddTemplate("BossTestMinion", """{ "objects": [ { "name": "Minion" } ] }""");
        // The invariant culture keeps the decimal point. Under a culture with a decimal comma,
        // -6.5 would become "-6,5" and turn the hero's position into three numbers. Only the
        // common part is searched for the placeholder, not the boss's text.
        var scene = "{ \"objects\": [" + Common.Replace("HEROX", heroX.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal) + boss + "] }";
        Test.LoadScene("BossArena", scene);
        Boss = EngineObject.FindObjectOfType<BossBase>()!;
        // Has to come before the hooks below, which attach to the animation state of the skeleton
        // set up here.
        Boss.skeletonAnimation?.Initialize(rig ?? TestSkeleton.Data);
        // Hooked before the first frame, so an idle that starts in that frame is listed; whatever
        // started during loading is not.
        Skeleton.AnimationState.Start += e => Played.Add(e.Animation.Name);
        Skeleton.AnimationState.Event += (_, e) => Events.Add(e.Name);
        Hero = FireController.Instance;
        foreach (var kill in KillEvents)
        {
            EventDispatcher.RegisterListener(kill, OnKill);
        }

        // Tests therefore begin one frame into the scene, with the listeners already in place.
        Host.RunFrame(Frame);
    }

    /// <summary>
    /// Kill events exist here for bosses one to six; for later kinds Kills stays empty after a
    /// defeat. Registration and removal both walk this array, so they can't drift apart.
    /// </summary>
    private static readonly EventID[] KillEvents = [EventID.KillB1, EventID.KillB2, EventID.KillB3, EventID.KillB4, EventID.KillB5, EventID.KillB6];

    public BossBase Boss { get; }

    public FireController Hero { get; }

    public SkeletonAnimation Skeleton => Boss.skeletonAnimation!;

    /// <summary>Every animation started on the boss, in order.</summary>
    public List<string> Played { get; } = [];

    /// <summary>
    /// Names of the rig events raised on the boss, in order, without the animation they came from.
    /// </summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// Holds the sender of each kill event, so a test can check that the boss itself posted it. All
    /// six events share the list, so it doesn't tell which kind was posted.
    /// </summary>
    public List<object?> Kills { get; } = [];

    public RectTransform Fill => Find("Fill").GetComponent<RectTransform>()!;

    public PoolingManager Pools => PoolingManager.Instance;

    /// <summary>
    /// Looks at track 0 only, and gives an empty string when nothing plays there, so comparing it
    /// with a name is false instead of throwing.
    /// </summary>
    public string Current => Skeleton.AnimationState.GetCurrent(0)?.Animation.Name ?? "";

    /// <summary>An object of the arena by name, switched off or not.</summary>
    public GameObject Find(string name) =>
        Host.AllObjects.FirstOrDefault(o => o.Name == name && !o.IsPrototype) ?? throw new InvalidOperationException(name + " is not in the arena");

    /// <summary>A sword hit from a marker beside the boss, with the first-swing flag.</summary>
    public void Hit(bool first = true)
    {
        // One marker is created at the first hit and reused, then moved to the boss each time
        // because the boss may have walked.
        var sword = GameObject.Find("TestSword") ?? new GameObject("TestSword");
        sword.Transform.Position = Boss.Transform.Position + new System.Numerics.Vector3(0.5f, 0.5f, 0f);
        // Calls the boss directly, with no collider or swing involved, so the hit lands in this
        // very call. The order matters: the striking transform first, then the flag.
        Boss.TakeDameByPlayer([sword.Transform, first]);
    }

    /// <summary>The pooled copies of a pool name that are out now.</summary>
    public List<GameObject> Out(NamePrefabPool name) => GameTestHost.ActivePooled(name);

    /// <summary>Runs frames until the condition holds; false after the time limit.</summary>
    public bool RunUntil(Func<bool> condition, float limit = 5f) => Test.RunUntil(condition, limit, Frame);

    private void OnKill(object? sender, object[]? payload) => Kills.Add(sender);

    /// <summary>
    /// Without this, a later test's kill would still call OnKill on this finished fixture and keep
    /// it in memory.
    /// </summary>
    protected override void OnDispose()
    {
        foreach (var kill in KillEvents)
        {
            EventDispatcher.RemoveListener(kill, OnKill);
        }
    }
}
