/*
 * Checks how raw device state turns into named axes, buttons, keys and pointer edges. The tests
 * fill a RawInput by hand, pass it to InputState.Update once per simulated frame, and then query
 * the InputState. Edges and easing depend on the previous update, so the order and number of
 * updates matter, and tests that span frames reuse one InputState.
 */
namespace Engine.Tests.Input;

public class InputMappingTests
{
    /// <summary>
    /// One frame at 60 fps; the eased axis values expected below depend on this step.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A row holds a label for failure messages, the raw state to set, and the expected Horizontal,
    /// Attack and Jump. Opposite keys sum to 0, a stick at 0.1 reads 0 while -0.7 passes through
    /// unscaled, and pad values count only once PadConnected is set. Between devices the larger
    /// magnitude wins: A at -1 beats the on-screen 0.5, where a sum would give -0.5.
    /// </summary>
    public static TheoryData<string, Action<RawInput>, float, float, bool> Cases => new()
    {
        { "nothing", _ => { }, 0f, 0f, false },
        { "D", r => r[Key.D] = true, 1f, 0f, false },
        { "A", r => r[Key.A] = true, -1f, 0f, false },
        { "right arrow", r => r[Key.RightArrow] = true, 1f, 0f, false },
        { "left arrow", r => r[Key.LeftArrow] = true, -1f, 0f, false },
        { "A and D cancel", r => { r[Key.A] = true; r[Key.D] = true; }, 0f, 0f, false },
        { "J attacks", r => r[Key.J] = true, 0f, 1f, false },
        { "Space attacks", r => r[Key.Space] = true, 0f, 1f, false },
        { "W jumps", r => r[Key.W] = true, 0f, 0f, true },
        { "up arrow jumps", r => r[Key.UpArrow] = true, 0f, 0f, true },
        { "K jumps", r => r[Key.K] = true, 0f, 0f, true },
        { "stick", r => { r.PadConnected = true; r[PadAxis.LeftX] = -0.7f; }, -0.7f, 0f, false },
        { "stick in the dead zone", r => { r.PadConnected = true; r[PadAxis.LeftX] = 0.1f; }, 0f, 0f, false },
        { "d-pad", r => { r.PadConnected = true; r[PadButton.DpadRight] = true; }, 1f, 0f, false },
        { "pad A jumps", r => { r.PadConnected = true; r[PadButton.South] = true; }, 0f, 0f, true },
        { "pad X attacks", r => { r.PadConnected = true; r[PadButton.West] = true; }, 0f, 1f, false },
        { "unplugged pad is ignored", r => { r[PadAxis.LeftX] = 1f; r[PadButton.South] = true; }, 0f, 0f, false },
        { "on-screen pad", r => { r[VirtualControl.Horizontal] = 0.5f; r[VirtualControl.Attack] = 1f; r[VirtualControl.Jump] = 1f; }, 0.5f, 1f, true },
        { "strongest source wins", r => { r[Key.A] = true; r[VirtualControl.Horizontal] = 0.5f; }, -1f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Devices_feed_the_named_axes_and_buttons(string name, Action<RawInput> press, float horizontal, float attack, bool jump)
    {
        var raw = new RawInput();
        press(raw);
        var input = new InputState();
        input.Update(raw, Frame);

        // Compared exactly, without tolerance: raw axes are expected to pass device values through
        // unchanged.
        Assert.True(horizontal == input.GetAxisRaw("Horizontal"), $"{name}: Horizontal {input.GetAxisRaw("Horizontal")}");
        Assert.True(attack == input.GetAxisRaw("Attack"), $"{name}: Attack {input.GetAxisRaw("Attack")}");
        Assert.True(jump == input.GetButton("Jump"), $"{name}: Jump");
    }

    [Fact]
    public void Escape_and_start_pause_and_space_is_also_a_key()
    {
        var raw = new RawInput();
        var input = new InputState();
        raw[Key.Escape] = true;
        raw[Key.Space] = true;
        input.Update(raw, Frame);
        Assert.True(input.GetButtonDown("Pause"));
        Assert.True(input.GetKeyDown(Key.Space));

        // Clearing releases Escape and Space, so the same update that sees Start go down also
        // yields the key-up edge for Space.
        raw.Clear();
        raw.PadConnected = true;
        raw[PadButton.Start] = true;
        input.Update(raw, Frame);
        // Pause was already held through Escape in the previous update, so this asks whether it is
        // held and not whether it was just pressed.
        Assert.True(input.GetButton("Pause"));
        Assert.True(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Buttons_keys_and_pointer_report_edges_once()
    {
        var raw = new RawInput();
        var input = new InputState();
        var log = new List<string>();
        for (var frame = 0; frame < 4; frame++)
        {
            // Held on frames 1 and 2 only: frame 0 gives the idle baseline, 1 the press edge, 2 a
            // hold without edges, and 3 the release edge.
            var held = frame is 1 or 2;
            raw[Key.K] = held;
            raw.PointerButtons[0] = held;
            raw.PointerPosition = new(frame * 10, 5);
            input.Update(raw, Frame);
            log.Add($"{input.GetButtonDown("Jump")}{input.GetButton("Jump")}{input.GetButtonUp("Jump")} " +
                    $"{input.GetKeyDown(Key.K)}{input.GetMouseButtonDown(0)}{input.GetMouseButtonUp(0)} {input.MousePosition.X}");
        }

        Assert.Equal(
        [
            "FalseFalseFalse FalseFalseFalse 0",
            "TrueTrueFalse TrueTrueFalse 10",
            "FalseTrueFalse FalseFalseFalse 20",
            "FalseFalseTrue FalseFalseTrue 30",
        ], log);
    }

    [Fact]
    public void Keyboard_axis_eases_in_and_out_and_snaps_through_zero_on_reversal()
    {
        var raw = new RawInput();
        var input = new InputState();
        // Advances the shared InputState with the raw state left as it is, so successive calls
        // continue the same easing.
        float Step(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                input.Update(raw, Frame);
            }

            return input.GetAxis("Horizontal");
        }

        raw[Key.D] = true;
        Assert.Equal(0.05f, Step(1), 4);
        // The axis moves 3 units per second, or 0.05 per frame: 10 frames in total give 0.5, and
        // 20 more would give 1.5 but stop at 1.
        Assert.Equal(0.5f, Step(9), 4);
        Assert.Equal(1f, Step(20), 4);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));

        raw[Key.D] = false;
        Assert.Equal(0.5f, Step(10), 4);

        raw[Key.A] = true;
        // The axis stood at 0.5 when the direction flipped. It drops to 0 and takes one step the
        // other way within a single update; easing alone would have left 0.45.
        Assert.Equal(-0.05f, Step(1), 4);

        // Analog input is not eased.
        raw.Clear();
        raw.PadConnected = true;
        raw[PadAxis.LeftX] = 0.6f;
        Assert.Equal(0.6f, Step(1), 4);
    }

    [Fact]
    public void Unknown_axis_names_throw()
    {
        var input = new InputState();
        // A name that is not mapped must fail loudly instead of reading as a silent 0.
        Assert.Throws<ArgumentException>(() => input.GetAxis("Fire1"));
    }
}
