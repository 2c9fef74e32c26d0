using VexlarSDK.Runtime.Analytics;
using VexlarSDK.Runtime.VexlarDebug;

namespace VexlarSDK.Runtime.Ad.Managers;

/// <summary>
/// The ad manager's registry: one primary adapter and secondary ones in registration order, at most one per
/// network, with each network's initialisation time-out and a cache of the secondary chosen per ad kind.
/// </summary>
public sealed class AdapterManager
{
    public const float MediationTimeout = 30f;
    public const float NetworkTimeout = 15f;

    private readonly List<AdAdapter> _secondaryAdapters = [];
    private readonly Dictionary<AdNetworkType, AdAdapter> _adAdapters = [];
    private readonly Dictionary<AdTypes, AdAdapter> _currentAdapters = [];
    private readonly Dictionary<AdNetworkType, float> _adapterTimeouts = [];
    private AdAdapter? _primaryAdapter;

    public AdAdapter? PrimaryAdapter => _primaryAdapter;

    public IReadOnlyList<AdAdapter> SecondaryAdapters => _secondaryAdapters;

    /// <summary>The primary reports an interstitial, a native full-screen ad or a rewarded ad showing.</summary>
    public bool HasInterOrRewardShowing => _primaryAdapter is { } p
        && (p.IsAdShowed(AdTypes.interstitial) || p.IsAdShowed(AdTypes.native_fullscreen) || p.IsAdShowed(AdTypes.rewarded));

    public void SetPrimaryAdapter(AdAdapter primaryAdapter)
    {
        _primaryAdapter = primaryAdapter;
        var network = primaryAdapter.GetNetworkType();
        _adAdapters[network] = primaryAdapter;
        primaryAdapter.isPrimary = true;
        _adapterTimeouts[network] = TimeoutOf(primaryAdapter);
    }

    public void AddSecondaryAdapter(AdAdapter secondaryAdapter)
    {
        var network = secondaryAdapter.GetNetworkType();
        if (_adAdapters.ContainsKey(network))
        {
            VexlarLogger.LogError("Secondary adapter already exists");
            return;
        }

        _secondaryAdapters.Add(secondaryAdapter);
        _adAdapters[network] = secondaryAdapter;
        secondaryAdapter.isPrimary = false;
        _adapterTimeouts[network] = TimeoutOf(secondaryAdapter);
    }

    public float GetAdapterTimeout(AdNetworkType networkType) => _adapterTimeouts.TryGetValue(networkType, out var t) ? t : NetworkTimeout;

    /// <summary>The adapter of a network; an error when none is registered (or its object is gone).</summary>
    public AdAdapter GetAdapter(AdNetworkType adNetworkType) =>
        _adAdapters.TryGetValue(adNetworkType, out var a) && a != null
            ? a
            : throw new InvalidOperationException("No adapter found for network type: " + adNetworkType);

    public AdAdapter? GetCurrentAdapter(AdTypes adTypes) => _currentAdapters.GetValueOrDefault(adTypes);

    /// <summary>The primary when it serves every bit asked for (never cached), else the first such secondary.</summary>
    public AdAdapter? FindAdapter(AdTypes adTypes, bool isSet)
    {
        if (_primaryAdapter is { } p && p.IsSupported(adTypes))
        {
            return p;
        }

        foreach (var s in _secondaryAdapters)
        {
            if (s.IsSupported(adTypes))
            {
                if (isSet)
                {
                    _currentAdapters[adTypes] = s;
                }

                return s;
            }
        }

        return null;
    }

    public AdAdapter? FindAdapter(Func<AdAdapter, bool> condition)
    {
        if (_primaryAdapter is { } p && condition(p))
        {
            return p;
        }

        return _secondaryAdapters.FirstOrDefault(condition);
    }

    public bool IsAdReady(AdTypes adTypes) => FindAdapter(adTypes, false)?.IsAdReady(adTypes) ?? false;

    public void TraverseAllAdapters(Action<AdAdapter> action)
    {
        if (_primaryAdapter is { } p)
        {
            action(p);
        }

        foreach (var s in _secondaryAdapters)
        {
            action(s);
        }
    }

    private static float TimeoutOf(AdAdapter adapter) => adapter.IsMediation ? MediationTimeout : NetworkTimeout;
}
