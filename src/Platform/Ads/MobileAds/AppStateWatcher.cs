namespace Platform.Ads;

/// <summary>Hears the application's pause on behalf of the SDK's state notices.</summary>
public sealed class AppStateWatcher : Component
{
    protected override void OnApplicationPause(bool paused) =>
        AppStateEventNotifier.Notify(paused ? AppState.Background : AppState.Foreground);
}
