namespace Vexlar;

/// <summary>A star burst that its clip ends.</summary>
public sealed class EfectStar : Component
{
    public void PDie() => Destroy(GameObject);
}
