using Game.Core;
using Vexlar;

namespace Game.Tests.Heroes;

/// <summary>
/// A flat yard for the hero: ground from x = -20 to 40 with its top at y = 0, a ledge top at y = 0 that
/// ends at x = 40 (a drop of 3 beyond), the start door at the origin and the hero from the real template.
/// </summary>
public sealed class HeroFixture : SceneFixture
{
    public const float Frame = 1f / 60f;

    private const string Scene = """
    {
      "objects": [
        { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [10, -0.5],
          "components": [ { "type": "BoxCollider2D", "size": [60, 1] } ] },
        { "name": "Low", "tag": "Ground", "layer": "Ground", "position": [60, -3.5],
          "components": [ { "type": "BoxCollider2D", "size": [40, 1] } ] },
        { "name": "DoorStart", "tag": "DoorStart", "position": [0, 0] },
        { "template": "Hero", "name": "Hero", "position": [5, 3] },
        { "template": "AudioManager", "name": "AudioManager" }
      ]
    }
    """;

    public HeroFixture(Action<EngineHost>? before = null, int seed = 1)
        : base(new GameTestHost(seed))
    {
        before?.Invoke(Host);
        Test.LoadScene("HeroTestYard", Scene);
        Hero = FireController.Instance;
        Run(0.5f);
        Assert.True(Hero.m_Grounded, "the hero should stand on the ground after placement");
    }

    public FireController Hero { get; }

    public PlayerAnimationController Anim => Hero.playerAnimationControl;

    public string Current => Hero.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0)?.Animation.Name ?? "";

    public void Frames(int n) => Host.RunFrames(n, Frame);

    public void Axis(float value) => Test.Axis(value);

    public void AttackHeld(bool held) => Host.Input.Virtual[(int)VirtualControl.Attack] = held ? 1f : 0f;

    /// <summary>Presses and releases the jump button over two frames.</summary>
    public void PressJump() => Test.PressJump(Frame);

    /// <summary>Runs frames until the condition holds; false after the time limit.</summary>
    public bool RunUntil(Func<bool> condition, float limit = 3f) => Test.RunUntil(condition, limit, Frame);
}
