/*
 * Checks that UI tweens and an animator reach their end on unscaled time while the time scale is
 * zero. Both tests start from the hidden panel built by Panel() and stop the game clock before
 * anything is started. One second of host time then outlasts the half-second animations.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class UITweenTests
{
    /// <summary>
    /// At y = -600 the panel's centre lies 60 units under the bottom of the 1080 high canvas (540 -
    /// 600).
    /// </summary>
    private static UIKit Panel() => UIKit.Scene(UIKit.Canvas(UIKit.Node("Panel", 0, -600, 400, 300,
        """{"type": "Image", "imageType": "Filled", "fillAmount": 0}, {"type": "CanvasGroup", "alpha": 0}""")));

    [Fact]
    public void Panel_tweens_on_unscaled_time_run_while_the_game_clock_is_stopped_and_game_time_ones_wait()
    {
        var kit = Panel();
        kit.Host.Time.TimeScale = 0f;
        var rt = kit.Get<RectTransform>("Canvas/Panel");
        var group = kit.Get<CanvasGroup>("Canvas/Panel");
        var image = kit.Get<Image>("Canvas/Panel");

        group.TweenFade(1f, 0.5f).SetUpdate(UpdateMode.Unscaled);
        rt.TweenAnchorPos(Vector2.Zero, 0.5f).SetUpdate(UpdateMode.Unscaled);
        // Left on the default update mode as the control: its fill must still be 0 after the
        // second has run.
        image.TweenFill(1f, 0.5f);
        kit.Host.RunFor(1f);

        Assert.Equal(1f, group.alpha, 0.001f);
        Assert.Equal(Vector2.Zero, rt.anchoredPosition);
        Assert.Equal(540f, rt.WorldRect.Center.Y, 0.01f);
        Assert.Equal(0f, image.fillAmount);
    }

    [Fact]
    public void An_unscaled_animator_fades_a_panel_at_time_scale_zero()
    {
        var kit = Panel();
        kit.Host.Time.TimeScale = 0f;
        var animator = kit.Find("Canvas/Panel").AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.controller = AnimatorController.Parse("""
            {"clips": {"Show": {"length": 0.5, "curves": [{"property": "alpha", "keys": [[0, 0], [0.5, 1]]}]}},
             "layers": [{"name": "Base", "default": "Show", "states": {"Show": {"clip": "Show"}}}]}
            """, "PanelShow");

        kit.Host.RunFor(1f);

        Assert.Equal(1f, kit.Get<CanvasGroup>("Canvas/Panel").alpha, 0.001f);
    }
}
