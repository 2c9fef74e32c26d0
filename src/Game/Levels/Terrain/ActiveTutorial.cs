namespace Game.Levels.Terrain;

/// <summary>A hint that goes away for good once the object it watches has turned past about 23 degrees.</summary>
public sealed class ActiveTutorial : Component
{
    public Transform? tran;

    protected override void Update()
    {
        if (tran != null && QuaternionZ(tran.LocalRotation) > 0.2f)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>The z part of the rotation quaternion of a turn of <paramref name="degrees"/> about z.</summary>
    public static float QuaternionZ(float degrees) => MathF.Sin(degrees * MathF.PI / 360f);
}
