/*
 * Shows, times, closes and draws the one native ad the screen holds at a time. PresentNative
 * stores the view and begins a hold on the game. TickNative, which Tick reaches only while no
 * other full-screen ad shows, then starts the countdown and reads the close input.
 * PressNativeClose takes the ad down and tells the view, whereas Dismiss alone does not call
 * Closed. EmitNative draws from the same state, covered or not.
 */
using System.Numerics;

namespace Platform.Ads;

// The native full-screen ad: beneath any other full-screen ad, holding the game like one, closed by its own
// button once its countdown has ended.
public sealed partial class AdScreen
{
    public NativeFullScreenView? NativeShowing { get; private set; }

    /// <summary>Seconds of the native ad's countdown still to run (its full length before it starts).</summary>
    public float NativeRemaining => NativeShowing is { } v
        ? v.CountdownStartedAt is { } at ? (float)Math.Max(0, v.CountdownLength - (sim.Now - at)) : v.CountdownLength
        : 0f;

    /// <summary>The native ad is on screen and nothing covers it.</summary>
    public bool NativeOnTop => NativeShowing is not null && Showing is null;

    /// <summary>
    /// The start check matters for a zero-length countdown, whose remaining time is already 0
    /// before it begins. With a length of 5 started at 10, NativeRemaining is 3 at 12, and closing
    /// is allowed from 15 on.
    /// </summary>
    public bool NativeCloseEnabled => NativeOnTop && NativeShowing!.CountdownStartedAt is not null && NativeRemaining <= 0f;

    /// <summary>The player presses the native ad's close button; ignored while it is covered or counting down.</summary>
    public bool PressNativeClose()
    {
        if (NativeShowing is not { } v || !NativeCloseEnabled)
        {
            return false;
        }

        // The ad is cleared before Closed runs, so one presented from inside that call is not
        // wiped out afterwards.
        Dismiss(v);
        sim.Record($"screen: close native {v.Layout}");
        v.Closed();
        return true;
    }

    internal void PresentNative(NativeFullScreenView view)
    {
        NativeShowing = view;
        // The view itself is the hold's owner, where the covering ad passes the screen, which
        // keeps the two holds apart.
        host.Hold.Begin(view, scriptWaits: sim.AutoClose);
        sim.Record($"screen: show native {view.Layout} for {view.CountdownLength}s" + (Showing is null ? string.Empty : " beneath " + Showing.Kind));
    }

    /// <summary>Takes the native ad down without a close (hidden or destroyed by its SDK).</summary>
    internal void Dismiss(NativeFullScreenView view)
    {
        // A view that is no longer the one showing must not clear its successor.
        if (ReferenceEquals(NativeShowing, view))
        {
            NativeShowing = null;
            host.Hold.End(view);
        }
    }

    private void TickNative(InputState input)
    {
        // A covered ad does not start its countdown or take input, but a countdown already started
        // keeps running because it is measured against sim.Now.
        if (NativeShowing is not { } v || Showing is not null)
        {
            return;
        }

        if (!v.ManualCountdown)
        {
            v.StartCountdown(sim.Now);
        }

        if ((sim.AutoClose && NativeCloseEnabled) || input.GetKeyDown(Key.Escape))
        {
            PressNativeClose();
            return;
        }

        // The click target is wider than the drawn circle: 90 * 0.6 gives 54 canvas units against
        // a radius of 45.
        if (input.GetMouseButtonDown(0) && Vector2.Distance(host.Rendering.Canvas.ScreenToCanvas(input.MousePosition), CloseButtonCentre) <= CloseSize * 0.6f)
        {
            PressNativeClose();
        }
    }

    /// <summary>
    /// Emit passes 30006 as the order and the highest used here is 30009, just under the covering
    /// ad's first order of 30010. Adding a level here would collide with that ad.
    /// </summary>
    private void EmitNative(DrawList list, Vector2 size, int layer, int order)
    {
        if (NativeShowing is not { } v)
        {
            return;
        }

        Corner(ref list.AddRect(DrawSpace.Screen, layer, order, Matrix3x2.Identity, size, Color.FromHex("#f4f1ea")));
        Corner(ref list.AddRect(DrawSpace.Screen, layer, order + 1, Matrix3x2.CreateTranslation(size.X * 0.1f, size.Y * 0.38f), new Vector2(size.X * 0.8f, size.Y * 0.42f), Color.FromHex("#27ae60")));
        Corner(ref list.AddRect(DrawSpace.Screen, layer, order + 1, Matrix3x2.CreateTranslation(size.X * 0.02f, size.Y * 0.9f), new Vector2(90f, 50f), Color.FromHex("#f2c94c")));
        list.AddText(DrawSpace.Screen, layer, order + 2, "AD", Matrix3x2.CreateTranslation((size.X * 0.02f) + 45f, (size.Y * 0.9f) + 25f), 30f, Color.FromHex("#1b1b1b"));
        list.AddText(DrawSpace.Screen, layer, order + 2, "Native ad", Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.62f), 80f, Color.White);
        list.AddText(DrawSpace.Screen, layer, order + 2, TextCache.Join("Sponsored - layout ", v.Layout), Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.5f), 40f, Color.FromHex("#eafaf1"));
        Corner(ref list.AddRect(DrawSpace.Screen, layer, order + 1, Matrix3x2.CreateTranslation(size.X * 0.35f, size.Y * 0.16f), new Vector2(size.X * 0.3f, size.Y * 0.12f), Color.FromHex("#2f80ed")));
        list.AddText(DrawSpace.Screen, layer, order + 2, "INSTALL", Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.22f), 48f, Color.White);
        var remaining = NativeRemaining;
        var line = v.CountdownStartedAt is null ? "Waiting" : remaining > 0f ? CountdownLine(false, remaining) : "You can close the ad";
        list.AddText(DrawSpace.Screen, layer, order + 2, line, Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y * 0.32f), 40f, Color.FromHex("#333333"));
        var close = Matrix3x2.CreateTranslation(CloseButtonCentre);
        var enabled = NativeCloseEnabled;
        list.AddCircle(DrawSpace.Screen, layer, order + 2, close, CloseSize * 0.5f, Color.FromHex(enabled ? "#eb5757" : "#9a9a9a"));
        list.AddText(DrawSpace.Screen, layer, order + 3, "X", close, 48f, Color.White);
    }
}
