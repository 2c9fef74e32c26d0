/*
 * Builds the objects and static sides that Create, Class and Call reach by name, out of
 * JavaInstance fields and closures. The bridge's constructor runs DefineStandardClasses once,
 * which registers a factory or only a static side per class. State lives in variables the closures
 * capture, so instances from separate factory calls share none of it. Calls find a method by name
 * and argument count, and one not defined here ends in a BridgeException.
 */
namespace Platform.Android;

// The Android-side classes the game's bridge code reaches, simulated: the player's activity and display, the
// ad request builder with its bundles and maps, the ads SDK's static entry and the two native ad classes.
public sealed partial class AndroidBridge
{
    /// <summary>The simulated display: a landscape phone.</summary>
    public const int DisplayWidthPixels = 2340;
    public const int DisplayHeightPixels = 1080;
    /// <summary>
    /// Pixels per density-independent unit: 2340 / 2.75 gives a width of about 851 units, and 1080
    /// / 2.75 a height of about 393.
    /// </summary>
    public const float DisplayDensity = 2.75f;

    /// <summary>The running activity (the player's static currentActivity).</summary>
    public JavaInstance Activity { get; private set; } = null!;

    /// <summary>The listener of the last ads SDK initialisation, and the call count of its statics.</summary>
    public int AdsInitializeCalls { get; private set; }

    private void DefineStandardClasses()
    {
        // Made before the player class is defined, because the next line stores this same object
        // as its static field.
        Activity = MakeActivity();
        DefineClass(AndroidNames.Player).Fields["currentActivity"] = Activity;
        DefineClass(AndroidNames.AdRequestBuilder, _ => MakeRequestBuilder());
        DefineClass(AndroidNames.Bundle, _ => MakeBundle());
        DefineClass(AndroidNames.HashMap, _ => MakeMap());
        // With no constructor these two offer a static side only: Class finds them, while Create
        // throws InstantiationException rather than ClassNotFoundException.
        DefineClass(AndroidNames.AdMobAdapter);
        DefineClass(AndroidNames.AdapterState);
        // The fields exist from the start since reading an absent one throws; they hold
        // placeholders until getMetrics fills them in.
        DefineClass(AndroidNames.DisplayMetrics, _ => new JavaInstance(AndroidNames.DisplayMetrics)
        {
            Fields = { ["widthPixels"] = 0, ["heightPixels"] = 0, ["density"] = 1f },
        });
        DefineMobileAds();
        DefineClass(AndroidNames.NativeBanner, args => new SimulatedNativeBanner(this, args).Instance);
        DefineClass(AndroidNames.NativeFullScreen, args => new SimulatedNativeFullScreen(this, args).Instance);
    }

    /// <summary>
    /// Serves the display size by two routes: getDisplayMetrics hands out one shared object,
    /// getMetrics copies its fields into the caller's.
    /// </summary>
    private static JavaInstance MakeActivity()
    {
        var metrics = new JavaInstance(AndroidNames.DisplayMetrics)
        {
            Fields = { ["widthPixels"] = DisplayWidthPixels, ["heightPixels"] = DisplayHeightPixels, ["density"] = DisplayDensity },
        };
        var resources = new JavaInstance("android.content.res.Resources").Method("getDisplayMetrics", 0, _ => metrics);
        var display = new JavaInstance("android.view.Display").Method("getMetrics", 1, a =>
        {
            if (a[0] is JavaInstance m)
            {
                foreach (var (k, v) in metrics.Fields)
                {
                    m.Fields[k] = v;
                }
            }

            return null;
        });
        var windows = new JavaInstance("android.view.WindowManager").Method("getDefaultDisplay", 0, _ => display);
        return new JavaInstance("android.app.Activity")
            .Method("getResources", 0, _ => resources)
            .Method("getWindowManager", 0, _ => windows);
    }

