namespace Engine;

/// <summary>The engine's random numbers.</summary>
/// <remarks>Empty for now: it exists so the solution-wide <c>Random</c> alias resolves until its members are written.</remarks>
public static class Random
{
}
