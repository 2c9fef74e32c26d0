/*
 * Checks a pair of rope elevators, where weight on one sinks it and raises its sibling, and the
 * wheel that scrolls the chain texture. The tests load the Pair template, drop crates on a
 * platform and wait for its sumWeight to rise before measuring. Movement is counted per frame, so
 * positions are compared across single frames or short runs.
 */
using System.Numerics;
using Game.Levels.Movers;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Movers;

[Collection("GameScenes")]
public class ElevatorTests
{
    private const string Pair = """{ "template": "RopeElevators", "name": "Pair", "position": [0, 9] }""";

    /// <summary>
    /// Starts with a comma because it is appended to Pair inside the same object list.
    /// </summary>
    private static string Weight(string name, float x, float y, string tag = "Untagged") =>
        $$""", { "template": "Crate", "name": "{{name}}", "tag": "{{tag}}", "position": [{{x}}, {{y}}] }""";

    [Fact]
    public void Equal_weights_stay_and_a_load_sinks_one_while_the_other_rises_until_its_rope_is_used_up()
    {
        // The hero is kept 20 units to the left so that his weight never reaches a platform.
        using var f = new EnemyFixture(Pair, heroX: -20f);
        var left = f.Find<RopeElevator>("Pair/Left");
        var right = f.Find<RopeElevator>("Pair/Right");
        f.Run(0.5f);
        Assert.Equal(5f, left.Transform.Position.Y, 4);
        Assert.Equal(5f, right.Transform.Position.Y, 4);

        var crate = EngineObject.Instantiate(f.Host.Resources.LoadTemplate("Crate")!, new Vector3(-1.5f, 5.3f, 0f), 0f);
        Assert.True(f.RunUntil(() => left.sumWeight > 0f, 1f), "the crate lands on the left platform");
        Assert.Same(left.Transform, crate.Transform.Parent);
        var y = left.Transform.Position.Y;
        var ry = right.Transform.Position.Y;
        // One frame moves the two by the same 0.02 in opposite directions, so the left and right
        // heights keep their sum.
        f.Frames(1);
        Assert.Equal(y - 0.02f, left.Transform.Position.Y, 4);
        Assert.Equal(ry + 0.02f, right.Transform.Position.Y, 4);

        Assert.True(f.RunUntil(() => right.RopeHeight <= 0f, 4f), "the rising one runs out of rope");
        var stopped = (left.Transform.Position.Y, right.Transform.Position.Y);
        f.Run(0.5f);
        Assert.Equal(stopped, (left.Transform.Position.Y, right.Transform.Position.Y));
        // The right platform starts at y 5 under a parent at y 9, which is -4 locally. Ending near
        // -0.4 means a climb of about 3.6 units, or some 180 frames at 0.02 each, which fits in
        // the 4 seconds allowed.
        Assert.Equal(-0.4f, right.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void After_a_Ground_body_leaves_an_elevator_it_never_moves_though_its_sibling_still_can()
    {
        using var f = new EnemyFixture(Pair + Weight("Stone", -1.5f, 5.3f, "Ground"), heroX: -20f);
        var left = f.Find<RopeElevator>("Pair/Left");
        var right = f.Find<RopeElevator>("Pair/Right");
        var stone = GameObject.Find("Stone")!;
        Assert.True(f.RunUntil(() => left.sumWeight > 0f, 1f));
        // Moving the stone away ends its contact with the platform; for a body tagged Ground that
        // sets the elevator's speed to 0.
        stone.Transform.Position = new Vector3(-10f, 1f, 0f);
        Assert.True(f.RunUntil(() => left.speed == 0f, 0.5f), "the Ground body's leaving stops the left platform");

        EngineObject.Instantiate(f.Host.Resources.LoadTemplate("Crate")!, new Vector3(1.5f, right.Transform.Position.Y + 0.3f, 0f), 0f);
        Assert.True(f.RunUntil(() => right.sumWeight > 0f, 1f));
        var y = left.Transform.Position.Y;
        var ry = right.Transform.Position.Y;
        f.Run(0.3f);
        Assert.True(right.Transform.Position.Y < ry - 0.1f, "the right one sinks by its own weight");
        // The left one would normally rise as the right one sinks; with its speed at 0 it stays
        // where it was.
        Assert.Equal(y, left.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_wheel_scrolls_its_shared_chain_material_only_when_called_and_nothing_calls_it()
    {
        using var f = new EnemyFixture(Pair.Replace("[0, 9]", "[0, 6]", StringComparison.Ordinal), heroX: -20f);
        var wheel = f.Find<FixedWheelController>("Pair/Wheel");
        var material = f.Host.Resources.Load<Material>("ElevatorChain")!;
        Assert.Same(material, wheel.chains!.sharedMaterial);
        f.Run(1f);
        Assert.Equal(Vector2.Zero, material.mainTextureOffset);

        wheel.OnElevatorMoving(new Vector2(1f, 0.25f));
        // The horizontal offset comes from the game time, not from the argument's x, and keeps
        // only the fraction: at 50 s, 1.5 becomes 0.5. The y is passed through.
        var u = Time.GameTime * 0.03f;
        Assert.Equal(new Vector2(u - MathF.Floor(u), 0.25f), material.mainTextureOffset);

        f.Frames(1);
        var drawn = false;
        var list = f.Host.Rendering.List;
        for (var i = 0; i < list.Count; i++)
        {
            drawn |= list[i].Art == "traps/chain" && list[i].TextureOffset == material.mainTextureOffset;
        }

        Assert.True(drawn, "the chain is drawn with the material's offset");

        // With isLeft off the call changes nothing, so y stays 0.25 instead of becoming 0.5.
        wheel.isLeft = false;
        wheel.OnElevatorMoving(new Vector2(3f, 0.5f));
        Assert.Equal(0.25f, material.mainTextureOffset.Y);
    }
}
