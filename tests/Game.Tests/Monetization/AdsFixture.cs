using Game.Core;
using Game.Monetization;
using Game.Tests.Remote;
using Platform;

namespace Game.Tests.Monetization;

/// <summary>The services object with the facade, the hub and a scripted manager, run until the ad gates are in.</summary>
internal sealed class AdsFixture : IDisposable
{
    public AdsFixture(bool withManager = true, bool placeholders = false, int levelUnlocked = 10)
    {
        T = new GameTestHost(settings: placeholders ? new Dictionary<string, string> { [API.PlaceholderAdsSetting] = "1" } : null);
        GameConfig.LevelUnlocked = levelUnlocked;
        Services = GameBootstrap.PlaceServices(Host)!;
        Api = Services.GetComponent<API>()!;

        // The facade's own tests drive a scripted manager: the network managers of the services object stay out.
        foreach (var network in Services.GetComponentsInChildren<AdsManager>().Cast<Component>()
            .Concat([Services.GetComponent<TwoBannerLevelPlayManager>()!, Services.GetComponent<PlayOnMgr>()!]))
        {
            EngineObject.DestroyImmediate(network);
        }

        Api.admobAdsManager = null;
        Api.adsManager = null;
        if (withManager)
        {
            Manager = Services.AddComponent<ScriptedAdsManager>();
            Api.adsManager = Manager;
        }

        RemoteRun.RunUntilReady(Host);
        Host.RunFrames(2);
        Assert.True(API.adsConfigLoaded);
        if (Manager is not null)
        {
            Manager.adsInitializationCompleted = true;
        }
    }

    public GameTestHost T { get; }

    public EngineHost Host => T.Host;

    public GameObject Services { get; }

    public API Api { get; }

    public ScriptedAdsManager? Manager { get; }

    public ScriptedAdsManager M => Manager!;

    public AnalyticsSink Sink => AnalyticsSink.Of(Host);

    /// <summary>The "ads" events as type/state/location.</summary>
    public List<string> AdsEvents() =>
        [.. Sink.Find("ads").Select(r => $"{r["type"]}/{r["state"]}/{r["location"]}")];

    public void Dispose() => T.Dispose();
}
