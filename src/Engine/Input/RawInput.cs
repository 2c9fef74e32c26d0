using System.Numerics;

namespace Engine;

/// <summary>
/// One frame's raw device state, filled by the backend reader and then by the on-screen pad and the input script.
/// Reused every frame; nothing in here allocates after construction.
/// </summary>
public sealed class RawInput
{
    public const int PointerButtonCount = 3;

    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    public static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;
    public static readonly int PadAxisCount = Enum.GetValues<PadAxis>().Length;
    public static readonly int VirtualCount = Enum.GetValues<VirtualControl>().Length;

    public bool[] Keys { get; } = new bool[KeyCount];

    public bool PadConnected { get; set; }

    public bool[] PadButtons { get; } = new bool[PadButtonCount];

    public float[] PadAxes { get; } = new float[PadAxisCount];

    /// <summary>Pointer in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool[] PointerButtons { get; } = new bool[PointerButtonCount];

    /// <summary>Virtual channels: axes in -1..1, buttons as 0 or 1.</summary>
    public float[] Virtual { get; } = new float[VirtualCount];

    public bool this[Key key]
    {
        get => Keys[(int)key];
        set => Keys[(int)key] = value;
    }

    public bool this[PadButton button]
    {
        get => PadButtons[(int)button];
        set => PadButtons[(int)button] = value;
    }

    public float this[PadAxis axis]
    {
        get => PadAxes[(int)axis];
        set => PadAxes[(int)axis] = value;
    }

    public float this[VirtualControl control]
    {
        get => Virtual[(int)control];
        set => Virtual[(int)control] = value;
    }

    /// <summary>Merges a virtual value: the stronger of what is there and the new one wins.</summary>
    public void MergeVirtual(VirtualControl control, float value)
    {
        ref var v = ref Virtual[(int)control];
        if (MathF.Abs(value) > MathF.Abs(v))
        {
            v = value;
        }
    }

    /// <summary>Clears everything but the pointer position, which stays where it was.</summary>
    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(PadButtons);
        Array.Clear(PadAxes);
        Array.Clear(PointerButtons);
        Array.Clear(Virtual);
        PadConnected = false;
    }
}
