/*
 * Checks the life of a particle emitter: idle until played, a burst plus a steady trail, then the
 * end. Both tests use one scene and judge the emitter by its state flags and by the commands it
 * left in the draw list. That list shows the last frame that ran, so a frame must follow a change
 * before Drawn can see it.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private const string Scene = """
        { "objects": [
          { "name": "Cam", "tag": "MainCamera", "components": [ { "type": "Camera" } ] },
          { "name": "Fx", "position": [1, 2], "components": [ { "type": "ParticleSystem", "sprite": "demo/hero", "maxParticles": 8, "burst": 5,
              "rate": 10, "duration": 0.5, "lifetime": 0.4, "speed": 2, "size": 0.5, "endSize": 0.5, "endAlpha": 0, "hideWhenDone": true } ] }
        ] }
        """;

    private static List<DrawCommand> Drawn(EngineHost host) =>
        Enumerable.Range(0, host.Rendering.List.Count).Select(i => host.Rendering.List[i]).Where(c => c.Art == "demo/hero").ToList();

    [Fact]
    public void A_burst_flies_out_fades_and_shrinks_then_the_emitter_stops_and_hides_itself()
    {
        using var host = TestHost.WithScene(Scene);
        var fx = GameObject.Find("Fx")!.GetComponent<ParticleSystem>()!;
        host.RunFrame(0.02f);
        Assert.False(fx.IsPlaying);
        Assert.Empty(Drawn(host));

        fx.Play();
        Assert.True(fx.IsPlaying);
        // The burst is out as soon as Play returns, before a frame has run.
        Assert.Equal(5, fx.AliveCount);
        host.RunFrame(0.02f);
        var first = Drawn(host);
        // A rate of 10 a second adds only 0.2 particles in a 0.02 s frame, so at most one joins
        // the burst of five.
        Assert.InRange(first.Count, 5, 6);
        // Alpha falls to 0 over 0.4 s, so one frame of 0.02 s takes off about 0.05.
        Assert.All(first, c => Assert.InRange(c.Color.A, 0.8f, 1f));

        // Particles stay where they flew when the emitter moves: world space.
        var before = fx.PositionOf(0);
        fx.Transform.Position = new Vector3(50f, 0f, 0f);
        host.RunFrame(0.02f);
        // At speed 2 a particle covers about 0.04 in a frame; had it followed the emitter, it
        // would have jumped by about 49.
        Assert.True(Vector2.Distance(before, fx.PositionOf(0)) < 0.2f);

        host.RunFrames(10, 0.02f);
        var later = Drawn(host);
        // Size and endSize are both 0.5 in the scene, yet the particles must shrink: endSize is a
        // share of size, not a size in units.
        Assert.All(later, c => Assert.True(c.Size.X < 0.5f));
        Assert.InRange(fx.AliveCount, 1, 8);

        // The trail ends after its duration, the last particle after its lifetime; then the object hides.
        host.RunFrames(40, 0.02f);
        // About 1.04 s after Play, past the 0.5 s trail and the 0.4 s lifetime of its last
        // particle.
        Assert.False(fx.IsPlaying);
        Assert.False(fx.GameObject.ActiveSelf);
    }

    [Fact]
    public void Stop_ends_the_trail_and_can_clear_what_is_out()
    {
        using var host = TestHost.WithScene(Scene);
        var fx = GameObject.Find("Fx")!.GetComponent<ParticleSystem>()!;
        fx.loop = true;
        fx.hideWhenDone = false;
        fx.Play();
        // 0.6 s, longer than the duration of 0.5 s, so only looping can keep it emitting.
        host.RunFrames(30, 0.02f);
        Assert.True(fx.IsEmitting);
        Assert.InRange(fx.AliveCount, 1, 8);

        fx.Stop();
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying, "what is out still flies");
        fx.Stop(clear: true);
        Assert.False(fx.IsPlaying);
        host.RunFrame(0.02f);
        Assert.Empty(Drawn(host));
    }
}
