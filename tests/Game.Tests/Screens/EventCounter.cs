using Vexlar;

namespace Game.Tests.Screens;

/// <summary>Counts posts of one event for as long as it lives.</summary>
public sealed class EventCounter : IDisposable
{
    private readonly EventID id;
    private readonly Action<object?, object[]?> listener;

    public EventCounter(EventID id)
    {
        this.id = id;
        listener = (_, _) => Count++;
        EventDispatcher.RegisterListener(id, listener);
    }

    public int Count { get; private set; }

    public void Dispose() => EventDispatcher.RemoveListener(id, listener);
}
