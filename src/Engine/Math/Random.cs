namespace Engine;

/// <summary>Placeholder so the shared global using resolves until the engine core lands.</summary>
public static class Random
{
}
