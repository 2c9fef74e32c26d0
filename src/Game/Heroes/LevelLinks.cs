using Game.Core;

namespace Vexlar;

/// <summary>
/// Reaches the level's pieces that no class of ours fills yet, by their names, so the hero and the HUD
/// play in a scene without them: a call to one that is missing does nothing and is logged once.
/// </summary>
internal static class LevelLinks
{
    /// <summary>Calls a method by name on a given object (a linked pet, a pickup); logged once when it has none.</summary>
    public static object? CallOn(object? target, string method, params object?[] args)
    {
        if (target is null)
        {
            return null;
        }

        var type = target.GetType();
        if (LateBound.MethodOf(type, method, args.Length) is null)
        {
            LateBound.Missing(type.Name + "." + method);
            return null;
        }

        return LateBound.Call(target, method, args);
    }

    /// <summary>The component of the class on an object (a pet's follower on the pet), or null.</summary>
    public static Component? ComponentNamed(GameObject? go, string typeName)
    {
        if (go == null)
        {
            return null;
        }

        foreach (var c in go.AllComponents)
        {
            if (c.GetType().Name == typeName)
            {
                return c;
            }
        }

        return null;
    }
}
