/*
 * Checks ClipPlayer, which plays clips by name without states or transitions. A clip can be
 * stepped by hand, by setting its state's time and calling Sample, or left to run with the host's
 * frames. Both tests use one panel whose scale the clips change.
 */
namespace Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// Show grows the scale from 0 to 1 in 0.5 s; Hide shrinks it in 0.25 s and fires DeActive on
    /// its very last moment.
    /// </summary>
    private const string Clips = """
        { "clips": {
            "Show": { "length": 0.5, "curves": [ { "property": "scale", "keys": [[0, [0, 0]], [0.5, [1, 1]]] } ] },
            "Hide": { "length": 0.25, "curves": [ { "property": "scale", "keys": [[0, [1, 1]], [0.25, [0, 0]]] } ],
                      "events": [ { "time": 0.25, "function": "DeActive" } ] } } }
        """;

    private static ClipPlayer Make()
    {
        var go = new GameObject("Panel");
        go.AddComponent<EventProbe>();
        var player = go.AddComponent<ClipPlayer>();
        player.clips = AnimatorController.Parse(Clips, "panel");
        return player;
    }

    [Fact]
    public void A_clip_driven_by_hand_moves_only_when_sampled()
    {
        using var host = TestHost.Create();
        var player = Make();
        player.Play("Show");
        var state = player["Show"]!;
        state.Time = 0.25f;
        // The state is enabled just for the sample, then switched off so that later frames do not
        // carry it on.
        state.Enabled = true;
        player.Sample();
        state.Enabled = false;
        // A time of 0.25 s is half of the clip, so the scale is 0.5. It must stay there through
        // the full second below, twice the clip's length.
        Assert.Equal(0.5f, player.Transform.LocalScale.X, 3);

        host.RunFor(1f);
        Assert.Equal(0.5f, player.Transform.LocalScale.X, 3);
        Assert.Equal(0.5f, state.Length);
    }

    [Fact]
    public void A_playing_clip_runs_to_its_end_and_its_end_event_may_switch_the_object_off()
    {
        using var host = TestHost.Create();
        var player = Make();
        player.Play("Show");
        // Running 0.1 s past the end must stop exactly on the last key, neither overshooting nor
        // looping.
        host.RunFor(0.6f);
        Assert.Equal(1f, player.Transform.LocalScale.X);
        Assert.False(player.IsPlaying);

        player.Play("Hide");
        host.RunFor(0.3f);
        // The last pose is written even though the end event switches the object off at the same
        // moment.
        Assert.Equal(0f, player.Transform.LocalScale.X);
        Assert.False(player.GameObject.ActiveSelf);
    }
}
