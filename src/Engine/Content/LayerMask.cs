/*
 * Translates between layer names and numbers through the current host's project settings, and
 * folds names into a bit mask.
 */
namespace Engine;

/// <summary>Layer names and masks of the current host's project.</summary>
public static class LayerMask
{
    public static int NameToLayer(string name) => EngineHost.Current.Project.LayerOf(name);

    public static string LayerToName(int layer) => EngineHost.Current.Project.LayerName(layer);

    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var l = NameToLayer(n);
            // Unknown names give -1 and are skipped; layers 3 and 5 give 8 + 32 = 40.
            if (l >= 0)
            {
                mask |= 1 << l;
            }
        }

        return mask;
    }
}
