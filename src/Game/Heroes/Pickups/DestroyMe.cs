namespace Vexlar;

/// <summary>An effect that lives <see cref="aliveTime"/> seconds from its first frame, unless its clip ends it sooner.</summary>
public sealed class DestroyMe : Component
{
    public float aliveTime = 1f;

    // Asked every frame; the first request decides, so the clock starts on the first frame.
    protected override void Update() => Destroy(GameObject, aliveTime);

    public void pDie() => Destroy(GameObject);
}
