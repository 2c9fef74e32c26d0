using Platform.Ads;

namespace Platform.Android;

/// <summary>
/// The simulated Android native banner: (activity, callback, position, height, collapsible, template,
/// ad-choice position). Shown once loaded, it draws as a strip of its height at its edge; each show reports an
/// impression and a paid event; expanding and collapsing (by a show too) report a state change.
/// </summary>
internal sealed class SimulatedNativeBanner : SimulatedNativeAd
{
    private readonly BannerStrip strip;
    private bool expanded;
    private bool closeButton;

    public SimulatedNativeBanner(AndroidBridge bridge, object?[] args)
        : base(bridge, AndroidNames.NativeBanner, args)
    {
        if (args.Length != 7)
        {
            throw new BridgeException(AndroidNames.NativeBanner + ": no constructor taking " + args.Length + " arguments");
        }

        Height = Convert.ToInt32(args[3], System.Globalization.CultureInfo.InvariantCulture);
        strip = new BannerStrip("android-native", string.Empty, (string?)args[2] == "top", Height) { Label = "AD - native banner (" + args[5] + ")" };
        Sim.Screen.Add(strip);
        Instance.Method("show", 0, _ => Show(expanded));
        Instance.Method("show", 1, a => Show((bool)a[0]!));
        Instance.Method("hide", 0, _ =>
        {
            strip.Visible = false;
            return null;
        });
        Instance.Method("setExpanded", 1, a =>
        {
            expanded = (bool)a[0]!;
            Raise("onStateChanged");
            return null;
        });
        Instance.Method("getExpanded", 0, _ => JavaValues.Box(expanded));
        Instance.Method("setShowCloseButton", 1, a => closeButton = (bool)a[0]!);
        Instance.Method("getShowCloseButton", 0, _ => JavaValues.Box(closeButton));
        Instance.Method("isShow", 0, _ => JavaValues.Box(strip.Visible));
        Instance.Method("getHeight", 0, _ => Height);
    }

    public int Height { get; }

    protected override string Kind => "banner";

    protected override void Destroy()
    {
        strip.Visible = false;
        Sim.Screen.Remove(strip);
    }

    private object? Show(bool expand)
    {
        if (Destroyed)
        {
            return null;
        }

        if (!Loaded || Sim.FailShows)
        {
            Raise("onAdFailedToShow");
            return null;
        }

        var changed = expanded != expand;
        expanded = expand;
        strip.Visible = true;
        Raise("onAdImpression");
        RaisePaid();
        if (changed)
        {
            Raise("onStateChanged");
        }
        return null;
    }
}
