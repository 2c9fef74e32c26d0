/*
 * Passes one value first to the calls in the public list, then to the listeners added in code. The
 * listener list is created by the first add and is not serialized.
 */
namespace Engine;

/// <summary>A UI event carrying a value (a toggle's state, a slider's value, a chosen option, edited text).</summary>
[Serializable]
public sealed class UIEvent<T>
{
    public List<PersistentCall> calls = [];

    [NonSerialized]
    private List<Action<T>>? listeners;

    public int ListenerCount => listeners?.Count ?? 0;

    public void AddListener(Action<T> listener) => (listeners ??= []).Add(listener);

    public void RemoveListener(Action<T> listener) => listeners?.Remove(listener);

    public void RemoveAllListeners() => listeners?.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            calls[i].Invoke(value, true);
        }

        if (listeners is null)
        {
            return;
        }

        // Count is read again on each turn, so a listener added meanwhile runs in this same pass.
        for (var i = 0; i < listeners.Count; i++)
        {
            var l = listeners[i];
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }
}
