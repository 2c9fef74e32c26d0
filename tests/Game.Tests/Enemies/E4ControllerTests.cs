/*
 * Checks the E4 enemy that hangs on a line: how SetPos places the body and stretches the line,
 * when the first drop begins and ends, and when the loop sound is on. The tests drive it by
 * calling SetPos directly or by running the fixture's frames past known moments.
 */
using Game.Enemies;

namespace Game.Tests.Enemies;

[Collection("GameScenes")]
public class E4ControllerTests
{
    private const string Hanger = """
    { "template": "E4", "name": "Hanger", "position": [4, 4], "overrides": { "Enemy": { "components": [
      { "type": "E4Controller", "speed": 1, "delayStart": 0 } ] } } }
    """;

    [Theory]
    [InlineData(-0.35f)]
    [InlineData(-1.5f)]
    [InlineData(-3f)]
    public void SetPos_hangs_the_body_below_the_height_and_stretches_the_line(float y)
    {
        using var f = new EnemyFixture(Hanger);
        var e = f.Find<E4Controller>("Hanger/Enemy");
        var width = e.spriteRenderer!.size.X;
        e.SetPos(y);
        // The body sits 0.4 below the given height, and the line length is |y| / 0.3. For y = -1.5
        // that gives a body at -1.9 and a line of 5, with the width untouched.
        Assert.Equal(y - 0.4f, e.Transform.LocalPosition.Y, 4);
        Assert.Equal(0f, e.Transform.LocalPosition.X);
        Assert.Equal(MathF.Abs(y) / 0.3f, e.spriteRenderer.size.Y, 4);
        Assert.Equal(width, e.spriteRenderer.size.X);
    }

    [Fact]
    public void The_first_drop_starts_about_four_seconds_in_and_reaches_the_low_end()
    {
        using var f = new EnemyFixture(Hanger);
        var e = f.Find<E4Controller>("Hanger/Enemy");
        var top = e.Transform.LocalPosition.Y;
        // -0.75 is the resting place SetPos(-0.35) gives.
        Assert.Equal(-0.75f, top, 3);
        f.Run(3.9f);
        Assert.Equal(top, e.Transform.LocalPosition.Y, 3);
        Assert.NotEqual("down", e.currentAnim);
        // 3.9 s and 4.2 s bracket the start of the drop. The low end, -3.4, matches SetPos(-3).
        f.Run(0.3f);
        Assert.Equal("down", e.currentAnim);
        Assert.True(e.Transform.LocalPosition.Y < top);
        f.Run(3f);
        Assert.Equal(-3.4f, e.Transform.LocalPosition.Y, 2);
        Assert.Equal("idle", e.currentAnim);
    }

    [Fact]
    public void Its_loop_plays_only_while_it_moves()
    {
        using var f = new EnemyFixture(Hanger);
        var e = f.Find<E4Controller>("Hanger/Enemy");
        f.Run(1f);
        Assert.False(e.audioSource!.Enabled);
        f.Run(3.3f);
        Assert.True(e.checkMove);
        Assert.True(e.audioSource.Enabled);
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        Assert.False(e.audioSource.Enabled);
        // The continue event may switch loops back on after a pause, but it must not revive the
        // sound of a dead enemy.
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.ContinueGame, null);
        Assert.False(e.audioSource.Enabled);
    }
}
