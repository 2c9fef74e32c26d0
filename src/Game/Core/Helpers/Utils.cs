namespace Game.Core;

public static class Utils
{
    /// <summary>As <see cref="Vexlar.Utility.GetRandom{T}"/>, and a missing collection gives the default value too.</summary>
    public static T? GetRandom<T>(IEnumerable<T>? collection) => collection is null ? default : Vexlar.Utility.GetRandom(collection);
}
