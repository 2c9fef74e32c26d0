namespace Engine;

/// <summary>A UI event without a value (a click): scene-file calls first, then the listeners added in code.</summary>
[Serializable]
public sealed class UIEvent
{
    public List<PersistentCall> calls = [];

    [NonSerialized]
    private List<Action>? listeners;

    public int ListenerCount => listeners?.Count ?? 0;

    public void AddListener(Action listener) => (listeners ??= []).Add(listener);

    public void RemoveListener(Action listener) => listeners?.Remove(listener);

    public void RemoveAllListeners() => listeners?.Clear();

    public void Invoke()
    {
        for (var i = 0; i < calls.Count; i++)
        {
            calls[i].Invoke(null, false);
        }

        if (listeners is null)
        {
            return;
        }

        // By index: a listener may remove itself or add others while this runs.
        for (var i = 0; i < listeners.Count; i++)
        {
            var l = listeners[i];
            try
            {
                l();
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }
}
