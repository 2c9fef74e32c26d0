/*
 * Listens for toast events from construction until Dispose and keeps the first payload item of
 * each as text.
 */
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>The texts of every toast posted while it lives.</summary>
public sealed class ToastRecorder : IDisposable
{
    /// <summary>
    /// Kept in a field because Dispose must remove the same delegate that was registered.
    /// </summary>
    private readonly Action<object?, object[]?> listener;

    public ToastRecorder()
    {
        // A missing payload still adds an entry, so the count matches the posts.
        listener = (_, payload) => Texts.Add(payload is { Length: > 0 } ? payload[0]?.ToString() ?? "" : "");
        EventDispatcher.RegisterListener(EventID.ShowToast, listener);
    }

    public List<string> Texts { get; } = [];

    public void Dispose() => EventDispatcher.RemoveListener(EventID.ShowToast, listener);
}
