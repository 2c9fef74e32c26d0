using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// The summoning the bosses share: a slot whose chaser is gone or hidden gets a new one from a random
/// template, shown by its warning for 1.5 s and held still 2 s (the jumper of entry 0 or a bomber).
/// </summary>
internal static class BossSummon
{
    /// <summary>What is wrong with a summon list for a scene check, or null when it can summon.</summary>
    public static string? CheckTemplates(GameObject[] templates)
    {
        if (templates.Length == 0)
        {
            return "the summon list is empty: there is nobody to summon";
        }

        var missing = Array.FindIndex(templates, t => t == null);
        return missing >= 0 ? $"summon template {missing} is missing" : null;
    }

    public static bool IsMissing(GameObject? minion) => minion == null || !minion.ActiveInHierarchy;

    /// <summary>Fills one slot when it is empty; an empty list or a missing point or template summons nobody.</summary>
    public static void Fill(Component boss, GameObject[] templates, ref GameObject? slot, Transform? point, GameObject? noti, string hideNoti, MinionStock? stock = null)
    {
        if (!IsMissing(slot) || point == null || templates.Length == 0)
        {
            return;
        }

        var index = Random.Range(0, templates.Length);
        var template = templates[index];
        if (template == null)
        {
            Log.WarningOnce("boss-minion-null:" + boss.Name + index, $"{boss.Name}: minion template {index} is missing");
            return;
        }

        var minion = stock is not null ? stock.Take(template, point.Position) : EngineObject.Instantiate(template, point.Position, 0f);
        if (noti != null)
        {
            noti.Transform.Position = new Vector3(point.Position.X, -0.2f, 0f);
            noti.SetActive(true);
            boss.Invoke(hideNoti, 1.5f);
        }

        BossLinks.HoldMinion(minion, jumper: index == 0, 2);
        slot = minion;
    }

    public static void Hide(GameObject? go)
    {
        if (go != null)
        {
            go.SetActive(false);
        }
    }
}
