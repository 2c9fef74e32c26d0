/*
 * Checks smoothing, angle difference and seeded random ranges, using plain calls with no host.
 */
namespace Engine.Tests.Core;

public class MathTests
{
    [Fact]
    public void SmoothDamp_converges_without_overshoot()
    {
        float v = 0f, x = 0f;
        for (var i = 0; i < 300; i++)
        {
            // The velocity in v carries over from call to call. 300 calls of 0.02 s cover 6 s,
            // twenty times the smoothing time.
            x = Mathf.SmoothDamp(x, 10f, ref v, 0.3f, float.PositiveInfinity, 0.02f);
            Assert.True(x <= 10f + 1e-4f);
        }

        Assert.Equal(10f, x, 2);
    }

    /// <summary>
    /// 350 - 10 = 340 becomes -20, and 540 loses a full turn to give 180. An exact half turn comes
    /// out positive.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    public void DeltaAngle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(from, to), 3);

    [Fact]
    public void Random_ranges_exclude_the_int_top_and_repeat_for_a_seed()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (var i = 0; i < 1000; i++)
        {
            var n = a.Range(0, 3);
            Assert.InRange(n, 0, 2);
            Assert.Equal(n, b.Range(0, 3));
            var f = a.Range(1f, 2f);
            Assert.InRange(f, 1f, 2f);
            // The result is dropped on purpose: both sources must make the same draws to stay in
            // step.
            b.Range(1f, 2f);
        }

        // An empty range gives its lower bound.
        Assert.Equal(5, a.Range(5, 5));
    }
}
