using System.Globalization;
using Game.Core;
using Platform;
using Vexlar.FirebaseService;

namespace Game.Monetization;

// The store and device services of the facade.
public sealed partial class API
{
    /// <summary>Whether the placeholder ads serve every ad: a launch setting, never guessed from the system.</summary>
    public static bool IsEditor() =>
        EngineHost.CurrentOrNull is { } host && host.Options.Settings.TryGetValue(PlaceholderAdsSetting, out var v) && v is "1" or "true";

    public static bool IsAndroid() => true;

    public static bool IsAmazonStore() => false;

    public static bool IsIOS() => false;

    /// <summary>True when the remote list names versions and this build's is not among them.</summary>
    public static bool NewVersionAvailable()
    {
        var versions = FirebaseRemote.TryGetInstance()?.GetStoreConfig().ListVersion;
        if (versions is null || versions.Length == 0)
        {
            return false;
        }

        var current = DeviceFacts.Of(EngineHost.Current).ApplicationVersion;
        return Array.IndexOf(versions, current) < 0;
    }

    public static string StoreLinkGame() => FirebaseRemote.TryGetInstance()?.GetStoreConfig().GooglePlayLinkGame ?? string.Empty;

    /// <summary>Asks the store to rate the game, once per player; the game counts as rated once the flow is launched.</summary>
    public void RequestReview()
    {
        if (!GameConfig.CanShowRate)
        {
            return;
        }

        var review = StoreReview.Of(GameObject.Host);
        review.RequestReviewFlow((error, info) =>
        {
            if (error != ReviewErrorCode.NoError || info is null)
            {
                return;
            }

            review.LaunchReviewFlow(info);
            GameConfig.SetRated();
        });
    }

    public bool IsAppInstalled(string bundleID)
    {
        if (!IsAndroid())
        {
            return false;
        }

        Log.Info(" ********LaunchOtherApp " + bundleID);
        try
        {
            if (DeviceFacts.Of(GameObject.Host).HasLaunchEntry(bundleID))
            {
                Log.Info("**** exist " + bundleID);
                return true;
            }
        }
        catch (Exception e)
        {
            Log.Info("exception" + e.Message);
        }

        Log.Info("********* null " + bundleID);
        return false;
    }

    public void ApiDebug(string content) => Log.Info(string.Format(CultureInfo.InvariantCulture, "Tag Vexlar log {0}", content));
}
