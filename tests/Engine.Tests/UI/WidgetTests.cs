/*
 * Drives the UI widgets with a simulated finger and scripted keys, and checks what they report to
 * game code. Each test builds a scene from JSON through UIKit, runs frames so the widgets can
 * react, then reads components, listeners' lists or the input axes. Steps within a test build on
 * each other: the finger stays where it was left, and down until Release.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Centre of the 1920 by 1080 canvas, so Middle plus a top-level node's x and y is that node's
    /// centre.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void The_thumb_pad_and_buttons_feed_the_input_axes_and_let_go_on_release_disable_or_release_all()
    {
        var kit = UIKit.Scene(UIKit.Canvas(
            UIKit.Node("Pad", -600, 0, 300, 300, """{"type": "Image"}, {"type": "ThumbPad", "knob": "@Canvas/Pad/Knob"}""",
                UIKit.Node("Knob", 0, 0, 120, 120, """{"type": "Image", "raycastTarget": false}""")) + "," +
            UIKit.Node("Jump", 600, 0, 200, 200, """{"type": "Image"}, {"type": "ControlButton", "kind": "Jump"}""")));
        var pad = Middle - new Vector2(600, 0);

        kit.Press(pad);
        // 300 is twice the pad's half width of 150, so the knob must stop at (150, 0) with the
        // axis at its full 1.
        kit.MoveTo(pad + new Vector2(300, 0));
        kit.Host.RunFrame(1f / 60f);
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Horizontal"), 0.001f);
        Assert.Equal(new Vector2(150, 0), kit.Get<RectTransform>("Canvas/Pad/Knob").anchoredPosition);

        // 75 of 150 is half the travel, but the axis is expected a little under a half, so it is
        // not the plain knob fraction.
        kit.MoveTo(pad + new Vector2(-75, 0));
        kit.Host.RunFrame(1f / 60f);
        Assert.InRange(Engine.Input.GetAxisRaw("Horizontal"), -0.45f, -0.40f);

        kit.Release();
        kit.Host.RunFrames(20);
        Assert.Equal(0f, Engine.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(Vector2.Zero, kit.Get<RectTransform>("Canvas/Pad/Knob").anchoredPosition);

        // Held jump reads as the Jump button; releasing everything lets go though the finger stays down.
        kit.Press(Middle + new Vector2(600, 0));
        kit.Host.RunFrame(1f / 60f);
        Assert.True(Engine.Input.GetButton("Jump"));
        kit.Host.UI.ReleaseAll();
        kit.Host.RunFrames(2);
        Assert.False(Engine.Input.GetButton("Jump"));
        Assert.False(kit.Get<ControlButton>("Canvas/Jump").IsHeld);
        // The finger is still down here; without lifting it, the next Press would only move a held
        // finger and not start a new press on the pad.
        kit.Release();

        kit.Press(pad + new Vector2(150, 0));
        kit.Host.RunFrame(1f / 60f);
        // Switched off with the finger still down, the pad has to clear the axis without a
        // release.
        kit.Find("Canvas/Pad").SetActive(false);
        kit.Host.RunFrames(2);
        Assert.Equal(0f, Engine.Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Slider_dropdown_toggle_group_and_text_field_take_the_pointer_and_keys()
    {
        var kit = UIKit.Scene(UIKit.Canvas(
            UIKit.Node("Slider", 0, 300, 1000, 40, """{"type": "Image"}, {"type": "Slider", "minValue": 0, "maxValue": 10, "wholeNumbers": true, "fillRect": "@Canvas/Slider/Fill"}""",
                UIKit.Node("Fill", 0, 0, 0, 0, """{"type": "Image", "raycastTarget": false}""")) + "," +
            UIKit.Node("Drop", -600, 0, 300, 60, """{"type": "Image"}, {"type": "Dropdown", "options": ["Easy", "Normal", "Hard"], "captionText": "@Canvas/Drop/Label"}""",
                UIKit.Node("Label", 0, 0, 300, 60, """{"type": "Text", "raycastTarget": false}""")) + "," +
            UIKit.Node("Group", 0, -400, 10, 10, """{"type": "ToggleGroup"}""") + "," +
            UIKit.Node("A", 400, 0, 80, 80, """{"type": "Image"}, {"type": "Toggle", "group": "@Canvas/Group", "isOn": true}""") + "," +
            UIKit.Node("B", 500, 0, 80, 80, """{"type": "Image"}, {"type": "Toggle", "group": "@Canvas/Group"}""") + "," +
            UIKit.Node("Name", 0, -250, 400, 60, """{"type": "Image"}, {"type": "InputField", "textComponent": "@Canvas/Name/Text", "characterLimit": 4}""",
                UIKit.Node("Text", 0, 0, 400, 60, """{"type": "Text", "raycastTarget": false}"""))));
        var slider = kit.Get<Slider>("Canvas/Slider");
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // The slider spans x from -500 to 500 around the middle, so 260 is 0.76 of the way: 7.6 of
        // 10, rounded to 8. The drag to -500 gives 0, and lifting the finger must add no third
        // value.
        kit.Press(Middle + new Vector2(260, 300));
        kit.MoveTo(Middle + new Vector2(-500, 300));
        kit.Release();
        Assert.Equal([8f, 0f], values);
        kit.Host.RunFrame(1f / 60f);
        // Whole numbers apply to values set from code too: 2.6 becomes 3, and the fill's right
        // anchor 3 / 10.
        slider.value = 2.6f;
        kit.Host.RunFrame(1f / 60f);
        Assert.Equal(0.3f, kit.Get<RectTransform>("Canvas/Slider/Fill").anchorMax.X, 0.001f);

        var drop = kit.Get<Dropdown>("Canvas/Drop");
        var picked = new List<int>();
        drop.onValueChanged.AddListener(picked.Add);
        Assert.Equal("Easy", kit.Get<Text>("Canvas/Drop/Label").text);
        kit.Click(Middle + new Vector2(-600, 0));
        Assert.True(drop.IsExpanded);

        // The list hangs below the dropdown in rows of 64; the third row is "Hard".
        kit.Click(Middle + new Vector2(-600, -30 - 4 - (2 * 64) - 30));
        kit.Host.RunFrame(1f / 60f);
        Assert.False(drop.IsExpanded);
        // The click was 192 under the box's centre: 30 to its lower edge, a gap of 4, two rows of
        // 64 and 30 into the third, which is index 2.
        Assert.Equal([2], picked);
        Assert.Equal("Hard", kit.Get<Text>("Canvas/Drop/Label").text);

        var a = kit.Get<Toggle>("Canvas/A");
        var b = kit.Get<Toggle>("Canvas/B");
        kit.Click(Middle + new Vector2(500, 0));
        Assert.Equal((false, true), (a.isOn, b.isOn));
        // A second click on the toggle that is on must not leave the group with none on.
        kit.Click(Middle + new Vector2(500, 0));
        Assert.True(b.isOn);

        var field = kit.Get<InputField>("Canvas/Name");
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        kit.Click(Middle + new Vector2(0, -250));
        kit.PlayFromNow(
            "0 Key LeftShift down",
            "0 Key H down",
            "0.05 Key LeftShift up",
            "0.05 Key H up",
            "0.1 Key I down",
            "0.15 Key Alpha7 down",
            "0.2 Key Space down",
            "0.25 Key Backspace down",
            "0.3 Key Z down",
            "0.35 Key X down",
            "0.4 Key Return down");
        // Shifted H, then i, 7 and a space fill the limit of 4; Backspace makes room for z, x is
        // refused, and Return ends the edit. The frames must run past the last key at 0.4 s.
        kit.Host.RunFrames(40);
        Assert.Equal("Hi7z", field.text);
        Assert.Equal(["Hi7z"], ended);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void A_burst_plays_and_fades_on_unscaled_time_while_the_game_clock_is_stopped()
    {
        var kit = UIKit.Scene(UIKit.Canvas(UIKit.Node("Confetti", 0, 0, 10, 10, """{"type": "UIBurst", "count": 30, "colors": ["#ff7ab6", "#6ec6ff"]}""")));
        kit.Host.Time.TimeScale = 0f;
        var burst = kit.Get<UIBurst>("Canvas/Confetti");

        burst.Play();
        kit.Host.RunFrames(10);
        Assert.Equal(30, burst.AliveCount);
        // One draw per piece, as nothing else on this canvas draws.
        Assert.Equal(30, kit.Host.Rendering.List.Count);

        kit.Host.RunFor(2f);
        Assert.Equal(0, burst.AliveCount);
    }
}
