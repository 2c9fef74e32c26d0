/*
 * Checks that a tween kept alive with SetAutoKill(false) can be sent to a new end by PlayAgainTo,
 * keeping its settings and callbacks. Each test lets the tween finish, replays it and samples it
 * on the way. ActiveCount staying at 1 shows that the same tween is reused and no second one is
 * added.
 */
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
        // Being speed-based, the 2 is units per second: 2 units take 1 s.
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
        // A killed tween cannot be revived, and the false result tells the caller to make a new
        // one.
        Assert.False(tween.PlayAgainTo(Vector3.Zero, 2f));
    }

    [Fact]
    public void A_kept_turn_plays_again_after_its_pause_to_a_new_angle_the_shortest_way()
    {
        using var host = TestHost.Create();
        var t = new GameObject("Turner").Transform;
        var turns = 0;
        var tween = t.TweenRotate(90f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => turns++);
        host.RunFor(1.1f);
        Assert.Equal(90f, t.Rotation, 2);
        Assert.Equal(1, turns);

        // Its pause again first, then 90 degrees on the short way to 180 (not back through 0).
        Assert.True(tween.PlayAgainTo(180f, 0.5f));
        host.RunFor(0.45f);
        Assert.Equal(90f, t.Rotation, 2);
        // 0.75 s less the 0.5 s pause is half of the turn, near 135 degrees.
        host.RunFor(0.3f);
        Assert.InRange(t.Rotation, 100f, 170f);
        host.RunFor(0.35f);
        Assert.Equal(180f, Normalized(t.Rotation), 2);
        Assert.Equal(2, turns);
        Assert.Equal(1, host.Tweens.ActiveCount);
    }

    /// <summary>
    /// The remainder keeps the sign of its input, so a full turn is added before the second one:
    /// -180 becomes 180, and 360 becomes 0.
    /// </summary>
    private static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
