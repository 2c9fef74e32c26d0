namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>The UI pointer system: hit tests, presses, clicks and drags on the canvases.</summary>
    public UISystem UI { get; private set; } = null!;

    private void InitializeUI()
    {
        UI = new UISystem(this);
        AddSystem(FramePhase.Input, UI);
    }
}
