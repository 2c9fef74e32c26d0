namespace Engine.Tests.Tweens;

public class TweenAnimationTests
{
    private const string Scene = """
        { "objects": [
          { "name": "Badge", "scale": [1, 1], "components": [
            { "type": "TweenAnimation", "animationType": "Scale", "endValue": [2, 2, 1],
              "duration": 0.5, "delay": 0.25, "ease": "Linear" } ] },
          { "name": "Idle", "components": [
            { "type": "TweenAnimation", "animationType": "LocalMove", "endValue": [0, 1, 0],
              "duration": 1, "autoPlay": false } ] }
        ] }
        """;

    [Fact]
    public void A_scene_tween_plays_after_its_delay_and_restarts_with_a_new_delay()
    {
        using var host = TestHost.WithScene(Scene);
        var badge = GameObject.Find("Badge")!;
        var anim = badge.GetComponent<TweenAnimation>()!;

        host.RunFor(0.25f);
        Assert.Equal(1f, badge.Transform.LocalScale.X, 3);
        host.RunFor(0.55f);
        Assert.Equal(2f, badge.Transform.LocalScale.X);
        Assert.NotNull(anim.Tween);

        anim.delay = 1f;
        anim.Restart();
        Assert.Equal(1f, badge.Transform.LocalScale.X);
        host.RunFor(0.9f);
        Assert.Equal(1f, badge.Transform.LocalScale.X);
        host.RunFor(0.7f);
        Assert.Equal(2f, badge.Transform.LocalScale.X);
    }

    [Fact]
    public void A_tween_that_does_not_auto_play_waits_for_play_and_pauses()
    {
        using var host = TestHost.WithScene(Scene);
        var idle = GameObject.Find("Idle")!;
        var anim = idle.GetComponent<TweenAnimation>()!;
        host.RunFor(0.5f);
        Assert.Equal(0f, idle.Transform.LocalPosition.Y);

        anim.Play();
        host.RunFor(0.5f);
        anim.Pause();
        var y = idle.Transform.LocalPosition.Y;
        Assert.InRange(y, 0.1f, 0.99f);
        host.RunFor(0.5f);
        Assert.Equal(y, idle.Transform.LocalPosition.Y);
        Assert.False(anim.IsPlaying);
    }
}
