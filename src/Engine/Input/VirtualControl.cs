namespace Engine;

/// <summary>Channels fed by the on-screen pad and by input scripts rather than by a device.</summary>
public enum VirtualControl
{
    Horizontal,
    Vertical,
    Attack,
    Jump,
}
