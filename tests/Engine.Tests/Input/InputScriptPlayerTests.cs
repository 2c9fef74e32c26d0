/*
 * Plays short input scripts frame by frame without a host and checks on which frame their effects
 * reach InputState. Play parses the script, then for each frame clears the raw input, lets the
 * player apply what is due, updates the state and records one sampled string. The index into the
 * returned log is therefore the frame number, with 60 frames to the second.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public class InputScriptPlayerTests
{
    /// <summary>
    /// The canvas used when a test passes none; only the click test needs a different size.
    /// </summary>
    private static readonly CanvasMath Reference = new(new Vector2(1920, 1080), CanvasMath.DefaultReference);

    /// <summary>Runs the script headless at 60 fps, the clock summed frame by frame as a host would.</summary>
    private static List<string> Play(string script, int frames, Func<InputState, RawInput, string> sample, CanvasMath? canvas = null, double startTime = 0)
    {
        var player = new InputScriptPlayer(InputScript.Parse(script), startTime);
        var raw = new RawInput();
        var input = new InputState();
        var log = new List<string>();
        var clock = 0f;
        for (var f = 0; f < frames; f++)
        {
            // Clearing before Apply means a held control stays down only if the player writes it
            // again on this frame.
            raw.Clear();
            player.Apply(raw, clock, canvas ?? Reference);
            input.Update(raw, 1f / 60f);
            log.Add(sample(input, raw));
            // A float sum carries rounding error, so a line at 1 s must still land on frame 60
            // even if the clock is not exactly 1.
            clock += 1f / 60f;
        }

        return log;
    }

    [Fact]
    public void Lines_fire_on_their_frame_and_controls_hold_until_changed()
    {
        var log = Play("0 Horizontal -1\n1 Horizontal 0.25\n1 Attack 1", 62, (i, _) => $"{i.GetAxisRaw("Horizontal")} {i.GetAxisRaw("Attack")}");

        Assert.Equal("-1 0", log[0]);
        Assert.Equal("-1 0", log[59]);
        Assert.Equal("0.25 1", log[60]);
        Assert.Equal("0.25 1", log[61]);
    }

    [Fact]
    public void A_later_start_moves_every_line_by_the_same_time()
    {
        var log = Play("0 Horizontal -1\n0.5 Horizontal 1", 92, (i, _) => $"{i.GetAxisRaw("Horizontal")}", startTime: 1.0);

        Assert.Equal("0", log[59]);
        // The line at 0 fires at clock 1.0, frame 60, and the one at 0.5 at clock 1.5, frame 90.
        Assert.Equal("-1", log[60]);
        Assert.Equal("-1", log[89]);
        Assert.Equal("1", log[90]);
    }

    [Fact]
    public void Down_and_up_at_one_time_still_give_a_press_and_then_a_release()
    {
        var log = Play("0 Jump down\n0 Jump up\n0 Key Escape down\n0 Key Escape up", 3, (i, _) =>
            $"{i.GetButtonDown("Jump")} {i.GetButtonUp("Jump")} {i.GetKeyDown(Key.Escape)} {i.GetKeyUp(Key.Escape)}");

        // The release is put off by one frame; applied together, the two lines would cancel out
        // and no press would be seen.
        Assert.Equal(["True False True False", "False True False True", "False False False False"], log);
    }

    [Fact]
    public void Space_is_the_key_and_attacks()
    {
        var log = Play("0 Space down\n0.05 Space up", 4, (i, _) => $"{i.GetKey(Key.Space)} {i.GetAxisRaw("Attack")}");

        // 0.05 s is three frames, so frames 0 to 2 hold the key and frame 3 releases it.
        Assert.Equal(["True 1", "True 1", "True 1", "False 0"], log);
    }

    [Fact]
    public void Click_presses_the_pointer_for_one_frame_at_the_scaled_point()
    {
        var half = new CanvasMath(new Vector2(960, 540), CanvasMath.DefaultReference);
        // Time 0.01 falls between frame 0 and frame 1 (about 0.017), so the click lands on frame
        // 1. At half the reference size the point 400, 300 becomes 200, 150.
        var log = Play("0.01 Click 400 300", 4, (i, _) => $"{i.GetMouseButtonDown(0)} {i.GetMouseButtonUp(0)} {i.MousePosition}", half);

        Assert.Equal("False False <0, 0>", log[0]);
        Assert.Equal("True False <200, 150>", log[1]);
        Assert.Equal("False True <200, 150>", log[2]);
        Assert.StartsWith("False False", log[3]);
    }
}
