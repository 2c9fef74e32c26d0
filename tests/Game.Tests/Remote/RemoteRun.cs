using Game.Core;
using Platform;
using Vexlar.FirebaseService;

namespace Game.Tests.Remote;

/// <summary>Places the services of a test host and plays frames until the remote data are in.</summary>
internal static class RemoteRun
{
    public static void WriteRemoteFile(GameTestHost t, string json) => t.WriteRemoteConfig(json);

    public static FirebaseRemote PlaceServices(GameTestHost t) =>
        GameBootstrap.PlaceServices(t.Host)!.GetComponent<FirebaseRemote>()!;

    public static void RunUntilReady(EngineHost host, float maxSeconds = 10f)
    {
        for (var i = 0; i < maxSeconds * 60 && !FirebaseRemote.IsFirebaseGetDataCompleted; i++)
        {
            host.RunFrame(1f / 60f);
        }

        Assert.True(FirebaseRemote.IsFirebaseGetDataCompleted, "the remote data never came in");
    }
}
