namespace Vexlar;

/// <summary>A heart effect that plays its loop three times and then goes.</summary>
public sealed class EffectHeart : Component
{
    private int count;

    protected override void Start() => count = 0;

    public void pEnd()
    {
        if (count == 2)
        {
            Destroy(GameObject);
            return;
        }

        count++;
    }
}
