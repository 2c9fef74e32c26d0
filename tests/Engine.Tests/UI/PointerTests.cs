/*
 * Checks which UI element a pointer press, click or hover reaches. Each test builds a small scene,
 * counts clicks by object path, and sends pointer input in canvas units, with (960, 540) as the
 * middle. The cases cover sibling and canvas order, leaving a button while pressed, disabled
 * buttons, canvas groups, scripted input, world canvases and text links. Counters run on through a
 * test, so later assertions include earlier clicks.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class PointerTests
{
    private static readonly Vector2 Middle = new(960, 540);
    /// <summary>
    /// With A at 860..1060 and B at 940..1140, x 1000 lies within both.
    /// </summary>
    private static readonly Vector2 Overlap = new(1000, 540);

    /// <summary>
    /// The extra text goes straight after the type value, so it must begin with its own comma.
    /// </summary>
    private static string Btn(string name, float x, string extra = "") =>
        UIKit.Node(name, x, 0, 200, 100, $$"""{"type": "Image"}, {"type": "Button"{{extra}}}""");

    [Fact]
    public void The_topmost_of_overlapping_buttons_takes_the_click_and_sibling_order_decides()
    {
        var kit = UIKit.Scene(UIKit.Canvas(Btn("A", 0) + "," + Btn("B", 80)));
        var a = kit.CountClicks("Canvas/A");
        var b = kit.CountClicks("Canvas/B");

        kit.Click(Overlap);
        Assert.Equal((0, 1), (a(), b()));

        // First sibling means drawn first, so B drops behind A and the same point now belongs to
        // A.
        kit.Find("Canvas/B").Transform.SetAsFirstSibling();
        kit.Click(Overlap);
        Assert.Equal((1, 1), (a(), b()));

        // Only A is under this point whatever the order.
        kit.Click(Middle - new Vector2(60, 0));
        Assert.Equal((2, 1), (a(), b()));
    }

    [Fact]
    public void A_later_sorting_order_canvas_is_on_top_whatever_the_load_order()
    {
        // Both canvases come out named "Canvas", so they are renamed to give each button a path of
        // its own. High loads first; if load order decided, Low would win the click.
        var top = UIKit.Canvas(Btn("Top", 0), """, "sortingOrder": 5""").Replace("\"name\": \"Canvas\"", "\"name\": \"High\"");
        var low = UIKit.Canvas(Btn("Low", 0)).Replace("\"name\": \"Canvas\"", "\"name\": \"Low Canvas\"");
        var kit = UIKit.Scene(top + "," + low);
        var high = kit.CountClicks("High/Top");
        var under = kit.CountClicks("Low Canvas/Low");

        kit.Click(Middle);

        Assert.Equal((1, 0), (high(), under()));
    }

    [Fact]
    public void A_press_that_leaves_the_button_does_not_click_and_one_that_comes_back_does()
    {
        var kit = UIKit.Scene(UIKit.Canvas(Btn("A", 0)));
        var a = kit.CountClicks("Canvas/A");

        kit.Press(Middle);
        // 400 to the right is x 1360, well past the button's right edge at 1060.
        kit.MoveTo(Middle + new Vector2(400, 0));
        kit.Release();
        Assert.Equal(0, a());

        kit.Press(Middle);
        kit.MoveTo(Middle + new Vector2(400, 0));
        // Where the pointer is at the release decides the click; having left in between does not
        // cancel it.
        kit.MoveTo(Middle);
        kit.Release();
        Assert.Equal(1, a());
    }

    [Fact]
    public void A_non_interactable_button_ignores_clicks_blocks_what_is_under_it_and_still_runs_from_code()
    {
        // Off comes later at the same place, so it covers Under completely.
        var kit = UIKit.Scene(UIKit.Canvas(Btn("Under", 0) + "," + Btn("Off", 0, """, "interactable": false""")));
        var under = kit.CountClicks("Canvas/Under");
        var off = kit.CountClicks("Canvas/Off");

        kit.Click(Middle);
        Assert.Equal((0, 0), (under(), off()));
        Assert.Equal(SelectionState.Disabled, kit.Get<Button>("Canvas/Off").CurrentState);

        kit.Get<Button>("Canvas/Off").Invoke();
        Assert.Equal(1, off());

        // A canvas group that turns interaction off does the same to the buttons below it.
        kit.Get<Button>("Canvas/Off").interactable = true;
        kit.Find("Canvas/Off").AddComponent<CanvasGroup>().interactable = false;
        kit.Click(Middle);
        // The 1 is left from Invoke; the click added nothing to either count.
        Assert.Equal((0, 1), (under(), off()));
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void A_canvas_group_that_does_not_block_lets_clicks_through(bool blocks, int underClicks, int coverClicks)
    {
        // The cover fills the whole canvas. When it blocks, it takes the click meant for Under and
        // its child button still works; when it does not, the group takes Inside out of the hit
        // test too.
        var cover = UIKit.Node("Cover", 0, 0, 1920, 1080, $$"""{"type": "Image", "color": "#00000080"}, {"type": "CanvasGroup", "blocksRaycasts": {{(blocks ? "true" : "false")}}}""",
            Btn("Inside", 300));
        var kit = UIKit.Scene(UIKit.Canvas(Btn("Under", 0) + "," + cover));
        var under = kit.CountClicks("Canvas/Under");
        var inside = kit.CountClicks("Canvas/Cover/Inside");

        kit.Click(Middle);
        // x 1260 is over Inside (1160..1360) and clear of Under (860..1060), so each click tests
        // one button.
        kit.Click(Middle + new Vector2(300, 0));

        Assert.Equal(underClicks, under());
        Assert.Equal(coverClicks, inside());
    }

    [Fact]
    public void A_scripted_click_in_canvas_units_hits_the_button_there_on_any_window_and_calls_the_scene_bound_handler()
    {
        // The window is 1280 by 720, so canvas point (960, 540) is window point (640, 360); a
        // click that was not converted would miss the button. Target lies away from the click, so
        // only the bound call can turn it on.
        var kit = UIKit.Scene(
            UIKit.Canvas(UIKit.Node("Go", 0, 0, 200, 100, """
                {"type": "Image"}, {"type": "Button", "onClick": {"calls": [
                  {"target": "@Canvas/Target", "component": "Toggle", "method": "SetIsOn", "argument": true}]}}
                """) + "," + UIKit.Node("Target", -500, 0, 50, 50, """{"type": "Image"}, {"type": "Toggle"}""")),
            new Vector2(1280, 720));
        var clicks = kit.CountClicks("Canvas/Go");
        kit.Host.Input.Script = new InputScriptPlayer(InputScript.Parse("0.1 Click 960 540"));

        kit.Host.RunFrames(12);

        Assert.Equal(1, clicks());
        Assert.True(kit.Get<Toggle>("Canvas/Target").isOn);
        // A target or method that could not be bound would be expected to show up as a logged
        // error.
        Assert.Equal(0, kit.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_world_canvas_draws_in_the_world_and_takes_clicks_through_the_camera()
    {
        var kit = UIKit.Scene("""
            {"name": "Main Camera", "tag": "MainCamera", "components": [{"type": "Camera"}]},
            {"name": "Sign", "transform": "RectTransform", "position": [2, 1], "scale": [0.01, 0.01], "components": [
              {"type": "RectTransform", "sizeDelta": [200, 100]}, {"type": "Canvas", "renderMode": "WorldSpace"}, {"type": "Image"}, {"type": "Button"}]}
            """);
        var clicks = kit.CountClicks("Sign");
        kit.Host.RunFrame(1f / 60f);
        Assert.Equal(DrawSpace.World, kit.Host.Rendering.List[0].Space);

        // World (2, 1) is 200 and 100 canvas units from the middle of the screen; the sign is 2 x 1 units.
        kit.Click(Middle + new Vector2(200f + 90f, 100f));
        // The sign reaches 100 canvas units either side of its centre, so 90 hits and 110 misses.
        kit.Click(Middle + new Vector2(200f + 110f, 100f));

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_click_on_a_link_reports_its_id_and_one_beside_it_does_not()
    {
        var kit = UIKit.Scene(UIKit.Canvas(UIKit.Node("Label", 0, 0, 1000, 100, """
            {"type": "Text", "text": "Read <link=terms><b>terms</b></link> now", "fontSize": 40, "alignment": "MiddleLeft"}
            """)));
        var text = kit.Get<Text>("Canvas/Label");
        var links = new List<string>();
        text.LinkClicked += links.Add;

        // The link's bold letters follow "Read ".
        var left = 960f - 500f;
        // 30 units past the width of "Read " falls inside the linked word, while 20 units from the
        // left edge below is still within "Read".
        kit.Click(new Vector2(left + kit.Host.Rendering.TextMeasure.Width("Read ", 40f) + 30f, 540));
        kit.Click(new Vector2(left + 20f, 540));

        Assert.Equal(["terms"], links);
    }
}
