namespace Engine;

/// <summary>A scene load in progress; it completes on a later frame. A failed load is done with an <see cref="Error"/>.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation(string sceneName, int readyFrame)
    {
        SceneName = sceneName;
        ReadyFrame = readyFrame;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public float Progress { get; private set; }

    public string? Error { get; private set; }

    public bool Failed => Error is not null;

    internal int ReadyFrame { get; }

    public event Action<AsyncOperation>? Completed;

    public override bool KeepWaiting => !IsDone;

    internal void SetProgress(float p) => Progress = p;

    internal void Finish(string? error)
    {
        Error = error;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
