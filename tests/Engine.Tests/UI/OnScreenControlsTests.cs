/*
 * Checks when the on-screen pad and jump button are shown, and that pressing them feeds the
 * engine's input state. Each test builds the same scene through Kit, drives it with pointer
 * presses or scripted keys, and runs frames before reading Input. The number of draw commands
 * tells the two states apart: two images of the page when the controls are hidden, five when the
 * pad, its knob and the jump button are drawn too. Input is static, so it is read while that
 * test's own host is running.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class OnScreenControlsTests
{
    private static readonly Vector2 Middle = new(960, 540);
    private static readonly Vector2 PadAt = Middle - new Vector2(600, 0);
    private static readonly Vector2 JumpAt = Middle + new Vector2(600, 0);

    // The pad, the jump button over a button of the page beneath it, and another button beside them.
    private static UIKit Kit(EngineHost? host = null)
    {
        var scene = UIKit.Canvas(
            UIKit.Node("Behind", 600, 0, 200, 200, """{"type": "Image"}, {"type": "Button"}""") + "," +
            UIKit.Node("Pad", -600, 0, 300, 300, """{"type": "Image"}, {"type": "ThumbPad", "knob": "@Canvas/Pad/Knob"}""",
                UIKit.Node("Knob", 0, 0, 120, 120, """{"type": "Image", "raycastTarget": false}""")) + "," +
            UIKit.Node("Jump", 600, 0, 200, 200, """{"type": "Image"}, {"type": "ControlButton", "kind": "Jump"}""") + "," +
            UIKit.Node("Other", 0, 0, 200, 200, """{"type": "Image"}, {"type": "Button"}"""));
        if (host is null)
        {
            return UIKit.Scene(scene);
        }

        host.Scenes.Register("Controls", $$"""{"objects": [{{scene}}]}""");
        host.Scenes.LoadScene("Controls");
        return new UIKit(host);
    }

    private static int Drawn(UIKit kit) => kit.Host.Rendering.List.Count;

    [Fact]
    public void Hidden_controls_show_on_a_press_over_one_that_presses_it_and_hide_after_a_key()
    {
        var kit = Kit();
        var behind = kit.CountClicks("Canvas/Behind");
        var other = kit.CountClicks("Canvas/Other");
        kit.Host.RunFrame(1f / 60f);
        Assert.False(kit.Host.UI.ControlsShown);
        // Only the images of Behind and Other.
        Assert.Equal(2, Drawn(kit));

        // A click elsewhere and a hover over a hidden control leave them hidden; the page beneath takes the hover.
        kit.Click(Middle);
        kit.MoveTo(JumpAt);
        Assert.Equal(1, other());
        Assert.False(kit.Host.UI.ControlsShown);
        Assert.Equal("Behind", kit.Host.UI.Hovered?.Name);

        // A press where the hidden jump button sits is its press, and the controls show.
        kit.Press(JumpAt);
        // The controls show at the press itself, while the button state below is read after one
        // more frame.
        Assert.True(kit.Host.UI.ControlsShown);
        kit.Host.RunFrame(1f / 60f);
        Assert.True(Engine.Input.GetButton("Jump"));
        kit.Release();
        // Behind lies under the same point, so a count of zero proves that the jump button took
        // both the press and the release.
        Assert.Equal(0, behind());
        Assert.Equal(5, Drawn(kit));

        // A key hides them; the pad pressed while hidden shows them again and runs at once.
        kit.PlayFromNow("0 Key A down", "0.05 Key A up");
        kit.Host.RunFrames(5);
        Assert.False(kit.Host.UI.ControlsShown);
        Assert.Equal(2, Drawn(kit));
        // 150 to the right is the edge of the 300 wide pad, so the push is close to full.
        kit.Press(PadAt + new Vector2(150, 0));
        kit.Host.RunFrame(1f / 60f);
        Assert.True(kit.Host.UI.ControlsShown);
        Assert.True(Engine.Input.GetAxisRaw("Horizontal") > 0.9f);
        kit.Release();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_launch_setting_or_the_player_choice_keeps_them_shown_after_keys(bool byLaunch, bool byChoice)
    {
        var settings = new Dictionary<string, string>();
        if (byLaunch)
        {
            settings[UISystem.ControlsSetting] = "always";
        }

        using var host = new EngineHost(new HostOptions { LogToConsole = false, Seed = 1, Settings = settings });
        // Set before the scene loads and the key plays, so the key press meets a choice already
        // made.
        host.UI.AlwaysShowControls = byChoice;
        var kit = Kit(host);
        kit.PlayFromNow("0 Key A down", "0.05 Key A up");
        kit.Host.RunFrames(5);
        Assert.True(kit.Host.UI.ControlsShown);
        Assert.Equal(5, Drawn(kit));
    }

    [Fact]
    public void A_control_let_go_while_the_game_was_held_lets_go_when_the_hold_ends()
    {
        var kit = Kit();
        kit.Press(JumpAt);
        kit.Host.RunFrame(1f / 60f);
        Assert.True(Engine.Input.GetButton("Jump"));

        // The same object begins and ends the hold.
        var owner = new object();
        kit.Host.Hold.Begin(owner, scriptWaits: false);
        // The release comes during the hold, and no later pointer event repeats it, so the control
        // must catch up by itself once frames run normally again.
        kit.Release();
        kit.Host.RunFrames(5);
        kit.Host.Hold.End(owner);
        kit.Host.RunFrames(2);
        Assert.False(kit.Get<ControlButton>("Canvas/Jump").IsHeld);
        Assert.False(Engine.Input.GetButton("Jump"));
    }
}
