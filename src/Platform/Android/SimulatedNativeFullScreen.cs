/*
 * Adds showing, hiding and the countdown to the shared load handling. The view field is the state
 * that matters: non-null means an ad is on screen, and it is cleared by hide, by destroy or by the
 * view's own close callback. Showing consumes the loaded ad, so the game must load again before
 * the next show.
 */
using Platform.Ads;

namespace Platform.Android;

/// <summary>
/// The simulated Android native full-screen ad: (activity, callback, manual countdown, ad-choice position,
/// countdown seconds, layout) or (activity, callback). A loaded ad shows once, beneath any other full-screen
/// ad: opened, impression and paid at its show, closed when the player closes it after its countdown.
/// </summary>
internal sealed class SimulatedNativeFullScreen : SimulatedNativeAd
{
    private readonly bool manual;
    private readonly int countdown = 5;
    private readonly string layout = "auto";
    private NativeFullScreenView? view;

    public SimulatedNativeFullScreen(AndroidBridge bridge, object?[] args)
        : base(bridge, AndroidNames.NativeFullScreen, args)
    {
        // Six arguments take the manual flag from index 2, the seconds from 4 and the layout from
        // 5, so a flag of true, 8 seconds and a null layout give a manual 8-second countdown with
        // "auto". Two arguments keep the field defaults.
        if (args.Length == 6)
        {
            manual = (bool)args[2]!;
            countdown = Convert.ToInt32(args[4], System.Globalization.CultureInfo.InvariantCulture);
            layout = (string?)args[5] ?? layout;
        }
        else if (args.Length != 2)
        {
            throw new BridgeException(AndroidNames.NativeFullScreen + ": no constructor taking " + args.Length + " arguments");
        }

        Instance.Method("show", 0, _ => Show());
        Instance.Method("hide", 0, _ =>
        {
            if (view is { } v)
            {
                Sim.Screen.Dismiss(v);
                // Cleared before the callback, so a game that asks isShow from onAdDismissed gets
                // false.
                view = null;
                Raise("onAdDismissed");
            }

            return null;
        });
        Instance.Method("isShow", 0, _ => JavaValues.Box(view is not null));
        Instance.Method("startCountdown", 0, _ =>
        {
            view?.StartCountdown(Sim.Now);
            return null;
        });
    }

    protected override string Kind => "fullscreen";

    protected override void Destroy()
    {
        if (view is { } v)
        {
            Sim.Screen.Dismiss(v);
            // Unlike hide, destroying raises no onAdDismissed from here.
            view = null;
        }
    }

    private object? Show()
    {
        // A second show while one is up is answered as a failure and leaves the visible ad alone.
        if (Destroyed || !Loaded || Sim.FailShows || view is not null)
        {
            Raise("onAdFailedToShow");
            return null;
        }

        Loaded = false;
        // Declared before it is assigned because the close callback has to refer to the very view
        // it is passed to.
        NativeFullScreenView shown = null!;
        shown = new NativeFullScreenView(layout, countdown, manual, () =>
        {
            // Only the current view clears the field, so a late close from an earlier view cannot
            // drop a newer one.
            if (ReferenceEquals(view, shown))
            {
                view = null;
            }

            Raise("onAdClosed");
        });
        // Set before presenting and raising, so isShow already answers true inside onAdOpened.
        view = shown;
        Sim.Screen.PresentNative(shown);
        Raise("onAdOpened");
        Raise("onAdImpression");
        RaisePaid();
        return null;
    }
}
