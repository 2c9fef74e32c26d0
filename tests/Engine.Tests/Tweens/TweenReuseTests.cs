using System.Numerics;

namespace Engine.Tests.Tweens;

public class TweenReuseTests
{
    [Fact]
    public void A_kept_speed_based_move_plays_again_to_a_new_end_with_its_callback_and_a_killed_one_does_not()
    {
        using var host = TestHost.Create();
        var t = new GameObject("Walker").Transform;
        var arrivals = 0;
        var tween = t.TweenMove(new Vector3(2f, 0f, 0f), 2f).SetSpeedBased().SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => arrivals++);
        host.RunFor(1.1f);
        Assert.Equal(new Vector3(2f, 0f, 0f), t.Position);
        Assert.Equal(1, arrivals);

        // Back at the same speed: 4 units take 2 s, from where the walker stands.
        Assert.True(tween.PlayAgainTo(new Vector3(-2f, 0f, 0f), 2f));
        host.RunFor(1f);
        Assert.Equal(0f, t.Position.X, 1);
        host.RunFor(1.1f);
        Assert.Equal(new Vector3(-2f, 0f, 0f), t.Position);
        Assert.Equal(2, arrivals);
        Assert.Equal(1, host.Tweens.ActiveCount);

        tween.Kill();
        Assert.False(tween.PlayAgainTo(Vector3.Zero, 2f));
    }
}
