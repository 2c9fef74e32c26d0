using Vexlar;

namespace Game.Duel;

/// <summary>
/// The bus listeners a duel component holds, listed once: what it registers is exactly what it removes,
/// and a removal before the registration (or a second one) does nothing.
/// </summary>
public sealed class FendraxListeners
{
    private readonly (EventID Id, Action<object?, object[]?> Callback)[] entries;
    private bool listening;

    public FendraxListeners(params (EventID Id, Action<object?, object[]?> Callback)[] entries) => this.entries = entries;

    public void Register()
    {
        foreach (var (id, callback) in entries)
        {
            EventDispatcher.RegisterListener(id, callback);
        }

        listening = true;
    }

    public void Remove()
    {
        if (!listening)
        {
            return;
        }

        listening = false;
        foreach (var (id, callback) in entries)
        {
            EventDispatcher.RemoveListener(id, callback);
        }
    }
}
