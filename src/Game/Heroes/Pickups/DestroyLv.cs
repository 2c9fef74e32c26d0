namespace Vexlar;

/// <summary>Stands for a while, then leaves its <see cref="Effect"/> in its place.</summary>
public sealed class DestroyLv : Component
{
    public int aliveTime;
    public GameObject? Effect;
    public float timeDie;

    protected override void Start() => Invoke(nameof(call), aliveTime);

    public void call()
    {
        if (Effect != null)
        {
            Instantiate(Effect, Transform.Position, Transform.Rotation, null);
        }

        Destroy(GameObject);
    }
}
