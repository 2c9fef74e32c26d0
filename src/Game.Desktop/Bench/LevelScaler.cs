namespace Game.Desktop;

/// <summary>
/// Makes a level busier: every enemy and pickup of the level's "Enemies" and "Pickups" groups gets copies beside it,
/// and the level's pools start as many times as deep, as a level made that busy would have them.
/// </summary>
public static class LevelScaler
{
    private static readonly string[] Groups = ["Enemies", "Pickups"];

    /// <summary>Adds <paramref name="scale"/> - 1 copies of each; returns how many objects were added.</summary>
    public static int Multiply(EngineHost host, int scale)
    {
        if (scale <= 1)
        {
            return 0;
        }

        host.MakeCurrent();
        if (Game.Core.PoolingManager.TryGetInstance() is { } pools)
        {
            // Before the manager's Start fills them: the copies shots and bursts need are made with the level.
            foreach (var info in pools.vfxPoolingInfo.Concat(pools.gameObjectPoolingInfo))
            {
                if (info is not null)
                {
                    info.countStartSpawn *= scale;
                }
            }
        }

        var added = 0;
        foreach (var name in Groups)
        {
            host.MakeCurrent();
            if (GameObject.Find(name) is not { } group)
            {
                continue;
            }

            var parent = group.Transform;
            var originals = new List<GameObject>();
            for (var i = 0; i < parent.ChildCount; i++)
            {
                originals.Add(parent.GetChild(i).GameObject);
            }

            foreach (var original in originals)
            {
                var t = original.Transform;
                for (var k = 1; k < scale; k++)
                {
                    // A hair apart, so no two copies sit exactly on one another.
                    var copy = EngineObject.Instantiate(original, t.Position + new System.Numerics.Vector3(0.01f * k, 0f, 0f), t.Rotation, parent);
                    copy.Name = original.Name;
                    added++;
                }
            }
        }

        return added;
    }
}
