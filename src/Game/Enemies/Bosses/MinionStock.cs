using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Copies of a boss's minion templates made while the fight is set up and kept switched off, so that a summon in
/// play places and switches one on instead of building it (its skeleton, bodies and shapes). A copy serves once:
/// a minion's death blows it up or leaves it spent. When the copies of a template run out, one is made as before.
/// </summary>
internal sealed class MinionStock
{
    private readonly List<(GameObject Template, GameObject Copy)> copies = [];

    /// <summary>Makes <paramref name="perTemplate"/> copies of each template (as many as a summon can ask of one); a template listed twice is made once.</summary>
    public void Make(GameObject[] templates, int perTemplate)
    {
        foreach (var template in templates)
        {
            if (template == null || copies.Exists(c => ReferenceEquals(c.Template, template)))
            {
                continue;
            }

            for (var i = 0; i < perTemplate; i++)
            {
                var copy = EngineObject.Instantiate(template, template.Transform.Position, 0f);
                copy.SetActive(false);
                copies.Add((template, copy));
            }
        }
    }

    /// <summary>A kept copy of <paramref name="template"/> placed at <paramref name="at"/> and switched on, else a new one.</summary>
    public GameObject Take(GameObject template, Vector3 at)
    {
        for (var i = 0; i < copies.Count; i++)
        {
            var (t, copy) = copies[i];
            if (!ReferenceEquals(t, template))
            {
                continue;
            }

            copies.RemoveAt(i--);
            if (copy == null || copy.ActiveSelf)
            {
                continue;
            }

            copy.Transform.Position = at;
            copy.Transform.Rotation = 0f;
            copy.SetActive(true);
            return copy;
        }

        return EngineObject.Instantiate(template, at, 0f);
    }
}
