using Game.Tests.Enemies;

namespace Game.Tests.Levels.Hazards;

/// <summary>Plays a fixture to moments counted from the first frame its hazards ran (their start).</summary>
public sealed class HazardClock(EnemyFixture fixture)
{
    private readonly double start = fixture.Host.Time.GameTime - EnemyFixture.Frame;

    public double Now => fixture.Host.Time.GameTime - start;

    /// <summary>Runs whole frames until <paramref name="seconds"/> after the start.</summary>
    public void To(double seconds)
    {
        while (Now + (EnemyFixture.Frame / 2) < seconds)
        {
            fixture.Frames(1);
        }
    }
}
