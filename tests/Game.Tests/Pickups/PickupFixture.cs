using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Tests.Pickups;

/// <summary>
/// A flat yard (ground top at y = 0 from x = -20 to 40) with the start door at the origin, the hero
/// from its template, the audio manager and the level pools; pickups are placed from their templates.
/// </summary>
public sealed class PickupFixture : SceneFixture
{
    public const float Frame = 1f / 60f;

    private const string Scene = """
    {
      "objects": [
        { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [10, -0.5],
          "components": [ { "type": "BoxCollider2D", "size": [60, 1] } ] },
        { "name": "DoorStart", "tag": "DoorStart", "position": [0, 0] },
        { "template": "Hero", "name": "Hero", "position": [0, 0.2] },
        { "template": "AudioManager", "name": "AudioManager" },
        { "template": "LevelPools", "name": "LevelPools" },
        { "name": "Level", "components": [ { "type": "GameManager" }, { "type": "LevelManager" } ] }
      ]
    }
    """;

    public PickupFixture(Action<EngineHost>? before = null, int seed = 1, GameTestHost? host = null)
        : base(host ?? new GameTestHost(seed), ownsHost: host is null)
    {
        before?.Invoke(Host);
        Test.LoadScene("PickupYard", Scene);
        Hero = FireController.Instance;
        Run(0.5f);
        Assert.True(Hero.m_Grounded, "the hero should stand on the ground after placement");
    }

    public FireController Hero { get; }

    public GameObject Place(string template, float x, float y)
    {
        var t = Host.Resources.LoadTemplate(template) ?? throw new InvalidOperationException("no template " + template);
        return EngineObject.Instantiate(t, new Vector3(x, y, 0f), 0f);
    }

    public T Place<T>(string template, float x, float y)
        where T : Component => Place(template, x, y).GetComponent<T>()!;

    public void Frames(int n, float dt = Frame) => Host.RunFrames(n, dt);

    public void Axis(float value) => Test.Axis(value);

    public void PressJump() => Test.PressJump(Frame);

    /// <summary>Puts the hero at (x, 0.02) at rest.</summary>
    public void Teleport(float x)
    {
        Hero.Transform.Position = new Vector3(x, 0.02f, 0f);
        Hero.SetVelocityZero();
    }

    /// <summary>Runs frames until the condition holds; false after the time limit.</summary>
    public bool RunUntil(Func<bool> condition, float limit = 3f) => Test.RunUntil(condition, limit, Frame);

    public List<GameObject> ActivePooled(NamePrefabPool name) => GameTestHost.ActivePooled(name);
}