    /// <summary>
    /// Each setter returns the builder itself, so calls can be chained.
    /// </summary>
    private static JavaInstance MakeRequestBuilder()
    {
        var keywords = new List<string>();
        var network = new List<(string Adapter, JavaInstance Extras)>();
        var custom = new List<(string Adapter, JavaInstance Extras)>();
        var b = new JavaInstance(AndroidNames.AdRequestBuilder);
        b.Method("addKeyword", 1, a =>
        {
            keywords.Add((string)a[0]!);
            return b;
        });
        b.Method("setRequestAgent", 1, a =>
        {
            b.Fields["requestAgent"] = a[0];
            return b;
        });
        b.Method("addNetworkExtrasBundle", 2, a =>
        {
            // Only the class name of the first argument is kept as the adapter; the extras are
            // held by reference, so later puts into that bundle still show.
            network.Add((((JavaInstance)a[0]!).ClassName, (JavaInstance)a[1]!));
            return b;
        });
        b.Method("addCustomEventExtrasBundle", 2, a =>
        {
            custom.Add((((JavaInstance)a[0]!).ClassName, (JavaInstance)a[1]!));
            return b;
        });
        // ToArray takes a snapshot, so adding to the builder afterwards leaves a built request's
        // lists unchanged. An unset requestAgent becomes a field holding null, which can be read
        // without an error.
        b.Method("build", 0, _ => new JavaInstance("com.google.android.gms.ads.AdRequest")
        {
            Fields =
            {
                ["keywords"] = keywords.ToArray(), ["requestAgent"] = b.Fields.GetValueOrDefault("requestAgent"),
                ["networkExtras"] = network.ToArray(), ["customEventExtras"] = custom.ToArray(),
            },
        });
        return b;
    }

    /// <summary>A bundle; its text values are the field "values".</summary>
    public static JavaInstance MakeBundle(IReadOnlyDictionary<string, string>? values = null)
    {
        // Copies the given values, so puts do not reach the caller's dictionary; null gives an
        // empty bundle.
        var map = new Dictionary<string, string>(values ?? new Dictionary<string, string>(), StringComparer.Ordinal);
        // The keys are read when toArray runs, so a set obtained earlier also lists keys put
        // since.
        var keys = new JavaInstance("java.util.Set").Method("toArray", 0, _ => map.Keys.ToArray());
        return new JavaInstance(AndroidNames.Bundle) { Fields = { ["values"] = map } }
            .Method("putString", 2, a => map[(string)a[0]!] = (string)a[1]!)
            .Method("getString", 1, a => map.GetValueOrDefault((string)a[0]!))
            .Method("keySet", 0, _ => keys);
    }

    private static JavaInstance MakeMap()
    {
        // The same dictionary is exposed as the field "values", the way to read entries back, as
        // put is the one method defined.
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        return new JavaInstance(AndroidNames.HashMap) { Fields = { ["values"] = map } }
            .Method("put", 2, a => map[(string)a[0]!] = (string)a[1]!);
    }

    private void DefineMobileAds()
    {
        var ads = DefineClass(AndroidNames.MobileAds);
        ads.Method("initialize", 2, a =>
        {
            AdsInitializeCalls++;
            // A call without a proxy listener is still counted but gets no callback.
            if (a[1] is JavaProxy listener)
            {
                var status = new JavaInstance("com.google.android.gms.ads.initialization.InitializationStatus")
                    .Method("toString", 0, _ => "simulated adapters ready");
                // The answer is scheduled through the simulation, then queued for the callback
                // worker, so the listener runs on that thread and not inside initialize.
                Sim.After(Sim.Latency, () => CallBack(listener, "onInitializationComplete", status));
            }

            return null;
        });
        // Does nothing, but must be defined or the call would throw NoSuchMethodError.
        ads.Method("disableMediationAdapterInitialization", 1, _ => null);
        // Volume and mute are only stored, as static fields that exist once the setter has been
        // called.
        ads.Method("setAppVolume", 1, a => ads.Fields["appVolume"] = a[0]);
        ads.Method("setAppMuted", 1, a => ads.Fields["appMuted"] = a[0]);
    }
}
