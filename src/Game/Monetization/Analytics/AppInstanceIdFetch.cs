using System.Collections;
using Vexlar.FirebaseService;

namespace Game.Monetization;

/// <summary>The analytics service's app-instance id, fetched once the remote service is up; empty when the fetch fails.</summary>
internal static class AppInstanceIdFetch
{
    public static IEnumerator Run(Action<string> store)
    {
        while (!FirebaseRemote.IsFirebaseInitCompleted)
        {
            yield return null;
        }

        var request = AnalyticsBackend.Sink?.GetAnalyticsInstanceIdAsync();
        if (request is null)
        {
            yield break;
        }

        while (!request.IsCompleted)
        {
            yield return null;
        }

        var id = request.IsCompletedSuccessfully ? request.Result : string.Empty;
        store(id);
        Log.Info("Firebase App Instance Id: " + id);
    }
}
