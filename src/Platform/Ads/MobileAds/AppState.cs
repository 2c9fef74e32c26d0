namespace Platform.Ads;

/// <summary>The application-state notices of the mobile ads SDK.</summary>
public enum AppState
{
    Foreground,
    Background,
}
