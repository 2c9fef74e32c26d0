/*
 * Puts one stretched panel on a canvas, posts banner events and reads the panel's offsets to see
 * it give up 90 units at the bottom or the top. Panel builds the scene around the component under
 * test and returns its rect, and Banner posts the shown flag as the event's only argument. The
 * tests also write the static isShowBanner and IsRemoveAds flags, which the panels take into
 * account beside the events.
 */
using System.Numerics;
using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Tests.Screens;

/// <summary>Panels that keep clear of the banner strips.</summary>
[Collection("GameScenes")]
public class BannerDodgeTests
{
    private const float Frame = 1f / 60f;

    private static RectTransform Panel(GameTestHost t, string component)
    {
        // The doubled dollar sign makes only {{component}} a substitution, so the single braces
        // stay plain JSON.
        t.LoadScene("BannerPanel", $$"""
            {"objects": [{"name": "Canvas", "transform": "RectTransform", "components": [{"type": "Canvas"}], "children": [
              {"name": "Panel", "transform": "RectTransform", "components": [
                {"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [0, 0], "offsetMax": [0, 0]},
                {"type": "{{component}}", "top": 90, "bottom": 90}]}]}]}
            """);
        t.Host.RunFrame(Frame);
        // The lookup goes by the base type BannerDodge, so one helper serves both the bottom and
        // the top component.
        return (RectTransform)EngineObject.FindObjectOfType<BannerDodge>()!.Transform;
    }

    private static void Banner(EventID id, bool shown)
    {
        EventDispatcher.PostEvent(id, null, [shown]);
    }

    [Fact]
    public void The_bottom_inset_stays_after_the_banner_hides_while_ads_are_on_and_goes_once_they_are_removed()
    {
        using var t = new GameTestHost();
        var rt = Panel(t, "CanvasDetechBanner");
        Banner(EventID.BannerShowing, true);
        Assert.Equal(new Vector2(0, 90), rt.offsetMin);
        Banner(EventID.BannerShowing, false);
        Assert.Equal(new Vector2(0, 90), rt.offsetMin);

        // With ads removed, the same hide event that left the inset in place a moment ago must now
        // clear it.
        GameConfig.IsRemoveAds = true;
        Banner(EventID.BannerShowing, false);
        Assert.Equal(Vector2.Zero, rt.offsetMin);
        Assert.False(CanvasDetechBanner.isShowBanner);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void The_top_inset_goes_when_the_banner_hides_after_half_a_second_when_kept(bool keep, float after)
    {
        using var t = new GameTestHost();
        var rt = Panel(t, "CanvasDetechBannerTop");
        rt.GetComponent<CanvasDetechBannerTop>()!.keepPosition = keep;
        Banner(EventID.BannerShowingTop, true);
        Assert.Equal(new Vector2(0, -90), rt.offsetMax);
        Banner(EventID.BannerShowingTop, false);
        // With keep off no frame runs, so the inset must go within the post itself. With keep on
        // it is still there at 0.4 s and gone by 0.6 s, either side of the half second.
        if (after > 0)
        {
            t.Host.RunFor(after - 0.1f, Frame);
            Assert.Equal(new Vector2(0, -90), rt.offsetMax);
            t.Host.RunFor(0.2f, Frame);
        }

        Assert.Equal(Vector2.Zero, rt.offsetMax);
    }

    [Fact]
    public void A_top_panel_enabled_after_the_banner_last_hid_draws_normal_at_once()
    {
        using var t = new GameTestHost();
        CanvasDetechBannerTop.isShowBanner = false;
        var rt = Panel(t, "CanvasDetechBannerTop");
        Assert.Equal(Vector2.Zero, rt.offsetMax);

        // No event is posted here, so switching the panel off and on is what makes it read the
        // flag again.
        CanvasDetechBannerTop.isShowBanner = true;
        rt.GameObject.SetActive(false);
        rt.GameObject.SetActive(true);
        Assert.Equal(new Vector2(0, -90), rt.offsetMax);
    }
}
