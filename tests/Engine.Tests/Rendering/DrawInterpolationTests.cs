/*
 * Checks that a moving physics body is drawn between its last two fixed steps while its transform
 * keeps the simulated position. Both tests load one scene, in which a camera follows a
 * gravity-free runner whose sprite sits on a child object. The first logs the runner's position
 * after each step and compares it with what the draw list holds. The second teleports the runner,
 * then compares the run with a second host that has interpolation switched off.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class DrawInterpolationTests
{
    private const string Scene = """
    {
      "objects": [
        { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10],
          "components": [ { "type": "Camera", "followTarget": "@Runner", "smoothTime": 0.15 } ] },
        { "name": "Runner", "id": "Runner", "position": [0, 0],
          "components": [ { "type": "Rigidbody2D", "gravityScale": 0 }, { "type": "BoxCollider2D", "size": [1, 1] } ],
          "children": [ { "name": "Body", "components": [ { "type": "SpriteRenderer", "sprite": "demo/hero" } ] } ] }
      ]
    }
    """;

    // Where physics left the runner after each step, read after the steps of every frame.
    private sealed class StepLog : Component
    {
        public List<float> Steps { get; } = [];

        /// <summary>
        /// Below any fixed time, so the first Update records a position.
        /// </summary>
        private double lastStep = -1;

        protected override void Update()
        {
            var t = GameObject.Host.Time.FixedTime;
            // A frame may pass without a physics step; FixedTime then stands still, and logging
            // again would make the last two entries equal.
            if (t != lastStep)
            {
                lastStep = t;
                Steps.Add(Transform.Position.X);
            }
        }
    }

    /// <summary>
    /// The sprite is on the Body child, which has no offset of its own, so the command's X is the
    /// runner's drawn X.
    /// </summary>
    private static float DrawnX(EngineHost host)
    {
        var list = host.Rendering.List;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Art == "demo/hero")
            {
                return list[i].Transform.Translation.X;
            }
        }

        throw new InvalidOperationException("the runner was not drawn");
    }

    [Fact]
    public void A_running_body_is_drawn_between_its_last_two_steps_and_moves_by_even_steps()
    {
        using var host = TestHost.WithScene(Scene);
        var runner = GameObject.Find("Runner")!;
        var log = runner.AddComponent<StepLog>();
        runner.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5f, 0f);
        // Warm-up frames put at least two steps in the log, which the [^2] index below needs.
        host.RunFrames(10);

        var drawn = new List<float>();
        var view = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            host.RunFrame(1f / 60f);
            var x = DrawnX(host);
            var (previous, last) = (log.Steps[^2], log.Steps[^1]);
            Assert.InRange(x, previous - 1e-4f, last + 1e-4f);
            drawn.Add(x);
            view.Add(host.Rendering.DrawnView.Center.X);
        }

        // Physics moves 0.1 a step on five frames of six; the drawing moves 5/60 every frame.
        var moves = drawn.Zip(drawn.Skip(1), (a, b) => b - a).ToList();
        Assert.All(moves, d => Assert.Equal(5f / 60f, d, 3));
        // The first 30 frames are left out because the camera's smoothing needs time to reach the
        // runner's speed; the tolerance is also looser, two decimals instead of three.
        var pans = view.Skip(30).Zip(view.Skip(31), (a, b) => b - a).ToList();
        Assert.All(pans, d => Assert.Equal(5f / 60f, d, 2));
    }

    [Fact]
    public void A_placed_body_is_drawn_where_it_is_and_the_simulation_is_untouched()
    {
        using var host = TestHost.WithScene(Scene);
        var runner = GameObject.Find("Runner")!;
        var body = runner.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(5f, 0f);
        host.RunFrames(20);

        // Teleported from a script between steps: no smear from where it was.
        runner.Transform.Position = new Vector3(40f, 0f, 0f);
        host.RunFrame(1f / 60f);
        // An exact match: a blend of the old and new positions would land somewhere short of 40.
        Assert.Equal(runner.Transform.Position.XY(), host.Rendering.Interpolation.DrawnPosition(runner.Transform));

        using var plain = TestHost.WithScene(Scene);
        plain.Rendering.Interpolation.Enabled = false;
        // The static Find has to return the new host's runner here, which is why the first runner
        // was looked up before this host existed.
        var other = GameObject.Find("Runner")!;
        other.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5f, 0f);
        plain.RunFrames(20);
        other.Transform.Position = new Vector3(40f, 0f, 0f);
        plain.RunFrame(1f / 60f);
        host.RunFrames(30);
        plain.RunFrames(30);
        // Equal without tolerance: drawing between steps must not write back into the transform,
        // nor into View, which is kept apart from DrawnView.
        Assert.Equal(other.Transform.Position, runner.Transform.Position);
        Assert.Equal(plain.Rendering.View.Center, host.Rendering.View.Center);
    }
}
