/*
 * Keeps the current and previous frame's keys, pad buttons, pointer buttons and named buttons, and
 * derives edges by comparing the two. Update copies the raw snapshot in, computes the edges, lets
 * TrackDevice note the device in use, and then has UpdateAxis work out each named axis. The
 * getters only read these results, so Update must run once per frame before them; a second run
 * would make the previous state equal the current one and lose the edges.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// What the game reads: named axes and buttons, keys and the pointer, with this-frame edges.
/// Fed once per frame from a <see cref="RawInput"/> snapshot; allocation-free after construction.
/// </summary>
public sealed partial class InputState
{
    /// <summary>
    /// An analog value of at least this size, in either direction, makes the named button count as
    /// held.
    /// </summary>
    private const float ButtonThreshold = 0.5f;

    private readonly bool[] keys = new bool[RawInput.KeyCount];
    private readonly bool[] keysBefore = new bool[RawInput.KeyCount];
    private readonly bool[] pad = new bool[RawInput.PadButtonCount];
    private readonly bool[] padBefore = new bool[RawInput.PadButtonCount];
    private readonly bool[] pointer = new bool[RawInput.PointerButtonCount];
    private readonly bool[] pointerBefore = new bool[RawInput.PointerButtonCount];
    /// <summary>
    /// These arrays run parallel to Map.Axes: slot i belongs to definition i. Analog and eased
    /// values are kept apart so that easing never touches a stick or virtual channel.
    /// </summary>
    private readonly float[] axisRaw;
    private readonly float[] axisAnalog;
    private readonly float[] axisEased;
    private readonly bool[] buttons;
    private readonly bool[] buttonsBefore;

    public InputState(InputMap? map = null)
    {
        Map = map ?? InputMap.CreateDefault();
        var n = Map.Axes.Count;
        axisRaw = new float[n];
        axisAnalog = new float[n];
        axisEased = new float[n];
        buttons = new bool[n];
        buttonsBefore = new bool[n];
    }

    public InputMap Map { get; }

    /// <summary>Pointer in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition { get; private set; }

    public bool PadConnected { get; private set; }

    public bool AnyKey { get; private set; }

    public bool AnyKeyDown { get; private set; }

    /// <summary>A gamepad button went down this frame.</summary>
    public bool AnyPadButtonDown { get; private set; }

    public void Update(RawInput raw, float unscaledDeltaTime)
    {
        // The old state must be saved before the new one overwrites it, or no edge would ever
        // show.
        Array.Copy(keys, keysBefore, keys.Length);
        Array.Copy(raw.Keys, keys, keys.Length);
        Array.Copy(pad, padBefore, pad.Length);
        if (raw.PadConnected)
        {
            Array.Copy(raw.PadButtons, pad, pad.Length);
        }
        else
        {
            // A disconnected pad reads as all buttons up, so a button held at that moment gives a
            // normal release instead of staying down.
            Array.Clear(pad);
        }

        Array.Copy(pointer, pointerBefore, pointer.Length);
        Array.Copy(raw.PointerButtons, pointer, pointer.Length);
        MousePosition = raw.PointerPosition;
        PadConnected = raw.PadConnected;

        AnyKey = false;
        AnyKeyDown = false;
        AnyPadButtonDown = false;
        for (var b = 0; b < pad.Length; b++)
        {
            AnyPadButtonDown |= pad[b] && !padBefore[b];
        }

        // Index 0 is skipped and so never sets AnyKey or AnyKeyDown.
        for (var k = 1; k < keys.Length; k++)
        {
            AnyKey |= keys[k];
            AnyKeyDown |= keys[k] && !keysBefore[k];
        }

        // Must follow the loops above, because it reads AnyKeyDown and AnyPadButtonDown as well as
        // the before arrays.
        TrackDevice(raw);

        Array.Copy(buttons, buttonsBefore, buttons.Length);
        for (var i = 0; i < axisRaw.Length; i++)
        {
            UpdateAxis(i, raw, unscaledDeltaTime);
        }
    }

    /// <summary>The axis without easing: -1, 0 or 1 from keys and buttons, or the stronger analog value.</summary>
    public float GetAxisRaw(string name) => axisRaw[IndexOf(name)];

    /// <summary>The axis with keyboard easing; analog sources are not eased.</summary>
    public float GetAxis(string name)
    {
        var i = IndexOf(name);
        var eased = axisEased[i];
        var analog = axisAnalog[i];
        // The larger magnitude wins with its sign kept: analog -0.8 beats eased 0.5. On a tie the
        // eased value is returned.
        return MathF.Abs(analog) > MathF.Abs(eased) ? analog : eased;
    }

    public bool GetButton(string name) => buttons[IndexOf(name)];

    public bool GetButtonDown(string name)
    {
        var i = IndexOf(name);
        return buttons[i] && !buttonsBefore[i];
    }

    public bool GetButtonUp(string name)
    {
        var i = IndexOf(name);
        return !buttons[i] && buttonsBefore[i];
    }

    public bool GetKey(Key key) => keys[(int)key];

    public bool GetKeyDown(Key key) => keys[(int)key] && !keysBefore[(int)key];

    public bool GetKeyUp(Key key) => !keys[(int)key] && keysBefore[(int)key];

    public bool GetPadButton(PadButton b) => pad[(int)b];

    public bool GetPadButtonDown(PadButton b) => pad[(int)b] && !padBefore[(int)b];

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => (uint)button < pointer.Length && pointer[button];

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison rejects both ends of
    /// the range and the answer is false, not an exception.
    /// </summary>
    public bool GetMouseButtonDown(int button) => (uint)button < pointer.Length && pointer[button] && !pointerBefore[button];

    public bool GetMouseButtonUp(int button) => (uint)button < pointer.Length && !pointer[button] && pointerBefore[button];

    /// <summary>Drops eased axis values to zero, as after a pause or a scene change.</summary>
    public void ResetAxes() => Array.Clear(axisEased);

    /// <summary>
    /// An unknown name throws, so a misspelled axis shows up at its first read and does not pass
    /// for a control at rest.
    /// </summary>
    private int IndexOf(string name) =>
        Map.TryGetIndex(name, out var i) ? i : throw new ArgumentException($"input axis '{name}' is not set up", nameof(name));

    private void UpdateAxis(int i, RawInput raw, float dt)
    {
        var def = Map.Axes[i];
        var positive = AnyHeld(def.PositiveKeys, def.PositiveButtons);
        var negative = AnyHeld(def.NegativeKeys, def.NegativeButtons);
        // Opposite directions held together cancel to 0, and the axis then eases back at the
        // Gravity rate.
        var digital = (positive ? 1f : 0f) - (negative ? 1f : 0f);

        var analog = 0f;
        if (def.Stick is { } stick && raw.PadConnected)
        {
            var v = Math.Clamp(raw[stick], -1f, 1f);
            // Values past the dead zone are not rescaled: with 0.2, a stick at 0.19 gives 0 and
            // one at 0.2 gives 0.2.
            analog = MathF.Abs(v) >= def.DeadZone ? v : 0f;
        }

        if (def.Virtual is { } channel)
        {
            var v = Math.Clamp(raw[channel], -1f, 1f);
            if (MathF.Abs(v) > MathF.Abs(analog))
            {
                analog = v;
            }
        }

        ref var eased = ref axisEased[i];
        if (digital != 0f)
        {
            // On reversal the old direction is dropped at once. With eased at 0.6 and left
            // pressed, the value goes to 0 and then takes its first step to the left in the same
            // frame.
            if (def.Snap && eased != 0f && MathF.Sign(eased) != MathF.Sign(digital))
            {
                eased = 0f;
            }

            // At the default Sensitivity of 3 and 60 frames a second the step is 0.05, so a full
            // press takes about 20 frames.
            eased = MoveTowards(eased, digital, def.Sensitivity * dt);
        }
        else
        {
            eased = MoveTowards(eased, 0f, def.Gravity * dt);
        }

        axisAnalog[i] = analog;
        axisRaw[i] = MathF.Abs(analog) > MathF.Abs(digital) ? analog : digital;
        // Uses the held flags and not the digital value, so opposite keys that cancel the axis
        // still hold the button.
        buttons[i] = positive || negative || MathF.Abs(analog) >= ButtonThreshold;
    }

    private bool AnyHeld(Key[] keyList, PadButton[] buttonList)
    {
        foreach (var k in keyList)
        {
            if (keys[(int)k])
            {
                return true;
            }
        }

        foreach (var b in buttonList)
        {
            if (pad[(int)b])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Landing on the target when it is within one step prevents overshoot: from 0.98 towards 1
    /// with a step of 0.05 the result is exactly 1.
    /// </summary>
    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
