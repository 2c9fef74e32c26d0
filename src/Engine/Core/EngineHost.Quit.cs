namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>The game asked to close; the runner ends its loop after the frame that asked.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit()
    {
        Log.Info("quit requested");
        QuitRequested = true;
    }
}
