using Engine;
using Vexlar.FirebaseService;

namespace Game.Screens;

/// <summary>The remote skins the gift cards offer and the ads each needs, checked for equal lengths.</summary>
internal static class PersonalSkins
{
    private static string reported = string.Empty;

    /// <summary>The offered skins; past the shorter of the two lists nothing is offered, so no skin goes for free.</summary>
    public static int[] Offered
    {
        get
        {
            var c = Config;
            var skins = c.skinIndex ?? [];
            var n = Math.Min(skins.Length, c.skinPercent?.Length ?? 0);
            return n == skins.Length ? skins : skins[..n];
        }
    }

    /// <summary>The position of a skin in the offer list; with repeats the last one; -1 when absent.</summary>
    public static int IndexOf(int skin) => Array.LastIndexOf(Offered, skin);

    /// <summary>The ads the skin at a position of the offer list needs.</summary>
    public static int Need(int index)
    {
        var percent = Config.skinPercent ?? [];
        return index >= 0 && index < percent.Length ? percent[index] : 0;
    }

    private static SkinConfig Config
    {
        get
        {
            var c = HomeRemote.Skin;
            var a = c.skinIndex?.Length ?? 0;
            var b = c.skinPercent?.Length ?? 0;
            var key = a + "/" + b;
            if (a != b && reported != key)
            {
                // Told once per shape: the cards go on with what the two lists share.
                reported = key;
                Log.Error($"remote SkinConfig: field 'skinPercent' has {b} entries but 'skinIndex' has {a}; the cards offer only the first {Math.Min(a, b)}");
            }

            return c;
        }
    }
}
