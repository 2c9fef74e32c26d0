/*
 * Checks that placeholders in hint texts are drawn as the controls of the device used last, for
 * both a world text and a canvas label. Yard holds the two texts, Pad feeds gamepad input and
 * scripts feed clicks and keys. Drawn runs a frame and returns the texts sent to the renderer, so
 * the tests compare what is drawn and not what the components store.
 */
using Game.Core;

namespace Game.Tests.Screens;

[Collection("GameScenes")]
public class HintTextTests
{
    /// <summary>
    /// {unknown} is no control's name and must come through to the screen unchanged.
    /// </summary>
    private const string Yard = """
        { "objects": [
          { "name": "Hint", "position": [0, 1], "components": [
            { "type": "TextRenderer", "text": "Run: {run}. Jump: {jump}, swing: {swing}, pause: {pause} {unknown}", "fontSize": 0.4 } ] },
          { "name": "Canvas", "transform": "RectTransform", "components": [ { "type": "Canvas" } ], "children": [
            { "name": "Label", "transform": "RectTransform", "components": [
              { "type": "RectTransform", "sizeDelta": [1200, 80] },
              { "type": "Text", "text": "Press {jump}", "fontSize": 40 } ] } ] }
        ] }
        """;

    private sealed class Pad : IInputDevice
    {
        public PadButton? Held { get; set; }

        /// <summary>
        /// The raw state is cleared on each read, so a button counts as down only while Held names
        /// it; the pad stays connected either way.
        /// </summary>
        public void Read(RawInput raw)
        {
            raw.Clear();
            raw.PadConnected = true;
            if (Held is { } b)
            {
                raw[b] = true;
            }
        }
    }

    /// <summary>
    /// Texts come back in draw order, the world hint first and the canvas label second, and the
    /// checks rely on that.
    /// </summary>
    private static string[] Drawn(EngineHost host)
    {
        host.RunFrame(GameTestHost.Frame);
        return [.. Enumerable.Range(0, host.Rendering.List.Count).Select(i => host.Rendering.List[i]).Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!)];
    }

    [Fact]
    public void Hints_name_the_controls_of_the_last_device_used_and_follow_a_change_of_device()
    {
        using var t = new GameTestHost();
        ControlNames.Install(t.Host);
        t.LoadScene("HintYard", Yard);
        var pad = new Pad();
        t.Host.Input.Device = pad;

        // Nothing pressed yet: the desktop's keyboard.
        Assert.Equal(
            ["Run: A/D or Left/Right. Jump: W, Up or K, swing: J or Space, pause: Escape {unknown}", "Press W, Up or K"],
            Drawn(t.Host));

        pad.Held = PadButton.South;
        Assert.Equal(["Run: the stick or d-pad. Jump: A, swing: X, pause: Start {unknown}", "Press A"], Drawn(t.Host));
        // The button is released before the click, so the pad no longer sends input that could
        // compete with it.
        pad.Held = null;

        // The script gets the current real time as its start, so its entry at 0 plays now.
        t.Host.Input.Script = new InputScriptPlayer(InputScript.Parse("0 Click 100 100"), t.Host.Time.RealTime);
        // This frame plays the script and Drawn runs a second one, so the texts are read one frame
        // after the input.
        t.Host.RunFrame(GameTestHost.Frame);
        Assert.Equal(
            ["Run: the pad. Jump: the jump button, swing: the sword button, pause: the pause button {unknown}", "Press the jump button"],
            Drawn(t.Host));

        t.Host.Input.Script = new InputScriptPlayer(InputScript.Parse("0 Key Space down"), t.Host.Time.RealTime);
        t.Host.RunFrame(GameTestHost.Frame);
        Assert.Equal("Run: A/D or Left/Right. Jump: W, Up or K, swing: J or Space, pause: Escape {unknown}", Drawn(t.Host)[0]);
        // The stored text still has its placeholders. If the names were written into it, a later
        // change of device would have nothing left to replace.
        Assert.Equal("Run: {run}. Jump: {jump}, swing: {swing}, pause: {pause} {unknown}", GameObject.Find("Hint")!.GetComponent<TextRenderer>()!.text);
    }
}
