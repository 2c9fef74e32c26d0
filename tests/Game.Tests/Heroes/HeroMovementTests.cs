/*
 * Checks how the hero runs, jumps, double jumps, lands, leaves springs and walks by script. Input
 * goes through the virtual axis and buttons of HeroFixture, and the results are read from the
 * rigidbody's velocity, the hero's flags and the current animation. Much of it depends on timing:
 * a double jump needs a delay after take-off, so the tests first wait for isJumping and only then
 * count time. Tests that need the double jump set LevelUnlocked in the fixture's callback, before
 * the hero loads.
 */
using Game.Core;
using Vexlar;

namespace Game.Tests.Heroes;

[Collection("GameScenes")]
public class HeroMovementTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(-1f)]
    public void Run_speed_converges_to_axis_times_normal_speed_times_the_step(float axis)
    {
        using var f = new HeroFixture();
        f.Axis(axis);
        f.Run(1f);
        // The 0.02 is the step in seconds, so the velocity is the distance covered in one step: an
        // axis of 0.5 gives half the value of 1, and -1 gives the same size to the left.
        var expected = axis * f.Hero.normalSpeed * 0.02f;
        Assert.Equal(expected, f.Hero.m_Rigidbody2D.VelocityX, 2);
        Assert.Equal(axis > 0, f.Hero.m_FacingRight);
        Assert.Equal(axis > 0 ? 1f : -1f, MathF.Sign(f.Hero.Transform.LocalScale.X));

        f.Axis(0f);
        f.Run(0.3f);
        Assert.Equal(0f, f.Hero.m_Rigidbody2D.VelocityX, 2);
    }

    /// <summary>
    /// 9 and 10 sit on either side of the threshold. The last row shows that the pickup opens the
    /// double jump even with no level won.
    /// </summary>
    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, false, true)]
    [InlineData(0, true, true)]
    public void Double_jump_is_open_from_ten_levels_won_or_by_the_pickup(int levelsWon, bool pickup, bool open)
    {
        using var f = new HeroFixture(h => GameConfig.LevelUnlocked = levelsWon);
        if (pickup)
        {
            f.Hero.SetActiveDoubleJump();
        }

        Assert.Equal(open, f.Hero.checkActiveDoubleJump);
        f.PressJump();
        Assert.True(f.RunUntil(() => f.Hero.isJumping));
        // 0.25 s is past the 0.2 s delay after take-off, so a refused press can only mean that the
        // double jump is locked.
        f.Run(0.25f);
        var before = f.Shots("JumpFire");
        f.PressJump();
        if (open)
        {
            // checkDoubleJump is true while the double jump is still available; using it clears
            // the flag.
            Assert.False(f.Hero.checkDoubleJump);
            Assert.True(f.Hero.timePlayAnimJump2 > 0f);
        }
        else
        {
            Assert.True(f.Hero.checkDoubleJump);
            Assert.Equal(0f, f.Hero.timePlayAnimJump2);
        }

        // The count was taken after the first jump, so this holds for both outcomes: the second
        // press never plays JumpFire.
        Assert.Equal(before, f.Shots("JumpFire"));
    }

    [Fact]
    public void Double_jump_waits_for_the_delay_then_sets_the_lift_to_exactly_four_once_per_airtime()
    {
        using var f = new HeroFixture(h => GameConfig.LevelUnlocked = 10);
        f.PressJump();
        Assert.True(f.RunUntil(() => f.Hero.isJumping));

        // Within 0.2 s of leaving the ground the press does nothing.
        f.PressJump();
        Assert.True(f.Hero.checkDoubleJump);

        f.Run(0.5f);
        f.Hero.forceJump = false;
        // Falling at 6 tells setting from adding: a lift of 4 added to -6 would give -2, while the
        // test expects exactly 4.
        f.Hero.m_Rigidbody2D.VelocityY = -6f;
        // The button is driven by hand because PressJump takes two frames, and gravity in the
        // second would already have changed the velocity.
        f.Host.Input.Virtual[(int)VirtualControl.Jump] = 1f;
        f.Host.RunFrame(HeroFixture.Frame);
        f.Host.Input.Virtual[(int)VirtualControl.Jump] = 0f;
        Assert.Equal(4f, f.Hero.m_Rigidbody2D.VelocityY, 3);
        Assert.False(f.Hero.checkDoubleJump);

        f.Host.RunFrame(HeroFixture.Frame);
        f.Host.RunFrame(HeroFixture.Frame);
        // This baseline is taken while the lift is fading. A second lift would set the velocity
        // back to 4, above it.
        var lift = f.Hero.m_Rigidbody2D.VelocityY;
        f.PressJump();
        Assert.True(f.Hero.m_Rigidbody2D.VelocityY < lift, "a second double jump in the same airtime must not lift again");
    }

    [Fact]
    public void Landings_play_the_animation_of_how_the_hero_got_airborne()
    {
        using var f = new HeroFixture(h => GameConfig.LevelUnlocked = 10);

        // A first jump lands on "jump_down".
        f.PressJump();
        Assert.True(f.RunUntil(() => f.Hero.isJumping));
        f.Frames(3);
        Assert.Equal("jump_up", f.Current);
        Assert.True(f.RunUntil(() => f.Hero.isJumpDown));
        Assert.Equal("jump_down", f.Current);
        // One decimal of tolerance leaves room for the frame time already counted off since the
        // landing.
        Assert.Equal(f.Anim.jumpDownAnimDuration + 0.05f, f.Hero.timeJumpDown, 1);

        // A double jump lands on its own landing.
        f.Run(0.5f);
        f.PressJump();
        Assert.True(f.RunUntil(() => f.Hero.isJumping));
        f.Run(0.3f);
        f.PressJump();
        // The hero picks one of two double jump animations. The test reads which one it took and
        // expects the landing of the same pair.
        var flip = f.Hero.checkRotationJump;
        Assert.Equal(flip ? "jump_up2" : "jump_up3", f.Current);
        Assert.True(f.RunUntil(() => f.Hero.isJumpDown));
        Assert.Equal(flip ? "jump_up2_down" : "jump_up3_down", f.Current);

        // Walking off the ledge arms the double jump without a jump, falls on "air_on" and lands on "air_off".
        f.Run(0.5f);
        // The ledge ends at x = 40, so the hero walks off after 2 units and drops from 0 to the
        // lower ground at -3, far enough for the fall animation to start.
        f.Hero.Transform.Position = new System.Numerics.Vector3(38f, 0.05f, 0f);
        f.Axis(1f);
        Assert.True(f.RunUntil(() => !f.Hero.m_Grounded));
        Assert.True(f.Hero.checkDoubleJump);
        Assert.False(f.Hero.isJumping);
        f.Axis(0f);
        Assert.True(f.RunUntil(() => f.Hero.onAir));
        Assert.Equal("air_on", f.Current);
        Assert.True(f.RunUntil(() => f.Hero.m_Grounded && f.Hero.isJumpDown));
        Assert.Equal("air_off", f.Current);
    }

    [Fact]
    public void The_jump_sound_is_re_armed_half_a_second_after_it_played_while_jumps_are_not_limited()
    {
        using var f = new HeroFixture();
        f.PressJump();
        Assert.Equal(1, f.Shots("JumpFire"));
        Assert.False(f.Hero.audioJump);
        f.Run(0.4f);
        Assert.False(f.Hero.audioJump);
        f.Run(0.15f);
        Assert.True(f.Hero.audioJump);

        // Waiting for the ground makes the next press a first jump, which plays the sound, and not
        // a double jump, which does not.
        Assert.True(f.RunUntil(() => f.Hero.m_Grounded && !f.Hero.isJumping));
        f.Run(0.1f);
        f.PressJump();
        Assert.True(f.RunUntil(() => f.Hero.isJumping));
        Assert.Equal(2, f.Shots("JumpFire"));
    }

    [Fact]
    public void Jumping_during_an_attack_does_nothing_and_clears_the_request()
    {
        using var f = new HeroFixture();
        f.Hero.canAttack = true;
        f.AttackHeld(true);
        f.Frames(2);
        Assert.True(f.Hero.checkAttack);
        f.PressJump();
        // The request must be dropped and not kept, or the hero would jump by itself once the
        // swing ended.
        Assert.False(f.Hero.jump);
        Assert.True(f.Hero.m_Grounded);
        Assert.Equal(0, f.Shots("JumpFire"));
    }

    [Fact]
    public void A_spring_launches_once_until_it_clears_the_flag()
    {
        using var f = new HeroFixture();
        f.Hero.JumpWithSpring(10f);
        f.Frames(3);
        var first = f.Hero.m_Rigidbody2D.VelocityY;
        Assert.True(first > 5f);

        // The launch leaves isJumpWithSpring set, so this call is ignored and gravity keeps
        // lowering the velocity. Clearing the flag below lets the third call launch.
        f.Hero.JumpWithSpring(10f);
        f.Frames(3);
        Assert.True(f.Hero.m_Rigidbody2D.VelocityY < first, "a second contact must not launch again");

        f.Hero.isJumpWithSpring = false;
        f.Hero.JumpWithSpring(10f);
        f.Frames(3);
        Assert.True(f.Hero.m_Rigidbody2D.VelocityY > 5f);
    }

    [Fact]
    public void The_scripted_walk_arrives_exactly_calls_back_once_and_is_ignored_while_dead()
    {
        using var f = new HeroFixture();
        var calls = 0;
        f.Hero.RunToPos(-3.37f, () => calls++, 9f);
        Assert.False(f.Hero.canMove);
        Assert.False(f.Hero.m_FacingRight);
        f.Run(1f);
        // There is no tolerance here: the walk must end on the target value itself, not within one
        // step of it.
        Assert.Equal(-3.37f, f.Hero.Transform.Position.X);
        Assert.Equal(1, calls);
        Assert.True(f.Hero.canMove);
        Assert.False(f.Hero.moveToPos);

        f.Hero.isDead = true;
        f.Hero.RunToPos(10f, () => calls++, 1f);
        Assert.False(f.Hero.moveToPos);
    }
}
