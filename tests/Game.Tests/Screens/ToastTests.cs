/*
 * Checks that ToastMgr turns ShowToast events and direct Show calls into lines of text, using only
 * the first argument, and that a hidden line is taken again before a new one is made.
 */
using Game.Core.Widgets;
using Vexlar;

namespace Game.Tests.Screens;

[Collection("GameScenes")]
public sealed class ToastTests
{
    [Fact]
    public void EachToastGetsItsOwnLineAndFreeLinesAreReused()
    {
        using var f = new CanvasFixture();
        var toasts = ToastMgr.Instance;
        // An empty or missing argument list creates no line at all.
        EventDispatcher.PostEvent(EventID.ShowToast, null, []);
        EventDispatcher.PostEvent(EventID.ShowToast, null);
        Assert.Empty(toasts.listToastDisplayItem);

        EventDispatcher.PostEvent(EventID.ShowToast, null, ["Not enough coins"]);
        EventDispatcher.PostEvent(EventID.ShowToast, null, ["No ad ready", "ignored"]);
        Assert.Equal(["Not enough coins", "No ad ready"], toasts.listToastDisplayItem.Select(t => t.toastText!.text));
        f.Run(0.5f);
        toasts.Show(["Third"]);
        Assert.Equal(3, toasts.listToastDisplayItem.Count);

        // The first two toasts are now 2.7 s old and the third 2.2 s, so all have gone. The next
        // one reuses index 0 and the list stays at three.
        f.Run(2.2f);
        Assert.All(toasts.listToastDisplayItem, t => Assert.False(t.GameObject.ActiveSelf));
        toasts.Show(["Again"]);
        Assert.Equal(3, toasts.listToastDisplayItem.Count);
        Assert.Equal("Again", toasts.listToastDisplayItem[0].toastText!.text);
    }
}
