/*
 * Checks paged and free scrolling by dragging with the pointer and letting frames run until the
 * view settles. Pages builds three pages in an 800 wide view, and Drag controls how fast the
 * pointer is moving at release, which separates a slow drag from a flick. The list test scrolls
 * ten buttons in a 300 high view and checks coasting and the end limit. Positions are read from
 * the content's anchored position, which goes negative in x as pages turn.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ScrollTests
{
    private static readonly Vector2 Middle = new(960, 540);

    private static UIKit Pages()
    {
        // The pages are made 10 by 10 on purpose to differ from the view, so a width of 800 later
        // proves that the view laid them out.
        var pages = string.Join(",", new[] { "#ff7ab6", "#6ec6ff", "#ffd23f" }.Select((c, i) => UIKit.Node($"P{i}", 0, 0, 10, 10, $$"""{"type": "Image", "color": "{{c}}"}""")));
        return UIKit.Scene(UIKit.Canvas(UIKit.Node("Pages", 0, 0, 800, 400,
            """{"type": "Image", "color": "#00000000"}, {"type": "PagedScrollView", "content": "@Canvas/Pages/Content"}""",
            UIKit.Node("Content", 0, 0, 10, 10, "", pages))));
    }

    /// <summary>
    /// Moves evenly over the given number of frames, then may hold still before release. -160 over
    /// 20 frames is 8 a step, -120 over 2 is 60 a step.
    /// </summary>
    private static void Drag(UIKit kit, float dx, int frames, int holdFrames = 0)
    {
        kit.Press(Middle);
        for (var i = 1; i <= frames; i++)
        {
            kit.MoveTo(Middle + new Vector2(dx * i / frames, 0));
        }

        for (var i = 0; i < holdFrames; i++)
        {
            // Alternating y by 0.01 keeps move events coming while x stands still, so the sideways
            // speed dies away before the release.
            kit.MoveTo(Middle + new Vector2(dx, 0) + new Vector2(0, (i % 2) * 0.01f));
        }

        kit.Release();
    }

    [Fact]
    public void Pages_are_counted_laid_out_and_a_release_snaps_to_the_nearest_or_the_swiped_page()
    {
        var kit = Pages();
        var view = kit.Get<PagedScrollView>("Canvas/Pages");
        var changes = new List<int>();
        view.onPageChanged.AddListener(changes.Add);
        kit.Host.RunFrames(2);
        Assert.Equal(3, view.PageCount);
        Assert.Equal(800f, kit.Get<RectTransform>("Canvas/Pages/Content/P1").rect.Width);

        // A slow drag of a fifth of a page falls back; one past half a page turns it.
        Drag(kit, -160, 20, holdFrames: 20);
        kit.Host.RunFrames(60);
        Assert.Equal(0, view.CurrentPage);
        Assert.Equal(0f, view.content!.anchoredPosition.X, 0.01f);

        Drag(kit, -480, 30, holdFrames: 20);
        kit.Host.RunFrames(60);
        Assert.Equal(1, view.CurrentPage);
        Assert.Equal(-800f, view.content.anchoredPosition.X, 0.01f);

        // A quick flick turns the page though it moved only a little.
        Drag(kit, -120, 2);
        kit.Host.RunFrames(60);
        Assert.Equal(2, view.CurrentPage);
        Assert.Equal(-1600f, view.content.anchoredPosition.X, 0.01f);

        // Past the last page the view stays there.
        Drag(kit, -300, 2);
        // There are three pages, so 9 is limited to the last index, 2.
        view.GoToPage(9);
        kit.Host.RunFrames(60);
        Assert.Equal(2, view.CurrentPage);
        // Falling back to page 0 and staying on page 2 raise no change; only the two real turns
        // do.
        Assert.Equal([1, 2], changes);

        view.GoToPage(0, animate: false);
        kit.Find("Canvas/Pages/Content/P2").SetActive(false);
        // An inactive page drops out of the count at once, without a frame in between.
        Assert.Equal(2, view.PageCount);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_view_and_cancels_the_click()
    {
        var items = string.Join(",", Enumerable.Range(0, 10).Select(i => UIKit.Node($"Item{i}", 0, 0, 400, 100, """{"type": "Image"}, {"type": "Button"}""")));
        // The content is anchored to the top edge with its pivot there, so its anchored y is the
        // distance scrolled: 0 at the top and 10 * 100 - 300 = 700 at the end.
        var kit = UIKit.Scene(UIKit.Canvas(UIKit.Node("List", 0, 0, 400, 300,
            """{"type": "Image"}, {"type": "ScrollRect", "content": "@Canvas/List/Content", "horizontal": false, "movementType": "Clamped"}""",
            """
            {"name": "Content", "transform": "RectTransform", "components": [
              {"type": "RectTransform", "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 0]},
              {"type": "VerticalLayoutGroup", "fitToContent": true, "childControlWidth": true}],
             "children": [
            """ + items + "]}")));
        var scroll = kit.Get<ScrollRect>("Canvas/List");
        var clicks = kit.CountClicks("Canvas/List/Content/Item1");
        kit.Host.RunFrames(2);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 0.001f);

        // Item1 sits at 390..490 from the bottom; dragging up by 200 scrolls and no click happens.
        var onItem = new Vector2(960, 440);
        kit.Press(onItem);
        kit.MoveTo(onItem + new Vector2(0, 100));
        kit.MoveTo(onItem + new Vector2(0, 200));
        kit.Release();
        Assert.Equal(0, clicks());
        var released = scroll.content!.anchoredPosition.Y;
        // The content follows the drag by 200; the upper bound leaves room for some coasting
        // already at release.
        Assert.InRange(released, 200f, 260f);

        // It coasts on (on unscaled time, so a stopped game clock does not stop it) within the list's end.
        kit.Host.Time.TimeScale = 0f;
        kit.Host.RunFrames(240);
        Assert.InRange(scroll.content.anchoredPosition.Y, released + 1f, 700f);
        // Normalized 1 is the top and 0 the bottom, so -1 asks for a place beyond the end and must
        // be clamped.
        scroll.verticalNormalizedPosition = -1f;
        kit.Host.RunFrames(2);
        Assert.Equal(700f, scroll.content.anchoredPosition.Y, 0.01f);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 0.001f);

        // At the end of the list this point is over Item8, so Item1 gets no click.
        kit.Click(onItem + new Vector2(0, 100));
        Assert.Equal(0, clicks());
    }
}
