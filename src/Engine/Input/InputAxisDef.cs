namespace Engine;

/// <summary>
/// One named axis or button and everything that feeds it. Keys and pad buttons are digital and eased
/// (sensitivity towards the target, gravity back to rest, snap through zero on reversal); sticks and
/// virtual channels are analog and pass straight through.
/// </summary>
public sealed class InputAxisDef
{
    public required string Name { get; init; }

    public Key[] PositiveKeys { get; init; } = [];

    public Key[] NegativeKeys { get; init; } = [];

    public PadButton[] PositiveButtons { get; init; } = [];

    public PadButton[] NegativeButtons { get; init; } = [];

    public PadAxis? Stick { get; init; }

    public VirtualControl? Virtual { get; init; }

    /// <summary>Units per second towards the pressed direction.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Units per second back to zero when nothing is pressed.</summary>
    public float Gravity { get; init; } = 3f;

    public bool Snap { get; init; } = true;

    /// <summary>Stick values below this read as zero.</summary>
    public float DeadZone { get; init; } = 0.2f;
}
