using Engine;

namespace Game.Core.Widgets;

/// <summary>The level canvas's on-screen controls, so they can all be let go at once (death, cinematics).</summary>
public sealed class Controlinking : Component
{
    public ControlButton? simpleButton;
    public ControlButton? simpleAttack;
    public ThumbPad? dpad1;
    public ThumbPad? dpad2;

    /// <summary>Releases both buttons and any pad still held, as if every finger were lifted.</summary>
    public void ResetAll()
    {
        simpleButton?.Release();
        simpleAttack?.Release();
        if (dpad1 is { IsHeld: true })
        {
            dpad1.Release();
        }

        if (dpad2 is { IsHeld: true })
        {
            dpad2.Release();
        }
    }
}
