namespace Engine;

public sealed partial class EngineHost
{
    // Each engine layer (physics, tweens, animation, input, audio, drawing) attaches itself here, one line each.
    partial void InitializeLayers()
    {
        InitializeDevices();
        InitializeUI();
    }

    partial void DisposeLayers()
    {
        DisposeDevices();
    }
}
