/*
 * Simulates the load half of a native ad and leaves showing to the subclasses. The constructor
 * registers handlers on a JavaInstance, and Android-style calls by name land in them. A load call
 * records the unit and schedules an answer after the simulated latency; the answer sets Loaded and
 * goes to the game through Raise, which calls the callback proxy over the bridge. Subclasses read
 * Loaded and Destroyed when asked to show, and add their own handlers to the same Instance once
 * this constructor has run.
 */
using Platform.Ads;

namespace Platform.Android;

/// <summary>
/// What the two simulated native ad classes share: the callback proxy they were made with, loads answered
/// after the simulated latency by the fill mode, paid events, and the error and response objects they pass.
/// </summary>
internal abstract class SimulatedNativeAd
{
    private static int responses;

    protected SimulatedNativeAd(AndroidBridge bridge, string className, object?[] args)
    {
        Bridge = bridge;
        // Only args[1] is read here; a subclass checks the argument count itself, after this
        // constructor has returned.
        Callback = args.Length > 1 && args[1] is JavaProxy p ? p : throw new BridgeException(className + ": the second argument must be the callback proxy");
        Instance = new JavaInstance(className);
        Instance.Method("loadAd", 2, a =>
        {
            Load((string)a[0]!);
            return null;
        });
        // Compares with the unit of the latest load request, so asking about another unit answers
        // false even while an ad is loaded.
        Instance.Method("isAdAvailable", 1, a => Loaded && (string?)a[0] == AdUnitId);
        Instance.Method("getAdUnitId", 0, _ => AdUnitId);
        Instance.Method("getResponseInfo", 0, _ => Response());
        Instance.Method("destroy", 0, _ =>
        {
            // Set before the subclass cleans up, so a load still waiting for its answer is
            // dropped.
            Destroyed = true;
            Destroy();
            return null;
        });
    }

    public JavaInstance Instance { get; }

    protected AndroidBridge Bridge { get; }

    protected AdSimulation Sim => Bridge.Sim;

    protected JavaProxy Callback { get; }

    protected string? AdUnitId { get; private set; }

    protected bool Loaded { get; set; }

    protected bool Destroyed { get; private set; }

    protected abstract string Kind { get; }

    protected abstract void Destroy();

    protected void Raise(string method, params object?[] args) => Bridge.CallBack(Callback, method, args);

    protected void RaisePaid() => Raise("onPaidEvent", (int)AdValue.PrecisionType.Precise, Sim.PaidMicros, Sim.PaidCurrency);

    private void Load(string adUnitId)
    {
        AdUnitId = adUnitId;
        Sim.Request($"android-native: load {Kind} {adUnitId}");
        // The answer is decided when the latency has passed, not at the request, so the fill mode
        // and Destroyed are read as they stand then.
        Sim.After(Sim.Latency, () =>
        {
            if (Destroyed)
            {
                Sim.Answer($"android-native: {Kind} load dropped, destroyed");
                return;
            }

            if (MobileAds.LoadError(Sim) is { } error)
            {
                // A failed load also takes away an ad that an earlier load had made available.
                Loaded = false;
                Sim.Answer($"android-native: load failed {Kind} {adUnitId} {error.Message}");
                Raise("onNativeAdFailedToLoad", Error(error.Code, error.Message));
                return;
            }

            Loaded = true;
            Sim.Answer($"android-native: loaded {Kind} {adUnitId}");
            Raise("onNativeAdLoaded");
        });
    }

    private static JavaInstance Error(int code, string message)
    {
        var e = new JavaInstance("com.google.android.gms.ads.LoadAdError");
        return e.Method("getCode", 0, _ => code)
            .Method("getDomain", 0, _ => "com.google.android.gms.ads")
            .Method("getMessage", 0, _ => message)
            .Method("getCause", 0, _ => null)
            .Method("getResponseInfo", 0, _ => null)
            .Method("toString", 0, _ => $"{{ Code: {code}, Message: {message} }}");
    }

    private JavaInstance Response()
    {
        // The counter is shared by the ads of both kinds, so each call gets a new id: the first in
        // the process is sim-response-1, the next sim-response-2. It is captured here so that
        // getResponseId and toString agree on one object.
        var id = "sim-response-" + Interlocked.Increment(ref responses).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // An empty list that reports size 0 and throws on any get, so a caller has to check the
        // size first.
        var empty = new JavaInstance("java.util.List").Method("size", 0, _ => 0).Method("get", 1, _ => throw new BridgeException("java.lang.IndexOutOfBoundsException"));
        var extras = AndroidBridge.MakeBundle(new Dictionary<string, string> { ["unit"] = AdUnitId ?? string.Empty });
        return new JavaInstance("com.google.android.gms.ads.ResponseInfo")
            .Method("getAdapterResponses", 0, _ => empty)
            .Method("getLoadedAdapterResponseInfo", 0, _ => null)
            .Method("getMediationAdapterClassName", 0, _ => "SimulatedAdapter")
            .Method("getResponseExtras", 0, _ => extras)
            .Method("getResponseId", 0, _ => id)
            .Method("toString", 0, _ => $"{{ responseId: {id}, adapter: SimulatedAdapter }}");
    }
}
