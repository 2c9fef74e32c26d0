using System.Collections;
using Game.Core;
using Vexlar.FirebaseService;
using VexlarSDK.Runtime.Analytics;

namespace Game.Monetization;

/// <summary>When its scene starts: creates the attribution adapter, registers it with the SDK's hub and fetches the analytics app-instance id.</summary>
public sealed class AdjustInitializer : Component
{
    public static string firebaseAppInstanceId = string.Empty;

    static AdjustInitializer() => StaticState.Register(() => firebaseAppInstanceId = string.Empty);

    protected override void Start()
    {
        var settings = TrackingManager.Settings;
        TrackingManager.AddMmpAdapter(new AdjustAdapter(settings));
        StartCoroutine(AppInstanceIdFetch.Run(id => firebaseAppInstanceId = id));
    }
}
