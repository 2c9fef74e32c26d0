using Engine;

namespace VexlarSDK.Runtime.Ad.Native;

/// <summary>How the native clients' callback methods end: their line in the engine log, then the event if anyone listens.</summary>
internal static class NativeCallbacks
{
    public static void Raise<TArgs>(string line, EventHandler<TArgs>? handler, object sender, TArgs args)
    {
        Log.Info(line);
        handler?.Invoke(sender, args);
    }

    public static void Raise(string line, Action? handler)
    {
        Log.Info(line);
        handler?.Invoke();
    }
}
