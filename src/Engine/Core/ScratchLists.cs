namespace Engine;

/// <summary>
/// Lists lent out for walking a snapshot of a collection that callbacks may change meanwhile, given back
/// when done; nested walks each get their own. One per host thread's registry, so nothing is shared.
/// </summary>
internal sealed class ScratchLists<T>
{
    private readonly Stack<List<T>> spare = new();

    public List<T> Copy(IReadOnlyList<T> source)
    {
        var list = spare.Count > 0 ? spare.Pop() : new List<T>(Math.Max(4, source.Count));
        for (var i = 0; i < source.Count; i++)
        {
            list.Add(source[i]);
        }

        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }
}
