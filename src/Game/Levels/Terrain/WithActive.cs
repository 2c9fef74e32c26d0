namespace Game.Levels.Terrain;

/// <summary>Each time it is switched on, brings the listed objects to its spot and switches them on.</summary>
public sealed class WithActive : Component
{
    public GameObject?[] listGameObj = [];

    protected override void OnEnable()
    {
        var here = Transform.Position;
        foreach (var obj in listGameObj)
        {
            if (obj == null)
            {
                continue;
            }

            obj.Transform.Position = here;
            obj.SetActive(true);
        }
    }
}
