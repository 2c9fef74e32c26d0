using System.Numerics;

namespace Engine;

/// <summary>
/// The engine's one random generator, seeded per host (the --seed argument), so a run repeats exactly.
/// Integer ranges exclude the upper bound; float ranges include both ends.
/// </summary>
public static class Random
{
    private static RandomSource Source => EngineHost.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Source.Value();

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle();

    public static void InitState(int seed) => Source.Reseed(seed);
}
