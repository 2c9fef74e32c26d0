/*
 * Draws repeatable numbers from a seeded generator. Every draw advances one shared sequence, so
 * adding or removing a call changes the results after it.
 */
using System.Numerics;

namespace Engine;

public sealed class RandomSource(int seed)
{
    private System.Random rng = new(seed);

    public int Seed { get; private set; } = seed;

    public void Reseed(int seed)
    {
        Seed = seed;
        rng = new System.Random(seed);
    }

    /// <summary>
    /// An empty range returns its minimum without advancing the sequence.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive < minInclusive)
        {
            (minInclusive, maxInclusive) = (maxInclusive, minInclusive);
        }

        return minInclusive + ((maxInclusive - minInclusive) * Value());
    }

    /// <summary>Uniform in [0, 1], both ends reachable.</summary>
    public float Value() => (float)(rng.Next(0, 16777217) / 16777216.0);

    public Vector2 InsideUnitCircle()
    {
        var angle = Value() * MathF.PI * 2f;
        // The square root spreads points evenly by area; without it they would crowd the centre.
        var r = MathF.Sqrt(Value());
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }
}
